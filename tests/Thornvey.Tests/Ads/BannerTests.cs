/*
 * Drives the ad layer's banner through AdsManager against the bed's simulated SDK, and checks the
 * SDK's call record, the strip on screen and the layer's own answers. Each test takes a bed from
 * Bed, sets up failures or bids, creates the banner and then settles the bed before judging the
 * outcome. AdsManager and AdRuntime are static, so the classes share the "Ads" collection, whose
 * tests xUnit runs one after another.
 */
using Thornvey.Ads.Publisher;
using Thornvey.Platform.Ads;

namespace Thornvey.Tests.Ads;

[Collection("Ads")]
public sealed class BannerTests
{
    private static AdsBed Bed(Action<AdSettings>? configure = null)
    {
        var bed = new AdsBed(configure: configure);
        PublisherAdTypes.Register();
        return bed;
    }

    /// <summary>
    /// Flattens the SDK's record into one string such as "create:X destroy:X", so a test can check
    /// order and adjacency with a plain text match. The position is left out; compare a BannerCall
    /// where it matters.
    /// </summary>
    private static string Calls(AdsBed bed) => string.Join(" ", bed.Sdk.BannerCalls.Select(c => $"{c.Operation}:{c.AdUnitId}"));

    [Theory]
    [InlineData(BannerPosition.BottomCenter, true)]
    [InlineData(BannerPosition.TopLeft, true)]
    [InlineData(BannerPosition.CenterRight, true)]
    [InlineData(BannerPosition.TopCenter, false)]
    [InlineData(BannerPosition.BottomRight, false)]
    public void The_banner_loads_at_its_position_and_shows_and_hides_on_demand(BannerPosition position, bool showOnLoad)
    {
        using var bed = Bed(a => { a.bannerPosition = position; a.showBannerOnLoad = showOnLoad; });
        int paid = 0;
        // Subscribed before the banner is created, so an impression paid during the first load is
        // counted too.
        AdRuntime.BannerEvents.OnAdRevenuePaidEvent += (_, _) => paid++;
        Assert.True(AdsManager.CreateBanner());
        bed.Settle();

        Assert.Equal(new BannerCall("create", AdsBed.BnSecond, position), bed.Sdk.BannerCalls[0]);
        Assert.True(bed.Sdk.IsBannerLoaded(AdsBed.BnSecond));
        Assert.Equal(showOnLoad, AdsManager.IsBannerDisplayed());
        Assert.Equal(showOnLoad, bed.Sdk.BannerStrip(AdsBed.BnSecond) is not null);
        // A banner that loads hidden has earned nothing yet; its single impression comes with the
        // first ShowBanner below.
        Assert.Equal(showOnLoad ? 1 : 0, paid);

        AdsManager.ShowBanner();
        bed.Settle();
        Assert.True(AdsManager.IsBannerDisplayed());
        var strip = bed.Sdk.BannerStrip(AdsBed.BnSecond)!.GetComponentInChildren<Image>()!;
        var rect = strip.ScreenRect(1920, 1080);
        // The anchor is the share of the free space left of the strip or along its height: 0 is
        // one edge, 1 the other. With 0.5 and a strip 320 wide, x would be 0.5 * (1920 - 320) =
        // 800.
        var anchor = MediationSdk.AnchorOf(position);
        // The strip sits flush with the screen edges its position names.
        Assert.Equal(anchor.X * (1920 - rect.w), rect.x, 3);
        Assert.Equal(anchor.Y * (1080 - rect.h), rect.y, 3);
        Assert.Equal(1, paid); // one impression per load, however often it is shown

        AdsManager.HideBanner();
        bed.Settle();
        Assert.False(AdsManager.IsBannerDisplayed());
        Assert.Null(bed.Sdk.BannerStrip(AdsBed.BnSecond));

        AdsManager.DisableBanner();
        bed.Settle();
        // The record must end with these two calls in this order, with nothing between or after
        // them.
        Assert.EndsWith("hide:" + AdsBed.BnSecond + " destroy:" + AdsBed.BnSecond, Calls(bed));
        Assert.False(bed.Sdk.HasBanner(AdsBed.BnSecond));
        Assert.Null(AdsManager.BannerAd);
    }

    [Theory]
    [InlineData(AdUnitLevel.Default, AdsBed.BnSecond, true)]
    [InlineData(AdUnitLevel.Backup, AdsBed.BnPrimary, false)]
    [InlineData(AdUnitLevel.Default, "second-banner", false)] // another banner's failure is not this banner's
    public void A_load_failure_moves_the_banner_from_default_to_backup_once(AdUnitLevel level, string failing, bool recreated)
    {
        using var bed = Bed();
        // Set before CreateBanner, because the level picks the ad unit: Default loads BnSecond and
        // Backup loads BnPrimary.
        bed.Ad.bannerAdUnitLevel = level;
        // The failure is scripted for one unit id and one load, so in the first row the backup
        // unit still loads.
        bed.Sdk.Script(failing).FailNextLoads = 1;
        // The foreign banner is made directly on the SDK, so its failure comes from the same SDK
        // that the layer's banner uses.
        if (failing == "second-banner") bed.Sdk.CreateBanner(failing, BannerPosition.TopCenter);
        AdsManager.CreateBanner();
        var first = AdsManager.BannerAd;
        bed.Settle();

        Assert.Equal(recreated ? AdUnitLevel.Backup : level, bed.Ad.bannerAdUnitLevel);
        // A changed reference shows that the ad object itself was replaced. In the second row the
        // level is already Backup, so a failure there keeps both the object and the level.
        Assert.Equal(recreated, !ReferenceEquals(first, AdsManager.BannerAd));
        if (recreated)
        {
            Assert.Contains("[QUORVALE][INFO] Banner ad failed to load with error code: NoFill, and message: No fill", bed.Lines);
            Assert.Contains($"destroy:{AdsBed.BnSecond} create:{AdsBed.BnPrimary}", Calls(bed));
            Assert.True(AdsManager.IsBannerDisplayed()); // the replacement shows as the settings ask
        }
        else Assert.DoesNotContain("destroy:", Calls(bed));
    }

    [Theory]
    [InlineData(false, MediationSdk.HeaderBiddingResponseKey)]
    [InlineData(true, MediationSdk.HeaderBiddingErrorKey)]
    public void A_banner_header_bid_travels_with_the_banner_whether_or_not_it_won(bool failBids, string key)
    {
        using var bed = Bed(a => { a.AOS_HeaderBidding_AppID = "hb-app"; a.AOS_HeaderBidding_BN_SlotID = "bn-slot"; });
        var hb = AdRuntime.HeaderBidding!;
        hb.Start("hb-app");
        hb.FailBids = failBids;
        AdsManager.CreateBanner();
        Assert.Empty(bed.Sdk.BannerCalls); // the bid comes first
        bed.Settle();

        Assert.Equal((320, 50), hb.LastRequestSize);
        // The outcome of the bid decides the key: the response is stored under one, the error
        // under the other. Either way the banner is still created and shown.
        Assert.NotNull(bed.Sdk.GetLocalExtraParameter(AdFormat.Banner, AdsBed.BnSecond, key));
        Assert.StartsWith("create:" + AdsBed.BnSecond, Calls(bed));
        Assert.True(AdsManager.IsBannerDisplayed());
    }
}
