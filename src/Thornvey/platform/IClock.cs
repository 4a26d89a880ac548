namespace Thornvey.Platform;

/// <summary>Wall-clock and monotonic time, injectable so tests move time without waiting.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
    /// <summary>Seconds on a clock that never goes back.</summary>
    double Monotonic { get; }
}
