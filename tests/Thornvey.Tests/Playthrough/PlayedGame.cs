using AdRuntime = Thornvey.Ads.Publisher.AdRuntime;
using Thornvey.Platform;
using Thornvey.Scenes;

namespace Thornvey.Tests.Playthrough;

/// <summary>
/// The game as the window runs it, headless: every scene of the catalog, the publisher layer started by its load
/// hooks with placeholder ad ids (so ad buttons show the placeholder ad), an empty profile and a seed. Frames are
/// the window's fixed 1/60 s and the clock moves with them, so a minute of play is 3600 frames however fast it runs.
/// With a profile folder the game opens that saved game instead, as the window does for a player who comes back.
/// </summary>
public sealed class PlayedGame : IDisposable
{
    public const float Frame = 1f / 60f;
    public Engine Engine { get; }
    public ManualClock Clock { get; } = new();
    public readonly List<string> errors = new();
    private readonly List<string> lines = new();
    public long FrameCount { get; private set; }
    public double Minutes => FrameCount * (double)Frame / 60.0;

    private static readonly Dictionary<string, string> AdIds = new()
    {
        ["QUORVALE_AOS_IS_AdUnitID"] = "playthrough-placeholder-interstitial",
        ["QUORVALE_AOS_RV_AdUnitID"] = "playthrough-placeholder-rewarded",
        ["THORNVEY_SECOND_BANNER_AdUnitID"] = "playthrough-placeholder-second-banner",
    };

    public PlayedGame(int scene, int seed, bool keepLog = false, string? profile = null)
    {
        AdRuntime.Reset();
        AdRuntime.Environment = n => AdIds.GetValueOrDefault(n);
        var log = new Logger { MinLevel = keepLog ? LogLevel.Info : LogLevel.Warning };
        log.AddSink(e =>
        {
            lock (lines)
            {
                if (e.Level >= LogLevel.Error) errors.Add(e.Message);
                if (keepLog) lines.Add(e.Message);
            }
        });
        Engine = new Engine(new EngineOptions { ProfileFolder = profile, Clock = Clock, Seed = seed, Log = log, RunLoadHooks = true });
        SceneCatalog.RegisterAll(Engine);
        if (!Engine.Start(scene))
            throw new InvalidOperationException(string.Join("; ", Engine.SceneManager.LastLoadProblems));
    }

    public List<string> Lines { get { lock (lines) return lines.ToList(); } }

    /// <summary>One window frame: the clock moves on by a frame, then the engine runs it.</summary>
    public void Tick()
    {
        Clock.Advance(Frame);
        Engine.Tick(Frame);
        FrameCount++;
    }

    public void Dispose() => AdRuntime.Reset();
}
