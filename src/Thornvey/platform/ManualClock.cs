/*
 * A clock that stands still until its properties are set or Advance moves it.
 */
namespace Thornvey.Platform;

public sealed class ManualClock : IClock
{
    public DateTime UtcNow { get; set; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    public TimeSpan LocalOffset { get; set; } = TimeSpan.Zero;
    public DateTime Now => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);
    public double Monotonic { get; set; }
    /// <summary>
    /// Moves both clocks by the same span; setting UtcNow alone leaves Monotonic where it was.
    /// </summary>
    public void Advance(TimeSpan t) { UtcNow += t; Monotonic += t.TotalSeconds; }
    public void Advance(double seconds) => Advance(TimeSpan.FromSeconds(seconds));
}
