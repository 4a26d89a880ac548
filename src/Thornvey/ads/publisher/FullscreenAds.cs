using Thornvey.Platform.Ads;

namespace Thornvey.Ads.Publisher;

/// <summary>Base of every ad type.</summary>
public abstract class AdTypeBase : IDisposable
{
    public abstract bool IsReady();
    public abstract bool Show();
    public abstract void Dispose();
}

/// <summary>
/// What interstitials and rewarded ads share: loading (through a header bid first when one is configured),
/// showing, reloading after every close or display failure, and retrying failed loads by ad-unit level.
/// All handlers run on the main thread (the mediation events reach them through the dispatcher).
/// </summary>
public abstract class FullscreenAdType : AdTypeBase
{
    public const int MaxRetryCount = 3;
    public const int RetryInterval = 25;

    protected int _retryAttempt;
    private AdRuntime.TimerHandle _retryTimer;
    private bool _disposed;

    /// <summary>Raised just before an interstitial or a rewarded ad is shown.</summary>
    public static event Action? OnBeforeShow;
    /// <summary>Raised after an interstitial or a rewarded ad is hidden or fails to display.</summary>
    public static event Action? OnAfterShow;

    protected static void CallOnBeforeShow() => OnBeforeShow?.Invoke();
    protected static void CallOnAfterShow() => OnAfterShow?.Invoke();

    internal static void ResetEvents()
    {
        OnBeforeShow = null;
        OnAfterShow = null;
    }

    private readonly AdFormat format;
    private readonly FullscreenAdEvents events;
    private readonly string label;

    protected FullscreenAdType(AdFormat format, FullscreenAdEvents events, string label)
    {
        this.format = format;
        this.events = events;
        this.label = label;
    }

    public int RetryAttempt => _retryAttempt;
    public bool IsDisposed => _disposed;
    /// <summary>An ad of this type is on screen: shown, and neither hidden nor failed to display yet.</summary>
    public bool IsOnScreen { get; private set; }
    /// <summary>A delayed retry is waiting.</summary>
    public bool RetryPending => _retryTimer.IsPending;

    /// <summary>The ad unit id of the type's current level, read afresh at every use.</summary>
    public abstract string adUnitID { get; }
    protected abstract AdType Type { get; }
    protected abstract AdUnitLevel CurrentLevel { get; }
    protected abstract string HeaderBiddingSlotId { get; }

    private static MediationSdk? Sdk => AdRuntime.Sdk;

    /// <summary>Subscribes the shared handlers and starts the first load.</summary>
    protected void Begin()
    {
        QuorvaleLogger.Info($"Createing {label} Ad");
        events.OnAdLoadedEvent += OnAdLoadedEvent;
        events.OnAdLoadFailedEvent += OnAdLoadFailedEvent;
        events.OnAdDisplayFailedEvent += OnAdDisplayFailedEvent;
        events.OnAdHiddenEvent += OnAdHiddenEvent;
        SubscribeMore(events);
        if (QuorvaleSettings.Instance?.adSettings?.HasHeaderBiddingKey(Type) == true) LoadHeaderBidding();
        else Load();
    }

    protected virtual void SubscribeMore(FullscreenAdEvents e) { }
    protected virtual void UnsubscribeMore(FullscreenAdEvents e) { }

    public override bool IsReady() => !_disposed && Sdk is { } sdk && sdk.IsAdReady(format, adUnitID);

    public override bool Show()
    {
        if (!IsReady())
        {
            QuorvaleLogger.Info($"{label} ad is not loaded yet");
            Load();
            return false;
        }
        CallOnBeforeShow();
        QuorvaleLogger.Info($"Show {label}");
        IsOnScreen = true;
        ShowStarted();
        Sdk!.ShowAd(format, adUnitID, null, null);
        return true;
    }

    /// <summary>A show has begun (the ad was loaded and handed to the SDK).</summary>
    protected virtual void ShowStarted() { }
    /// <summary>The show on screen has ended: closed by the player, or it failed to display.</summary>
    protected virtual void ShowEnded(bool displayFailed) { }

    public override void Dispose()
    {
        QuorvaleLogger.Info($"Disposing {label} Ad");
        _disposed = true;
        _retryTimer.Cancel(); // a retry that was waiting belongs to this object and goes with it
        events.OnAdLoadedEvent -= OnAdLoadedEvent;
        events.OnAdLoadFailedEvent -= OnAdLoadFailedEvent;
        events.OnAdDisplayFailedEvent -= OnAdDisplayFailedEvent;
        events.OnAdHiddenEvent -= OnAdHiddenEvent;
        UnsubscribeMore(events);
    }

    /// <summary>Asks for an ad unless one is loaded.</summary>
    protected void Load()
    {
        if (_disposed || Sdk is not { } sdk || IsReady()) return;
        sdk.LoadAd(format, adUnitID);
    }

    /// <summary>The first load of an object: a header bid, whose answer (bid or error) travels with the load.</summary>
    protected void LoadHeaderBidding()
    {
        QuorvaleLogger.Info($"Loading {label} ad with a header bid");
        var hb = AdRuntime.HeaderBidding;
        if (hb is null) { Load(); return; }
        var request = hb.CreateVideoRequest(320, 480, HeaderBiddingSlotId);
        request.LoadAd(
            bid => AdRuntime.Post(() => AttachAndLoad(MediationSdk.HeaderBiddingResponseKey, bid)),
            error => AdRuntime.Post(() => AttachAndLoad(MediationSdk.HeaderBiddingErrorKey, error)));
    }

    private void AttachAndLoad(string key, object answer)
    {
        if (_disposed) return;
        Sdk?.SetLocalExtraParameter(format, adUnitID, key, answer);
        Load();
    }

    public void TryLoadingAfterDelay(double delay)
    {
        _retryTimer.Cancel();
        _retryTimer = AdRuntime.After(delay, () => { if (!_disposed) Load(); });
    }

    protected void OnAdLoadedEvent(string adUnitId, AdInfo adInfo) => _retryAttempt = 0;

    protected void OnAdLoadFailedEvent(string adUnitId, ErrorInfo errorInfo)
    {
        if (_disposed) return;
        _retryAttempt = Math.Min(_retryAttempt + 1, MaxRetryCount);
        if (CurrentLevel == AdUnitLevel.Backup) TryLoadingAfterDelay(_retryAttempt * RetryInterval);
        else AdsManager.ChangeAdUnitLevel(Type, AdUnitLevel.Backup);
    }

    protected void OnAdDisplayFailedEvent(string adUnitId, ErrorInfo errorInfo, AdInfo adInfo)
    {
        IsOnScreen = false;
        ShowEnded(displayFailed: true);
        CallOnAfterShow();
        Load();
    }

    protected virtual void OnAdHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        IsOnScreen = false;
        ShowEnded(displayFailed: false);
        CallOnAfterShow();
        Load();
    }
}

public sealed class Interstitial : FullscreenAdType
{
    private double _lastInterstitialTimestamp;
    private readonly bool resetsOnRewarded;

    public Interstitial() : base(AdFormat.Interstitial, AdRuntime.InterstitialEvents, "Interstitial")
    {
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
