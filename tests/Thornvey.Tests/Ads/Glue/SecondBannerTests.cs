/*
 * Checks the second banner, which BannerManager runs directly on the SDK beside the one AdsManager
 * owns. Its ad unit id comes from an environment variable, which Bed answers with a test id, null
 * or blanks. The tests show and hide each banner in turn to prove that neither moves the other,
 * then cover a missing id, the lifetime of the static Instance, and the real Bear scene.
 */
using Thornvey.Ads.Glue;
using Thornvey.Ads.Publisher;
using Thornvey.Platform.Ads;

namespace Thornvey.Tests.Ads.Glue;

[Collection("Ads")]
public sealed class SecondBannerTests
{
    private const string SecondId = "0f1e2d3c4b5a6978";

    /// <summary>
    /// The layer's own banner is set not to show on load, so a strip appears only when a test asks
    /// for it. Every variable but the ad unit id reads as unset.
    /// </summary>
    private static GlueBed Bed(string? id = SecondId)
    {
        var bed = new GlueBed(scene: b => b.Add<BannerManager>(b.Object("BannerManager")),
            configure: a => a.showBannerOnLoad = false,
            environment: name => name == BannerManager.AdUnitIdVariable ? id : null);
        PublisherAdTypes.Register();
        return bed;
    }

    [Fact]
    public void The_second_banner_is_made_hidden_and_shows_only_on_request_without_touching_the_layers_banner()
    {
        using var bed = Bed();
        Assert.True(AdsManager.CreateBanner());
        bed.Ads.Settle();
        var sdk = bed.Ads.Sdk;

        Assert.Contains(new BannerCall("create", SecondId, BannerPosition.BottomCenter), sdk.BannerCalls);
        Assert.Equal("30", sdk.BannerExtraParameter(SecondId, "ad_refresh_seconds"));
        Assert.Equal(new Color(0, 0, 0, 1), sdk.BannerBackgroundColor(SecondId));
        Assert.True(sdk.IsBannerLoaded(SecondId));
        Assert.Null(sdk.BannerStrip(SecondId));
        Assert.Equal(60, bed.Engine.Time.targetFrameRate);

        BannerManager.Instance!.ShowBannerAd();
        // No Settle in between: the strip must be there as soon as ShowBannerAd returns.
        Assert.NotNull(sdk.BannerStrip(SecondId));
        Assert.False(AdsManager.IsBannerDisplayed());
        Assert.Null(sdk.BannerStrip(AdsBed.BnSecond));

        // Now the other way round: the layer's banner goes up and the second comes down, and each
        // must keep its own state.
        AdsManager.ShowBanner();
        BannerManager.Instance.HideBannerAd();
        Assert.Null(sdk.BannerStrip(SecondId));
        Assert.True(AdsManager.IsBannerDisplayed());
        Assert.NotNull(sdk.BannerStrip(AdsBed.BnSecond));
        // The ad unit id must not appear in any log line.
        Assert.DoesNotContain(bed.Lines, l => l.Contains(SecondId));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("  ")]
    public void Without_a_configured_id_the_second_banner_stays_off(string? id)
    {
        using var bed = Bed(id);
        bed.Ads.Settle();
        BannerManager.Instance!.ShowBannerAd();
        BannerManager.Instance.HideBannerAd();
        // This test creates no layer banner, so any recorded call would come from the second one.
        // Null and blanks both count as no id, and the log names the variable to set.
        Assert.Empty(bed.Ads.Sdk.BannerCalls);
        Assert.Contains(bed.Lines, l => l.Contains(BannerManager.AdUnitIdVariable));
    }

    [Fact]
    public void Instance_is_the_last_created_and_is_dropped_with_its_object()
    {
        using var bed = Bed();
        bed.Ads.Settle();
        var first = BannerManager.Instance!;
        var second = bed.Engine.CreateObject("Another").AddComponent<BannerManager>();
        Assert.Same(second, BannerManager.Instance);
        bed.Engine.Destroy(second.gameObject);
        bed.Ads.Settle();
        // Destroying the newest manager leaves Instance null; it does not fall back to the first,
        // which is still alive.
        Assert.Null(BannerManager.Instance);
        Assert.False(first.IsDestroyed);
    }
}

[Collection("Ads")]
public sealed class SecondBannerSceneTests
{
    [Fact]
    public void The_bear_scene_carries_the_second_banner_its_manager_shows()
    {
        using var bed = new CatalogBed();
        // The binding and the id must both be in place before the scene starts, because that is
        // when its manager creates the banner.
        AdRuntime.Bind(bed.Engine);
        AdRuntime.Environment = name => name == BannerManager.AdUnitIdVariable ? "00aa11bb22cc33dd" : null;
        bed.Start(Thornvey.Scenes.SceneCatalog.Bear);
        bed.Engine.RunFrames(3);

        bed.Engine.FindObjectOfType<Thornvey.Level.GameManagerBear>()!.ShowBannerWithDelay();
        // Checked with no frames run after the call, so the banner is already up when
        // ShowBannerWithDelay returns.
        Assert.True(AdRuntime.Sdk!.IsBannerShown("00aa11bb22cc33dd"));
    }
}
