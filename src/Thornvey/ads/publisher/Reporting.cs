using System.Text;
using Thornvey.Platform.Ads;

namespace Thornvey.Ads.Publisher;

/// <summary>
/// Hands every paid impression of the mediation formats to attribution as an ad-revenue record, and marks the
/// 5th and 10th interstitial and rewarded impression of a run with a named event. Runs on the main thread.
/// </summary>
public static class AttributionRevenueSender
{
    public const string Currency = "USD";

    /// <summary>Interstitial and rewarded revenue events of this run (not stored).</summary>
    public static int IS_COUNT, RV_COUNT;

    internal static void ResetState() => IS_COUNT = RV_COUNT = 0;

    public static void SendAdData(string adUnitId, AdInfo adInfo)
    {
        if (AdRuntime.Attribution is not { } attribution || adInfo is null) return;
        attribution.TrackAdRevenue(new AdRevenueRecord(AttributionSdk.MediationSource, Currency, adInfo.Revenue)
        {
            AdUnitId = adInfo.AdUnitIdentifier,
            NetworkName = adInfo.NetworkName,
            PlacementName = adInfo.Placement,
        });
        switch (adInfo.AdFormatLabel)
        {
            case "REWARDED": Count(ref RV_COUNT, "RV_{0}", attribution); break;
            case "INTER": Count(ref IS_COUNT, "IS_{0}", attribution); break;
        }
    }

    private static void Count(ref int counter, string eventFormat, AttributionSdk attribution)
    {
        counter++;
        if (counter is 5 or 10) attribution.TrackEvent(string.Format(eventFormat, counter));
    }
}

/// <summary>The default event tracker: stage tries, clears and custom events go to the log; stages 10, 20, 30 to attribution.</summary>
public static class EventTracker
{
    private const string NotInitialized = "Event Tracker is NOT initialized!";
    private static bool _isInitialized;

    public static bool IsInitialized => _isInitialized;

    internal static void ResetState() => _isInitialized = false;

    /// <summary>Engine hook before the first scene.</summary>
    public static void AfterAssembliesLoaded() => Initialize();

    public static void Initialize()
    {
        if (_isInitialized)
        {
            QuorvaleLogger.Info("Event Tracker is already initialized!");
            return;
        }
        QuorvaleLogger.Info("Initialize Event Tracker");
        _isInitialized = true;
    }

    public static void TryStage(int stageNum, string stageName)
    {
        if (!_isInitialized) { QuorvaleLogger.Info(NotInitialized); return; }
        QuorvaleLogger.Info($"Default Event Tracker: Trying {stageName} {stageNum}");
    }

    public static void ClearStage(int stageNum, string stageName)
    {
        // The milestone goes out whether or not the tracker is ready.
        if (stageNum is 10 or 20 or 30) AdRuntime.Attribution?.TrackEvent(string.Format("Stage{0}", stageNum));
        if (!_isInitialized) { QuorvaleLogger.Info(NotInitialized); return; }
        QuorvaleLogger.Info($"Default Event Tracker: Cleared {stageName} {stageNum}");
    }

    public static void LogCustomEvent(string eventName, IEnumerable<KeyValuePair<string, string>>? parameters = null)
    {
        if (!_isInitialized) { QuorvaleLogger.Info(NotInitialized); return; }
        if (parameters is null)
        {
            QuorvaleLogger.Info("Default Event Tracker: " + eventName + " logged without any parameters");
            return;
        }
        var text = new StringBuilder("\n");
        foreach (var (key, value) in parameters) text.Append(key).Append(" : ").Append(value).Append('\n');
        QuorvaleLogger.Info("Default Event Tracker: " + eventName + " logged with parameters: " + text);
    }
}

/// <summary>
/// Reports every paid impression of the mediation formats to the product analytics as "purchase".
/// One per run: its object survives scene loads.
/// </summary>
public sealed class Rev : Component
{
    public const string PurchaseEvent = "purchase";
    private bool loaded;

    protected override void Start()
    {
        load();
        DontDestroyOnLoad(gameObject);
    }

    public void load()
    {
        if (loaded) return;
        loaded = true;
        AdRuntime.InterstitialEvents.OnAdRevenuePaidEvent += OnAdRevenuePaidEvent;
        AdRuntime.RewardedEvents.OnAdRevenuePaidEvent += OnAdRevenuePaidEvent;
        AdRuntime.BannerEvents.OnAdRevenuePaidEvent += OnAdRevenuePaidEvent;
        AdRuntime.MRecEvents.OnAdRevenuePaidEvent += OnAdRevenuePaidEvent;
    }

    // A destroyed reporter must not keep answering events.
    protected override void OnDestroy()
    {
        if (!loaded) return;
        loaded = false;
        AdRuntime.InterstitialEvents.OnAdRevenuePaidEvent -= OnAdRevenuePaidEvent;
        AdRuntime.RewardedEvents.OnAdRevenuePaidEvent -= OnAdRevenuePaidEvent;
        AdRuntime.BannerEvents.OnAdRevenuePaidEvent -= OnAdRevenuePaidEvent;
        AdRuntime.MRecEvents.OnAdRevenuePaidEvent -= OnAdRevenuePaidEvent;
    }

    public void OnAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        if (adInfo is null) return;
        // -1 is the SDK's "revenue unknown".
        if (adInfo.Revenue == -1) return;
        string country = AdRuntime.Sdk?.GetSdkConfiguration().CountryCode ?? "";
        Engine.Services.Analytics.LogEvent(PurchaseEvent,
            ("adUnitIdentifier", adInfo.AdUnitIdentifier),
            ("currency", "USD"),
            ("networkName", adInfo.NetworkName),
            ("value", adInfo.Revenue),
            ("location", country));
    }
}

/// <summary>Prepares the product analytics SDK when its scene starts: a dependency check, answered later.</summary>
public sealed class analyticsInit : Component
{
    private volatile AnalyticsApp? _app;

    public AnalyticsApp? app => _app;

    protected override void Awake()
    {
        var sdk = AdRuntime.ProductAnalytics;
        var log = Engine.Log;
        if (sdk is null)
        {
            // Only when the ad layer is not running (scenes opened without the start-up hooks).
            log.Warning("The analytics SDK is not available; analytics set-up skipped");
            return;
        }
        // The answer may arrive on a worker thread: it only writes the app and a log line.
        sdk.CheckAndFixDependenciesAsync().ContinueWith(t =>
        {
            if (t.IsCompletedSuccessfully && t.Result == DependencyStatus.Available) _app = sdk.DefaultInstance;
            else log.Error($"Could not resolve all analytics dependencies: {(t.IsCompletedSuccessfully ? t.Result.ToString() : "check failed")}");
        }, TaskScheduler.Default);
    }
}
