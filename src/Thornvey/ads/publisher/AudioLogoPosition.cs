using Thornvey.Platform.Ads;

namespace Thornvey.Ads.Publisher;

/// <summary>Where the audio logo sits when it is placed by screen anchor rather than pinned to a UI rectangle.</summary>
public sealed class AudioLogoPosition
{
    public bool useScreenPositioning;
    public AudioLogoScreenPosition audioLogoLogoAnchor = AudioLogoScreenPosition.TopLeft;
    public LogoOffset audioLogoLogoOffset = new() { x = 0, y = 150 };
    public int audioLogoLogoSize = 64;
}
