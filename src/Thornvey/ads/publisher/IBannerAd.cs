namespace Thornvey.Ads.Publisher;

// The facade reaches the banner, audio-logo and in-scene ads through this shape, IAudioLogoAd and IInSceneAd, and
// creates them through AdTypeFactories (set by the start-up, see PublisherAdTypes). While a factory is unset, the facade skips that type.

public interface IBannerAd : IDisposable
{
    bool IsReady();
    bool Show();
    void Hide();
    bool IsDisplayed { get; }
}
