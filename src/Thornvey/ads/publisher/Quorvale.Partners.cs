/*
 * Supplies the partner steps that Quorvale's start-up calls through partial methods. Early
 * partners run before the first scene; the social-network and attribution SDKs start in
 * Initialize, after consent has been applied; revenue reporting and the interstitial alternation
 * are hooked once mediation reports ready. The static attributionObject carries the host object
 * from one start-up to the next, and the alternation keeps its state in the engine's Prefs under
 * AdCountKey.
 */
using Thornvey.Platform.Ads;

namespace Thornvey.Ads.Publisher;

public static partial class Quorvale
{
    public const string AttributionObjectName = "AttributionSDKObject";

    private static GameObject? attributionObject;

    /// <summary>The attribution SDK's host object of the latest start-up.</summary>
    public static GameObject? AttributionObject => attributionObject is { IsDestroyed: false } o ? o : null;

    static partial void StartEarlyPartners(Engine engine)
    {
        SkipOffsetWorkaround.SetOffset();
        EventTracker.AfterAssembliesLoaded();
        // Fills the AdTypeFactories slots now, well before mediation readiness starts the facade,
        // which skips a type whose factory is unset.
        PublisherAdTypes.Register();
    }

    static partial void StartPartnerSdks()
    {
        QuorvaleLogger.Info("Starting the social-network SDK");
        SocialSdkInitializer.Initialize();
        QuorvaleLogger.Info("Starting the attribution SDK");
        // Initialize can run again until mediation reports ready, so a surviving host is destroyed
        // first and two never coexist.
        if (attributionObject is { IsDestroyed: false } old) AdRuntime.Engine?.Destroy(old);
        attributionObject = null;
        // With no engine or active scene the host is skipped, yet the attribution SDK is still
        // started below.
        if (AdRuntime.Engine is { } engine && engine.SceneManager.ActiveScene is not null)
        {
            attributionObject = engine.CreateObject(AttributionObjectName);
            engine.SceneManager.DontDestroyOnLoad(attributionObject);
            attributionObject.AddComponent<AttributionSdkComponent>();
        }
        AdRuntime.Attribution?.Start(Keys.QUORVALE_ATTRIBUTION_API_KEY, Keys.QUORVALE_ATTRIBUTION_SECRET_KEY);
        AdRuntime.Attribution?.RegisterAppForAdNetworkAttribution();
    }

    static partial void HookRevenueReporting()
    {
        foreach (var events in new[] { AdRuntime.InterstitialEvents, AdRuntime.RewardedEvents, AdRuntime.BannerEvents })
        {
            // Removing before adding keeps one subscription per format; with two, each impression
            // would count twice and the 5th-impression event would fire on the third.
            events.OnAdRevenuePaidEvent -= AttributionRevenueSender.SendAdData;
            events.OnAdRevenuePaidEvent += AttributionRevenueSender.SendAdData;
        }
    }

    static partial void HookAfterMediationReady()
    {
        // Subscribed once however often the mediation SDK reports ready, so one close is one step of the alternation.
        AdRuntime.InterstitialEvents.OnAdHiddenEvent -= OnInterstitialHiddenEvent;
        AdRuntime.InterstitialEvents.OnAdHiddenEvent += OnInterstitialHiddenEvent;
    }

    public const string AdCountKey = "adcount";

    /// <summary>Every second interstitial close asks for the audio logo (the boot scene sets the count back to 0).</summary>
    public static void OnInterstitialHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        if (AdRuntime.Engine is not { } engine) return;
        // From a stored 0, the first close stores 1 and shows nothing; the second stores 0 and
        // asks for the logo.
        if (engine.Prefs.GetInt(AdCountKey, 0) != 0)
        {
            engine.Prefs.SetInt(AdCountKey, 0);
            AdsManager.ShowAudioLogo();
            engine.Log.Info("awe");
        }
        else
        {
            engine.Prefs.SetInt(AdCountKey, 1);
            engine.Log.Info("baw");
        }
    }

    private static void ResetPartners()
    {
        // Only the reference is dropped; the host object itself is not destroyed here.
        attributionObject = null;
        SocialSdkInitializer.ResetState();
    }
}
