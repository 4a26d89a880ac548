namespace Thornvey.Platform;

/// <summary>Wall-clock and monotonic time, injectable so tests move time without waiting.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
    /// <summary>Seconds on a clock that never goes back.</summary>
    double Monotonic { get; }
}

public sealed class SystemClock : IClock
{
    private readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
    public double Monotonic => watch.Elapsed.TotalSeconds;
}

public sealed class ManualClock : IClock
{
    public DateTime UtcNow { get; set; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    public TimeSpan LocalOffset { get; set; } = TimeSpan.Zero;
    public DateTime Now => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);
    public double Monotonic { get; set; }
    public void Advance(TimeSpan t) { UtcNow += t; Monotonic += t.TotalSeconds; }
    public void Advance(double seconds) => Advance(TimeSpan.FromSeconds(seconds));
}

/// <summary>Frame time as the components see it.</summary>
public sealed class GameTime
{
    public const float DefaultFixedStep = 0.02f;

    /// <summary>Frame duration; inside the fixed step it reads as the fixed step.</summary>
    public float deltaTime => inFixedStep ? fixedDeltaTime : frameDelta;
    public float unscaledDeltaTime { get; internal set; }
    public float fixedDeltaTime { get; set; } = DefaultFixedStep;
    /// <summary>Scaled seconds since the game started (fixed-step time inside the fixed step).</summary>
    public float time => inFixedStep ? fixedTime : frameTime;
    public float unscaledTime { get; internal set; }
    public float fixedTime { get; internal set; }
    public int frameCount { get; internal set; }
    public float timeScale { get; set; } = 1f;
    public bool inFixedStep { get; internal set; }
    /// <summary>The longest frame the simulation accepts; longer frames are cut (a debugger pause, a hitch).</summary>
    public float maximumDeltaTime { get; set; } = 1f / 3f;
    public int targetFrameRate { get; set; } = 60;
    public double realtimeSinceStartup => clock.Monotonic - startMonotonic;

    internal float frameDelta;
    internal float frameTime;
    private readonly IClock clock;
    private readonly double startMonotonic;

    public GameTime(IClock clock)
    {
        this.clock = clock;
        startMonotonic = clock.Monotonic;
    }

    public IClock Clock => clock;
}

/// <summary>Seedable random numbers for the game.</summary>
public sealed class GameRandom
{
    private Random rng;
    public GameRandom(int seed) { rng = new Random(seed); }
    public void Reseed(int seed) => rng = new Random(seed);
    /// <summary>Float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)rng.NextDouble() * (max - min);
    /// <summary>Int in [min, max) (max excluded, as lists are indexed).</summary>
    public int Range(int min, int max) => max <= min ? min : rng.Next(min, max);
    public float value => (float)rng.NextDouble();
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }
    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }
}

/// <summary>Work posted from other threads, run on the main thread once per frame.</summary>
public sealed class MainThreadDispatcher
{
    private readonly System.Collections.Concurrent.ConcurrentQueue<Action> queue = new();
    private readonly Logger log;
    public MainThreadDispatcher(Logger log) { this.log = log; }

    public void Post(Action a) => queue.Enqueue(a);

    public int Pending => queue.Count;

    /// <summary>Runs what was queued before the call; work posted meanwhile waits for the next frame.</summary>
    public void Drain()
    {
        int n = queue.Count;
        for (int i = 0; i < n && queue.TryDequeue(out var a); i++)
        {
            try { a(); }
            catch (Exception e) { log.Error($"Dispatched work failed: {e.GetType().Name}: {e.Message}"); }
        }
    }
}
