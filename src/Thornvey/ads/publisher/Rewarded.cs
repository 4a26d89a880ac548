using Thornvey.Platform.Ads;

namespace Thornvey.Ads.Publisher;

/// <summary>
/// The rewarded ad and its one pending reward. A reward event pays only the show it belongs to: the show on
/// screen, or one that has just closed after it was watched to its end (services may send the reward after the
/// hidden event). A show closed before its watch time, a failed display, a reward with no show, long after a
/// close or a second time for one show pays nothing.
/// </summary>
public sealed class Rewarded : FullscreenAdType
{
    /// <summary>Seconds after the close of a show watched to its end during which its reward is still taken.</summary>
    public const double RewardAfterCloseGrace = 3.0;

    private enum ShowState { None, Showing, Closed, CutShort, Failed }

    private Action? _onRewarded;
    private ShowState _show;
    private double _shownAt, _closedAt;

    public Rewarded() : base(AdFormat.Rewarded, AdRuntime.RewardedEvents, "Rewarded")
    {
        Begin();
    }

    public override string adUnitID => QuorvaleSettings.Instance?.adSettings?.rewardedAdUnitId ?? "";
    protected override AdType Type => AdType.Rewarded;
    protected override AdUnitLevel CurrentLevel => QuorvaleSettings.Instance?.adSettings?.rewardedAdUnitLevel ?? AdUnitLevel.Backup;
    protected override string HeaderBiddingSlotId => QuorvaleSettings.Instance?.adSettings?.AOS_HeaderBidding_RV_SlotID ?? "";

    /// <summary>A reward callback that a reward event may still pay.</summary>
    public bool HasPendingReward => _onRewarded is not null && RewardCountsNow;

    private bool RewardCountsNow => _show == ShowState.Showing
        || (_show == ShowState.Closed && AdRuntime.Now - _closedAt <= RewardAfterCloseGrace);

    /// <summary>The one pending reward callback; a later call replaces it.</summary>
    public void SetReward(Action? callback) => _onRewarded = callback;

    public override bool Show()
    {
        if (base.Show()) return true;
        // Nothing was shown, so nothing can earn this callback.
        _onRewarded = null;
        _show = ShowState.None;
        return false;
    }

    protected override void ShowStarted()
    {
        _show = ShowState.Showing;
        _shownAt = AdRuntime.Now;
    }

    protected override void ShowEnded(bool displayFailed)
    {
        if (displayFailed)
        {
            _show = ShowState.Failed;
            _onRewarded = null;
            return;
        }
        _closedAt = AdRuntime.Now;
        // Closed before the watch time is up (its close button): whatever arrives later earns nothing.
        double watch = AdRuntime.Sdk?.RewardedWatchSeconds(adUnitID) ?? 0;
        bool watched = _closedAt - _shownAt >= watch - 1e-6;
        _show = watched ? ShowState.Closed : ShowState.CutShort;
        if (!watched) _onRewarded = null;
    }

    protected override void SubscribeMore(FullscreenAdEvents e)
    {
        e.OnAdDisplayedEvent += OnAdDisplayedEvent;
        e.OnAdReceivedRewardEvent += OnAdReceivedRewardEvent;
    }

    protected override void UnsubscribeMore(FullscreenAdEvents e)
    {
        e.OnAdDisplayedEvent -= OnAdDisplayedEvent;
        e.OnAdReceivedRewardEvent -= OnAdReceivedRewardEvent;
        _onRewarded = null;
    }

    private void OnAdDisplayedEvent(string adUnitId, AdInfo adInfo) { }

    /// <summary>Runs the pending callback once and clears it; a second reward for the same show finds nothing.</summary>
    private void OnAdReceivedRewardEvent(string adUnitId, Reward reward, AdInfo adInfo)
    {
        if (!RewardCountsNow)
        {
            QuorvaleLogger.Warn(_show switch
            {
                ShowState.Failed => "A reward arrived for a rewarded ad that failed to display; nothing is paid",
                ShowState.CutShort => "A reward arrived for a rewarded ad closed before its end; nothing is paid",
                ShowState.Closed => "A reward arrived long after the rewarded ad closed; nothing is paid",
                _ => "A reward arrived with no rewarded ad shown; nothing is paid",
            });
            _onRewarded = null;
            return;
        }
        var callback = _onRewarded;
        _onRewarded = null;
        if (callback is null)
        {
            QuorvaleLogger.Info("A second reward arrived for one rewarded ad; it was paid once");
            return;
        }
        callback.Invoke();
    }

    public void LoadRewardedAd() => Load();
    public void LoadHeaderBiddingRewarded() => LoadHeaderBidding();
}
