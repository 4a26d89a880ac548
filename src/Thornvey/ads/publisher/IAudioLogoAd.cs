/*
 * Lets the facade drive an audio-logo ad created through AdTypeFactories.AudioLogo.
 */
namespace Thornvey.Ads.Publisher;

public interface IAudioLogoAd : IDisposable
{
    void Initialize();
    bool IsReady();
    bool Show();
    void Hide();
    void LinkLogoToRectTransform(int position, UIElement rectTransform, Canvas? canvas);
}
