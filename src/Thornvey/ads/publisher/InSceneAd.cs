/*
 * Starts the in-scene ad SDK from the constructor and terminates it in Dispose; the camera can
 * also arrive later through AdTypeFactories.SetInSceneCamera.
 */
using Thornvey.Platform.Ads;

namespace Thornvey.Ads.Publisher;

/// <summary>In-scene ads: started once with the given camera, then running until the process ends.</summary>
public sealed class InSceneAd : IInSceneAd
{
    public InSceneAd(Camera? camera)
    {
        QuorvaleLogger.Info("Initializing in-scene ads");
        var sdk = AdRuntime.InSceneAds;
        if (sdk is null) return;
        var userData = new InSceneUserData(InSceneAgeSegment.Unknown, InSceneGender.Unknown);
        // The consent flag goes in negated, so HAS_USER_CONSENT must be set before construction;
        // Quorvale.PrepareSettings does that before mediation starts.
        sdk.Start(QuorvaleSettings.Instance?.adSettings?.AOS_InSceneAdApiKey ?? "", InScenePlatform.Android, !AdsManager.HAS_USER_CONSENT, userData);
        if (camera is not null) sdk.SetMainCamera(camera);
        else QuorvaleLogger.Warn("No camera for in-scene ads yet; set one with ChangeInSceneAdCamera");
    }

    public void Dispose()
    {
        QuorvaleLogger.Info("Terminating in-scene ads");
        AdRuntime.InSceneAds?.Terminate();
    }
}
