using Thornvey.Ads.Glue;
using Thornvey.Ads.Publisher;

namespace Thornvey.Tests.Ads.Glue;

/// <summary>The ad bed with the glue's device services fresh for each test.</summary>
internal sealed class GlueBed : IDisposable
{
    public AdsBed Ads { get; }
    public Engine Engine => Ads.Engine;
    /// <summary>A snapshot of the log: the review's worker thread writes to it while a test reads.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (Ads.World.Lines) return Ads.World.Lines.Select(l => l.Message).ToArray(); }
    }

    public GlueBed(RuntimePlatform platform = RuntimePlatform.Android, Action<SceneBuilder>? scene = null,
        Action<AdSettings>? configure = null, Func<string, string?>? environment = null)
    {
        GlueServices.Reset();
        GlueServices.Platform = platform;
        Ads = new AdsBed(configure: configure, scene: scene);
        // The scene's components start on the first frame, after this.
        if (environment is not null) AdRuntime.Environment = environment;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, giving worker threads real time; fails after a few seconds.</summary>
    public void FramesUntil(Func<bool> done, string what)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), "timed out waiting for " + what);
            Thread.Sleep(5);
            Ads.Settle(1);
        }
    }

    public void Dispose()
    {
        Ads.Dispose();
        GlueServices.Reset();
    }
}

/// <summary>A headless engine with the game's real scenes, for checking where the glue is placed.</summary>
internal sealed class CatalogBed : IDisposable
{
    public Engine Engine { get; }

    public CatalogBed(RuntimePlatform platform = RuntimePlatform.Android)
    {
        GlueServices.Reset();
        AdRuntime.Reset();
        GlueServices.Platform = platform;
        Engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        Thornvey.Scenes.SceneCatalog.RegisterAll(Engine);
    }

    public void Start(int index) => Assert.True(Engine.Start(index), string.Join("\n", Engine.SceneManager.LastLoadProblems));

    public void Dispose()
    {
        AdRuntime.Reset();
        GlueServices.Reset();
    }
}
