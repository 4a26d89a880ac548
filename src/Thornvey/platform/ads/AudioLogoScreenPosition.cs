/*
 * Numbers a three-by-three grid row by row from the top: row * 3 + column, so CenterRight is 1 * 3
 * + 2 = 5.
 */
namespace Thornvey.Platform.Ads;

/// <summary>The audio-ad SDK's screen positions.</summary>
public enum AudioLogoScreenPosition
{
    TopLeft = 0, TopCenter = 1, TopRight = 2,
    CenterLeft = 3, Centered = 4, CenterRight = 5,
    BottomLeft = 6, BottomCenter = 7, BottomRight = 8,
}
