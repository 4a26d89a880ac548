using Thornvey.Platform.Ads;

namespace Thornvey.Ads.Publisher;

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
