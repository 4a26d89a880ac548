namespace Thornvey.Platform;

/// <summary>A plain duration to wait in a sequence; create once and share freely.</summary>
public sealed class WaitForSeconds
{
    public readonly float seconds;
    public WaitForSeconds(float seconds) { this.seconds = seconds; }
}
