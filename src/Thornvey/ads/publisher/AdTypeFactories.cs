namespace Thornvey.Ads.Publisher;

/// <summary>Creators of the ad types that live outside this file set; null means the type is not in the build yet.</summary>
public static class AdTypeFactories
{
    public static Func<IBannerAd>? Banner { get; set; }
    public static Func<IAudioLogoAd>? AudioLogo { get; set; }
    public static Func<Camera?, IInSceneAd>? InSceneAd { get; set; }
    /// <summary>Sets the in-scene ad SDK's main camera.</summary>
    public static Action<Camera>? SetInSceneCamera { get; set; }

    internal static void Reset()
    {
        Banner = null;
        AudioLogo = null;
        InSceneAd = null;
        SetInSceneCamera = null;
    }
}
