using Thornvey.Ads.Publisher;
using Thornvey.Platform.Ads;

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

internal static class InSceneAdUsers
{
    public static readonly InSceneUserData NotKnown = new(InSceneAgeSegment.Unknown, InSceneGender.Unknown);
}

/// <summary>A sample interstitial hook for a scene binding.</summary>
public sealed class InterstitialManager : Component
{
    public void OnStageComplete() => AdsManager.ShowInterstitial();
}

/// <summary>Kept for scenes that carry it: the layer creates its ad types by itself.</summary>
public sealed class mediationInit : Component
{
}

/// <summary>A decoration that sways about the vertical axis between -60 and +60 degrees.</summary>
public sealed class Rotate : Component
{
    public const float Amplitude = 60f;
    private float loadedAt;

    protected override void Awake() => loadedAt = Time.time;

    protected override void Update()
    {
        float t = Time.time - loadedAt;
        transform.rotation = MathX.Euler(0f, Amplitude * MathF.Sin(t), 0f);
    }
}
