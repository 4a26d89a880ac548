/*
 * Supplies the interstitial's settings to FullscreenAdType and keeps the time of the last close,
 * from which the display interval is measured. Its own close event restarts the timer; with
 * resetTimerOnRewarded on, rewarded closes and granted rewards restart it too.
 * GetTimeUntilNextInterstitial only reports the remaining wait, so holding back a show is up to
 * the caller.
 */
using Thornvey.Platform.Ads;

namespace Thornvey.Ads.Publisher;

public sealed class Interstitial : FullscreenAdType
{
    /// <summary>
    /// Starts at 0, so before the first close the wait counts from zero on the AdRuntime.Now clock:
    /// with interval 30 and Now at 10, 20 seconds remain.
    /// </summary>
    private double _lastInterstitialTimestamp;
    private readonly bool resetsOnRewarded;

    public Interstitial() : base(AdFormat.Interstitial, AdRuntime.InterstitialEvents, "Interstitial")
    {
        // Must be set before SubscribeMore reads it, and stays fixed for this object's life,
        // unlike interval, which is read from the settings on each use.
        resetsOnRewarded = QuorvaleSettings.Instance?.adSettings?.resetTimerOnRewarded ?? false;
        Begin();
    }

    public float interval => QuorvaleSettings.Instance?.adSettings?.interstitialInterval ?? 30;
    public override string adUnitID => QuorvaleSettings.Instance?.adSettings?.interstitialAdUnitId ?? "";
    protected override AdType Type => AdType.Interstitial;
    protected override AdUnitLevel CurrentLevel => QuorvaleSettings.Instance?.adSettings?.interstitialAdUnitLevel ?? AdUnitLevel.Backup;
    protected override string HeaderBiddingSlotId => QuorvaleSettings.Instance?.adSettings?.AOS_HeaderBidding_IS_SlotID ?? "";

    public double LastInterstitialTimestamp => _lastInterstitialTimestamp;

    protected override void SubscribeMore(FullscreenAdEvents e)
    {
        e.OnAdHiddenEvent += ResetTimer;
        if (!resetsOnRewarded) return;
        AdRuntime.RewardedEvents.OnAdHiddenEvent += ResetTimer;
        AdRuntime.RewardedEvents.OnAdReceivedRewardEvent += ResetTimerForRewarded;
    }

    protected override void UnsubscribeMore(FullscreenAdEvents e)
    {
        e.OnAdHiddenEvent -= ResetTimer;
        // Removing a handler that was never added does nothing, so resetsOnRewarded need not be
        // checked here.
        AdRuntime.RewardedEvents.OnAdHiddenEvent -= ResetTimer;
        AdRuntime.RewardedEvents.OnAdReceivedRewardEvent -= ResetTimerForRewarded;
    }

    private void ResetTimer(string adUnitId, AdInfo adInfo) => _lastInterstitialTimestamp = AdRuntime.Now;
    private void ResetTimerForRewarded(string adUnitId, Reward reward, AdInfo adInfo) => _lastInterstitialTimestamp = AdRuntime.Now;

    public void LoadInterstitialAd() => Load();
    public void LoadHeaderBiddingInterstitial() => LoadHeaderBidding();

    /// <summary>Seconds until the display interval has passed since the last close; negative once it has.</summary>
    public float GetTimeUntilNextInterstitial() => (float)(_lastInterstitialTimestamp + interval - AdRuntime.Now);
}
