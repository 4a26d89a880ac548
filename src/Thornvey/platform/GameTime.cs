namespace Thornvey.Platform;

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
