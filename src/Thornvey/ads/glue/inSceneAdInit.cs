using Thornvey.Ads.Publisher;

namespace Thornvey.Ads.Glue;

/// <summary>Starts the in-scene ad SDK from a scene, then points it at the scene's main camera.</summary>
public sealed class inSceneAdInit : Component
{
    protected override void Start()
    {
        if (AdRuntime.InSceneAds is not { } sdk) return;
        sdk.Start(InSceneAdUsers.NotKnown, "");
        if (Engine.MainCamera is { } cam) sdk.SetMainCamera(cam);
        else Log.Warning("In-scene ads: the scene has no main camera");
    }
}
