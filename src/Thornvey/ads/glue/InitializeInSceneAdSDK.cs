using Thornvey.Ads.Publisher;

namespace Thornvey.Ads.Glue;

/// <summary>Points the in-scene ad SDK at a camera (the scene's main camera unless one is set), then starts it.</summary>
public sealed class InitializeInSceneAdSDK : Component
{
    public Camera? GameCamera;

    protected override void Start()
    {
        if (GameCamera is null || GameCamera.IsDestroyed) GameCamera = Engine.MainCamera;
        if (AdRuntime.InSceneAds is not { } sdk) return;
        if (GameCamera is not null) sdk.SetMainCamera(GameCamera);
        else Log.Warning("In-scene ads: the scene has no main camera");
        sdk.Start(InSceneAdUsers.NotKnown, "");
    }
}
