using Thornvey.Platform.Ads;

namespace Thornvey.Ads.Publisher;

/// <summary>
/// The publisher layer starts itself through the engine's load-time hooks: no scene object and no game code is
/// needed. Before the first scene it ties itself to the engine, sets the partner network's skip offset and readies
/// the event tracker; after the first scene has loaded it writes its banner, chooses the ad-unit levels, applies
/// consent and starts the social-network, attribution and mediation SDKs, whose ready event starts the ad facade.
/// <para>
/// The partner pieces that do not feed the facade hook in through the partial methods
/// <see cref="StartEarlyPartners"/> (skip offset, event tracker, the banner, audio-logo and in-scene ad creators),
/// <see cref="StartPartnerSdks"/> (social-network and attribution SDKs), <see cref="HookRevenueReporting"/>
/// (attribution revenue) and <see cref="HookAfterMediationReady"/> (the "adcount" alternation), written in
/// Quorvale.Partners.cs.
/// </para>
/// </summary>
public static partial class Quorvale
{
    public const string Version = "3.0.24";

    public static event Action? onQuorvaleInitialized;
    public static bool isInitialized;

    /// <summary>Skip offset, then the default event tracker (run before the first scene).</summary>
    static partial void StartEarlyPartners(Engine engine);
    /// <summary>Social-network and attribution SDKs (run during <see cref="Initialize"/>, before mediation).</summary>
    static partial void StartPartnerSdks();
    /// <summary>Ad-revenue reporting on the mediation revenue events (first step of mediation ready).</summary>
    static partial void HookRevenueReporting();
    /// <summary>The interstitial-close alternation with the audio-logo ad (last step of mediation ready).</summary>
    static partial void HookAfterMediationReady();

    internal static void ResetState()
    {
        onQuorvaleInitialized = null;
        isInitialized = false;
        ResetPartners();
    }

    [LoadHook(LoadHookTime.BeforeFirstScene)]
    public static void BeforeFirstScene(Engine engine)
    {
        AdRuntime.Bind(engine);
        StartEarlyPartners(engine);
    }

    [LoadHook(LoadHookTime.AfterFirstScene)]
    public static void AfterSceneLoad(Engine engine)
    {
        AdRuntime.Bind(engine);
        isInitialized = false;
        var settings = QuorvaleSettings.Instance;
        engine.Log.Info(
            $"\n================== Quorvale {Version} ==================\n" +
            $"    Log Level: {settings?.logLevel.ToString() ?? "(no settings)"}\n" +
            $"    Test Mode: {(settings?.isTestMode ?? false ? "True" : "False")}\n" +
            $"    Retention: {Retention.Days}\n" +
            "========================================================");
        QuorvaleAppTracking.RequestTrackingAuthorization(Initialize);
    }

    /// <summary>The partner start-up; does nothing once the mediation SDK has reported ready.</summary>
    public static void Initialize(bool consentStatus)
    {
        if (isInitialized) return;
        var ad = QuorvaleSettings.Instance?.adSettings;
        if (ad is null || AdRuntime.Sdk is not { } sdk)
        {
            AdRuntime.Engine?.Log.Error("Publisher settings are missing; ads stay off");
            return;
        }
        ad.Initialize();
        if (!ad.hasInterstitial && !ad.hasRewarded)
            AdRuntime.Engine?.Log.Info($"No interstitial or rewarded ad unit id is configured (environment {QuorvaleSettings.EnvironmentPrefix}AOS_IS_AdUnitID, {QuorvaleSettings.EnvironmentPrefix}AOS_RV_AdUnitID): full-screen ads stay off");
        QuorvaleLogger.Info($"Consent status: {(consentStatus ? "True" : "False")}");
        PrepareSettings(consentStatus);
        StartPartnerSdks();
        QuorvaleLogger.Info("Starting the mediation SDK");
        AdRuntime.SdkInitialized -= OnMediationInitialized;
        AdRuntime.SdkInitialized += OnMediationInitialized;
        sdk.SetSdkKey(Keys.QUORVALE_MEDIATION_KEY);
        sdk.InitializeSdk();
    }

    /// <summary>Hands the consent to the partner SDKs.</summary>
    public static void PrepareSettings(bool consentStatus)
    {
        AdRuntime.Sdk?.SetHasUserConsent(consentStatus);
        AdRuntime.Sdk?.SetDoNotSell(!consentStatus);
        AdRuntime.Social?.SetDataProcessingOptions(Array.Empty<string>());
        AdsManager.US_PRIVACY_STRING = "1---";
        AdsManager.HAS_USER_CONSENT = consentStatus;
    }

    private static void OnMediationInitialized(SdkConfiguration configuration)
    {
        // A second ready report (the SDK started twice) must not start the ads a second time.
        if (isInitialized)
        {
            QuorvaleLogger.Info("Mediation SDK reported ready again; already initialized");
            return;
        }
        HookRevenueReporting();
        AdsManager.PrepareManager();
        if (QuorvaleSettings.Instance?.adSettings is { initializeOnLoad: true }) AdsManager.Initialize(AdType.All);
        isInitialized = true;
        Interlocked.Exchange(ref onQuorvaleInitialized, null)?.Invoke();
        HookAfterMediationReady();
    }
}
