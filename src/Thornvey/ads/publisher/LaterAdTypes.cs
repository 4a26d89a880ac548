namespace Thornvey.Ads.Publisher;

// The facade reaches the banner, audio-logo and in-scene ads through these shapes and creates them through
// AdTypeFactories (set by the start-up, see PublisherAdTypes). While a factory is unset, the facade skips that type.

public interface IBannerAd : IDisposable
{
    bool IsReady();
    bool Show();
    void Hide();
    bool IsDisplayed { get; }
}

public interface IAudioLogoAd : IDisposable
{
    void Initialize();
    bool IsReady();
    bool Show();
    void Hide();
    void LinkLogoToRectTransform(int position, UIElement rectTransform, Canvas? canvas);
}

public interface IInSceneAd : IDisposable { }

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
