/*
 * Takes dates from the system clock and Monotonic from a stopwatch started at construction.
 */
namespace Thornvey.Platform;

public sealed class SystemClock : IClock
{
    private readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
    public double Monotonic => watch.Elapsed.TotalSeconds;
}
