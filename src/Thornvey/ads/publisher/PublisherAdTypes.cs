namespace Thornvey.Ads.Publisher;

/// <summary>Installs the creators of the banner, audio-logo and in-scene ads for the facade.</summary>
public static class PublisherAdTypes
{
    public static void Register()
    {
        AdTypeFactories.Banner = () => new Banner();
        AdTypeFactories.AudioLogo = () => new AudioLogoAd();
        AdTypeFactories.InSceneAd = camera => new InSceneAd(camera);
        AdTypeFactories.SetInSceneCamera = camera => AdRuntime.InSceneAds?.SetMainCamera(camera);
    }
}
