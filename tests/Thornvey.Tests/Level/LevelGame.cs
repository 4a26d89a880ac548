using AdRuntime = Thornvey.Ads.Publisher.AdRuntime;
using AdsManager = Thornvey.Ads.Publisher.AdsManager;
using QuorvaleSettings = Thornvey.Ads.Publisher.QuorvaleSettings;
using Thornvey.Level;
using Thornvey.Platform.Ads;
using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Level;

/// <summary>The three animals' level scenes as the tests address them.</summary>
public enum Animal { Lion, Croc, Bear }

/// <summary>
/// A headless game of the five scenes, each a camera and a player stand-in plus the level objects of that
/// scene, on a manual clock. A profile folder makes the preferences reach a file, as across restarts.
/// </summary>
internal sealed class LevelGame
{
    public Engine Engine { get; }
    public ManualClock Clock { get; }
    private readonly List<LogEntry> lines = new();
    /// <summary>A snapshot of the log: ad-layer workers may still be writing from their threads.</summary>
    public List<LogEntry> Lines { get { lock (lines) return lines.ToList(); } }
    public Preferences Prefs => Engine.Prefs;

    public LevelGame(string? profile = null, ManualClock? clock = null, Action<int, SceneBuilder>? extra = null)
    {
        Clock = clock ?? new ManualClock();
        var log = new Logger { MinLevel = LogLevel.Debug };
        log.AddSink(e => { lock (lines) lines.Add(e); });
        Engine = new Engine(new EngineOptions { Log = log, Clock = Clock, ProfileFolder = profile, RunLoadHooks = false });
        void Scene(string name, int index, Action<SceneBuilder, GameObject> level) =>
            Engine.SceneManager.Register(new LambdaScene(name, index, b =>
            {
                var cam = b.Object("Main Camera", new Vector3(0, 10, -15));
                cam.tag = "MainCamera";
                b.Add<Camera>(cam);
                level(b, b.Object("Player"));
                extra?.Invoke(index, b);
            }));
        Scene("Boot", SceneCatalog.Boot, (b, _) => BootLevelObjects.Build(b));
        Scene("CrocodileMain", SceneCatalog.CrocMain, (b, p) => CrocMainLevelObjects.Build(b, p));
        Scene("Lion", SceneCatalog.Lion, (b, p) => LionLevelObjects.Build(b, p));
        Scene("Bear", SceneCatalog.Bear, (b, p) => BearLevelObjects.Build(b, p));
        Scene("CrocodileSide", SceneCatalog.CrocSide, (b, p) => CrocSideLevelObjects.Build(b, p));
    }

    public static int SceneOf(Animal a) => a switch
    {
        Animal.Lion => SceneCatalog.Lion,
        Animal.Croc => SceneCatalog.CrocMain,
        _ => SceneCatalog.Bear,
    };

    public static string Suffix(Animal a) => a switch { Animal.Lion => "", Animal.Croc => "Croc", _ => "Bear" };

    /// <summary>Loads a scene and runs its first frame.</summary>
    public LevelGame Load(int index)
    {
        Assert.True(Engine.SceneManager.LoadNow(index), string.Join("\n", Engine.SceneManager.LastLoadProblems));
        Engine.RunFrames(1);
        return this;
    }

    public LevelManagerBase Open(Animal a) => Load(SceneOf(a)).Manager;

    public LevelManagerBase Manager => Engine.FindObjectOfType<LevelManagerBase>(includeInactive: true)!;

    public T Find<T>() where T : class => Engine.FindObjectOfType<T>(includeInactive: true)!;

    /// <summary>An object of the active scene by name, switched on or not.</summary>
    public GameObject Obj(string name)
        => Engine.SceneManager.ActiveScene!.AllObjects().FirstOrDefault(o => o.name == name)
           ?? throw new InvalidOperationException($"no object '{name}'");

    public IEnumerable<string> Errors => Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message);
    public IEnumerable<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    public static int PowerOf(LevelManagerBase m) => m switch
    {
        GameManager g => g.powerAmount,
        GameManagerCroc c => c.powerAmountCroc,
        GameManagerBear x => x.powerAmountBear,
        _ => throw new ArgumentException(m.GetType().Name),
    };

    /// <summary>Sets the power as if it had been earned, shown and saved.</summary>
    public static void SetPower(LevelManagerBase m, int power) => m.SetPowerForArrow(power);

    public static int ExtensionOf(LevelManagerBase m) => m switch
    {
        GameManager g => g.extendShrineLevel,
        GameManagerCroc c => c.extendShrineLevelCroc,
        GameManagerBear x => x.extendShrineLevelBear,
        _ => throw new ArgumentException(m.GetType().Name),
    };

    /// <summary>Whether the power counter was told to play "PowerLost": still set, or already taken up by its flash.</summary>
    public static bool PowerLost(LevelManagerBase m)
        => m.powerConAnimator.IsTriggerSet(LevelManagerBase.PowerLostTrigger) || m.powerConAnimator.GetComponent<UiPulse>() is { Pulses: > 0 };

    /// <summary>The player's attack trigger as the physics layer hands it to trigger handlers.</summary>
    public Collider Attacker(string tag = AnimalChoser.PlayerAttackerTag)
    {
        var go = Engine.CreateObject(tag == AnimalChoser.PlayerAttackerTag ? "Attacker" : "Stranger");
        go.tag = tag;
        return (Collider)go.AddComponent(new SphereCollider { isTrigger = true });
    }

    /// <summary>
    /// Binds the ad layer to this game with a rewarded ad loaded, as the publisher layer does at start-up.
    /// Tests that call it run in the "Ads" collection and reset the layer when they end.
    /// </summary>
    public MediationSdk EnableRewardedAds()
    {
        AdRuntime.Reset();
        AdRuntime.Bind(Engine);
        var settings = new QuorvaleSettings();
        settings.adSettings.AOS_RV_AdUnitID = "RV-level";
        settings.adSettings.AOS_RV_Backup_AdUnitID = "RV-level-backup";
        QuorvaleSettings.Use(settings);
        settings.adSettings.Initialize();
        Assert.True(AdsManager.CreateRewarded());
        Engine.RunFrames(3);
        Assert.True(AdsManager.IsRewardedReady());
        return AdRuntime.Sdk!;
    }

    /// <summary>Ends the rewarded ad on screen, watched or closed early, and lets its events land.</summary>
    public void EndAd(MediationSdk sdk, bool watched)
    {
        Assert.True(Engine.Suspended);
        if (watched) sdk.CompleteShow(); else sdk.CloseEarly();
        Engine.RunFrames(3);
        Assert.False(Engine.Suspended);
    }

    /// <summary>Every stored value, to see what a start wrote.</summary>
    public Dictionary<string, string> Snapshot()
        => Prefs.Keys.ToDictionary(k => k, k => $"{Prefs.GetInt(k)}|{Prefs.GetFloat(k)}|{Prefs.GetString(k)}");

    /// <summary>A fresh engine on the same profile folder: the next start of the game.</summary>
    public static string NewProfile()
    {
        var dir = Path.Combine(Path.GetTempPath(), "thornvey-level-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
