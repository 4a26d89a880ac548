namespace Thornvey.Platform.Ads;

/// <summary>An audio-logo ad unit: a small logo, placed on screen or pinned to a UI rectangle, that plays a short audio ad.</summary>
public sealed class AudioLogoAdUnit : IDisposable
{
    private readonly AudioAdSdk sdk;

    public event Action<AudioImpression>? OnImpression;

    /// <summary>Script: an ad can be shown now.</summary>
    public bool AdAvailable { get; set; } = true;
    public double RevenuePerImpression { get; set; } = 2.5;
    public string PlacementId { get; set; } = "audio-logo";

    public (AudioLogoScreenPosition Position, int X, int Y, int Size)? ScreenPlacement { get; private set; }
    public (AudioLogoScreenPosition Position, UIElement Rect, Canvas? Canvas, AudioLogoSizing Sizing)? Pinned { get; private set; }
    public int ShowCount { get; private set; }
    public int CloseCount { get; private set; }
    public bool IsShowing { get; private set; }
    public bool IsDisposed { get; private set; }

    internal AudioLogoAdUnit(AudioAdSdk sdk)
    {
        this.sdk = sdk;
        sdk.OpenUnits++;
    }

    public bool IsAdAvailable() => !IsDisposed && sdk.IsInitialized && AdAvailable;

    public void SetLogoPosition(AudioLogoScreenPosition position, int x, int y, int size) => ScreenPlacement = (position, x, y, size);

    public void LinkLogoToRectTransform(AudioLogoScreenPosition position, UIElement rect, Canvas? canvas, AudioLogoSizing sizing)
        => Pinned = (position, rect, canvas, sizing);

    /// <summary>Plays the ad; the impression is reported at once.</summary>
    public void ShowAd()
    {
        if (!IsAdAvailable()) return;
        ShowCount++;
        IsShowing = true;
        OnImpression?.Invoke(new AudioImpression("AUDIO_LOGO", RevenuePerImpression, PlacementId));
    }

    public void CloseAd()
    {
        CloseCount++;
        IsShowing = false;
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        IsShowing = false;
        OnImpression = null;
        sdk.OpenUnits--;
    }
}
