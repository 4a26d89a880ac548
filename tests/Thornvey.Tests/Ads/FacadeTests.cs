/*
 * Checks how the static AdsManager behaves around its edges: calls made too early, an ad type that
 * names no single ad, handlers shared between ad types, and the pause between interstitials. Tests
 * set state through the bed's settings and manual clock, call the facade, and finish a show with
 * CompleteShow followed by Settle. The settings and handlers live in static state, so the order of
 * the steps within a test matters.
 */
using Thornvey.Ads.Publisher;

namespace Thornvey.Tests.Ads;

[Collection("Ads")]
public sealed class FacadeTests
{
    /// <summary>
    /// Each row wraps a facade call so that its result can be compared with false. Methods without
    /// a result return false by hand, so only an exception or a logged error can fail them; the
    /// interstitial wait must be exactly 0, as the row turns any other number into true.
    /// </summary>
    public static TheoryData<string, Func<object>> Calls => new()
    {
        { "ShowInterstitial", () => AdsManager.ShowInterstitial() },
        { "ShowRewarded", () => AdsManager.ShowRewarded(() => { }) },
        { "IsInterstitialReady", () => AdsManager.IsInterstitialReady() },
        { "IsRewardedReady", () => AdsManager.IsRewardedReady() },
        { "GetTimeUntilNextInterstitial", () => AdsManager.GetTimeUntilNextInterstitial() != 0 },
        { "ShowBanner", () => { AdsManager.ShowBanner(); return false; } },
        { "HideBanner", () => { AdsManager.HideBanner(); return false; } },
        { "IsBannerReady", () => AdsManager.IsBannerReady() },
        { "IsBannerDisplayed", () => AdsManager.IsBannerDisplayed() },
        { "ShowAudioLogo", () => AdsManager.ShowAudioLogo() },
        { "Initialize", () => { AdsManager.Initialize(AdType.All); return false; } },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Calls_before_settings_are_loaded_answer_false_and_do_not_throw(string name, Func<object> call)
    {
        using var bed = new AdsBed();
        // The settings are taken away after the bed is built, which leaves the engine bound but
        // the facade without settings. The Reset further down then removes the binding as well.
        QuorvaleSettings.Use(null);
        Assert.True(Equals(call(), false), name);
        // Work that a call put off gets its chance to run here, so a late failure would show up in
        // the error list.
        bed.Settle();
        Assert.Empty(bed.World.Errors);

        AdRuntime.Reset(); // not even bound to an engine
        Assert.True(Equals(call(), false), name);
    }

    [Fact]
    public void Banner_calls_before_the_banner_exists_decide_how_it_starts()
    {
        using var bed = new AdsBed();
        // With no banner to act on, the call is kept as the showBannerOnLoad setting, and the
        // later of the two calls wins.
        AdsManager.HideBanner();
        Assert.False(bed.Ad.showBannerOnLoad);
        AdsManager.ShowBanner();
        Assert.True(bed.Ad.showBannerOnLoad);
        Assert.Contains("[QUORVALE][INFO] ShowBanner is called but banner ad is not created or has been destroyed - AD UNIT ID: ", bed.Lines);
    }

    [Fact]
    public void A_combined_type_is_not_a_level_change()
    {
        using var bed = new AdsBed();
        bed.CreateLoaded(AdType.Interstitial);
        var before = AdsManager.InterstitialAd;
        // AdType.All does not name one ad, so the call only logs an error: the loaded interstitial
        // stays the same live object and its level stays Default.
        AdsManager.ChangeAdUnitLevel(AdType.All, AdUnitLevel.Backup);
        Assert.Same(before, AdsManager.InterstitialAd);
        Assert.False(before!.IsDisposed);
        Assert.Equal(AdUnitLevel.Default, bed.Ad.interstitialAdUnitLevel);
        Assert.Contains("[QUORVALE][ERROR] AdType is not supported!", bed.Lines);
    }

    [Fact]
    public void Before_and_after_handlers_are_shared_by_both_full_screen_types()
    {
        using var bed = new AdsBed();
        var journal = new List<string>();
        Action before = () => journal.Add("before");
        Action after = () => journal.Add("after");
        AdsManager.OnBeforeInterstitial += before;
        AdsManager.OnAfterRewarded += after;
        bed.CreateLoaded(AdType.Interstitial);
        bed.CreateLoaded(AdType.Rewarded);

        AdsManager.ShowRewarded(() => journal.Add("reward"));
        bed.Sdk.CompleteShow();
        bed.Settle();
        // Moves the clock well past the display interval, so the interstitial is not held back.
        bed.Clock.Monotonic = 200;
        AdsManager.ShowInterstitial();
        bed.Sdk.CompleteShow();
        bed.Settle();
        // One handler was added under the interstitial name and one under the rewarded name, yet
        // both fire for both shows. The reward lands between them.
        Assert.Equal(new[] { "before", "reward", "after", "before", "after" }, journal);

        AdsManager.OnBeforeRewarded -= before; // the other name removes the same handler
        AdsManager.OnAfterInterstitial -= after;
        AdsManager.RewardedAd!.Show();
        bed.Sdk.CompleteShow();
        bed.Settle();
        // Still five entries: the removed handlers stay quiet, and the reward action given to the
        // earlier ShowRewarded does not run again.
        Assert.Equal(5, journal.Count);
    }

    [Fact]
    public void Interstitial_display_interval_counts_from_the_last_close()
    {
        using var bed = new AdsBed();
        bed.CreateLoaded(AdType.Interstitial);
        bed.Clock.Monotonic = 10;
        // The interval is 30 seconds and, before any show, counts from clock zero: 30 - 10 = 20.
        Assert.Equal(20f, AdsManager.GetTimeUntilNextInterstitial());
        bed.Clock.Monotonic = 100;
        AdsManager.ShowInterstitial();
        bed.Sdk.CompleteShow();
        bed.Settle();
        bed.Clock.Monotonic = 112.5;
        // The ad closed at 100, so the next may show at 130: 130 - 112.5 = 17.5.
        Assert.Equal(17.5f, AdsManager.GetTimeUntilNextInterstitial());
    }
}
