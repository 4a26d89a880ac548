using Thornvey.Platform.Ads;

namespace Thornvey.Ads.Publisher;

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
