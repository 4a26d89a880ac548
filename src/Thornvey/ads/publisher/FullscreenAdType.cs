using Thornvey.Platform.Ads;

namespace Thornvey.Ads.Publisher;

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
