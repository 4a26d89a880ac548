/*
 * Supplies Quorvale's partner steps for the event tracker, the ad creators, attribution and its
 * revenue reporting. The tracker and creators are set up before the first scene, attribution
 * starts during Initialize, and revenue handlers are attached when mediation reports ready, before
 * the facade is prepared. attributionObject is shared between start-up, which replaces it, and
 * ResetPartners, which clears it.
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
        EventTracker.AfterAssembliesLoaded();
        PublisherAdTypes.Register();
    }

    static partial void StartPartnerSdks()
    {
        QuorvaleLogger.Info("Starting the attribution SDK");
        if (attributionObject is { IsDestroyed: false } old) AdRuntime.Engine?.Destroy(old);
        attributionObject = null;
        if (AdRuntime.Engine is { } engine && engine.SceneManager.ActiveScene is not null)
        {
            attributionObject = engine.CreateObject(AttributionObjectName);
            // Keeps the host alive across scene loads, since it is created only during start-up.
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
            // The handler is static, so this removes the one left by an earlier call and each paid
            // impression is reported once.
            events.OnAdRevenuePaidEvent -= AttributionRevenueSender.SendAdData;
            events.OnAdRevenuePaidEvent += AttributionRevenueSender.SendAdData;
        }
    }

    private static void ResetPartners() => attributionObject = null;
}
