/*
 * Holds the audio logo's offset; QuorvaleSettings.Parse fills a missing one with (0, 150).
 */
namespace Thornvey.Ads.Publisher;

public sealed class LogoOffset
{
    public int x;
    public int y;
}
