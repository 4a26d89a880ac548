/*
 * Covers the conditions under which AdsManager.ShowInterstitial agrees to show an ad: more than 65
 * seconds since the stamp in AdsManager.timeCount, a tutorial far enough along for the current
 * scene, and an ad that is loaded. Tests set the bed's manual clock and the stamp directly, so no
 * real time passes. They also check which refusals move the stamp, since a moved stamp delays the
 * next request.
 */
using Thornvey.Ads.Publisher;

namespace Thornvey.Tests.Ads;

[Collection("Ads")]
public sealed class InterstitialGateTests
{
    [Theory]
    [InlineData(null, 0.0, false)]    // the first 65 s of the run are refused, even the first request
    [InlineData(null, 65.0, false)]
    [InlineData(null, 65.5, true)]
    [InlineData(100.0, 165.0, false)] // exactly 65 s after the stamp
    [InlineData(100.0, 165.01, true)]
    public void Interstitial_needs_more_than_65_seconds_since_the_last_request(double? stamp, double at, bool shown)
    {
        using var bed = new AdsBed();
        bed.CreateLoaded(AdType.Interstitial);
        // A null stamp leaves timeCount at its starting 0, which is why the first 65 seconds of a
        // run are refused.
        if (stamp is double s) AdsManager.timeCount = s;
        bed.Clock.Monotonic = at;
        Assert.Equal(shown, AdsManager.ShowInterstitial());
        Assert.Equal(shown, bed.Sdk.Current is not null);
    }

    /// <summary>
    /// Scene 1 needs a stored step of at least 7 and scene 2 at least 3, each under its own key. A
    /// missing key counts as not reached, and scenes 3 and 4 have no gate.
    /// </summary>
    [Theory]
    [InlineData(1, null, null, false)]
    [InlineData(1, "ArrowTargetIndexCroc", 6, false)]
    [InlineData(1, "ArrowTargetIndexCroc", 7, true)]
    [InlineData(1, "ArrowTargetIndex", 9, false)]      // the lion's key does not open the crocodile's scene
    [InlineData(2, null, null, false)]
    [InlineData(2, "ArrowTargetIndex", 2, false)]
    [InlineData(2, "ArrowTargetIndex", 3, true)]
    [InlineData(2, "ArrowTargetIndexCroc", 9, false)]
    [InlineData(3, null, null, true)]
    [InlineData(4, null, null, true)]
    public void Tutorial_gates_by_scene(int buildIndex, string? key, int? step, bool shown)
    {
        using var bed = new AdsBed(buildIndex);
        if (key is not null) bed.Engine.Prefs.SetInt(key, step!.Value);
        bed.CreateLoaded(AdType.Interstitial);
        // 100 is past the 65 second limit, so a refusal here can come only from the tutorial.
        bed.Clock.Monotonic = 100;
        Assert.Equal(shown, AdsManager.ShowInterstitial());
        // A refusal by the tutorial leaves the stamp where it was.
        Assert.Equal(shown ? 100.0 : 0.0, AdsManager.timeCount);
    }

    [Fact]
    public void A_request_that_finds_no_loaded_ad_still_moves_the_stamp_and_starts_a_load()
    {
        using var bed = new AdsBed();
        // A latency of 10 seconds keeps the ad unloaded when the first request is made.
        bed.Sdk.Defaults.LoadLatency = 10;
        bed.Clock.Monotonic = 100;
        Assert.True(AdsManager.CreateInterstitial());
        int loadsBefore = bed.LoadsOf(AdType.Interstitial).Count;

        Assert.False(AdsManager.ShowInterstitial());
        Assert.Equal(100.0, AdsManager.timeCount);
        Assert.True(bed.LoadsOf(AdType.Interstitial).Count > loadsBefore);

        bed.Pass(20);
        bed.Settle();
        Assert.True(AdsManager.IsInterstitialReady());
        Assert.False(AdsManager.ShowInterstitial()); // loaded, but within 65 s of the refused request
        // The clock goes from 100 to 120 and then to 166, which is 66 seconds after the stamp and
        // so past the limit.
        bed.Pass(46);
        Assert.True(AdsManager.ShowInterstitial());
    }

    [Fact]
    public void Without_an_interstitial_object_the_request_is_refused_with_one_line()
    {
        using var bed = new AdsBed();
        bed.Clock.Monotonic = 100;
        Assert.False(AdsManager.ShowInterstitial());
        // Unlike a request that finds an ad still loading, one without any ad object leaves the
        // stamp alone.
        Assert.Equal(0.0, AdsManager.timeCount);
        Assert.Single(bed.Lines, l => l == "[QUORVALE][INFO] ShowInterstitial is called but interstitial ad is not created or has been destroyed - AD UNIT ID: ");
    }
}
