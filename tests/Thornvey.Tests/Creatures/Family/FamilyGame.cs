using Thornvey.Creatures.Family;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Family;

/// <summary>One of the game's own level scenes, headless on a manual clock, with the family's parts at hand.</summary>
internal sealed class FamilyGame
{
    public Engine Engine { get; }
    public Animal Animal { get; }
    private readonly List<LogEntry> lines = new();
    public List<LogEntry> Lines { get { lock (lines) return lines.ToList(); } }
    public Preferences Prefs => Engine.Prefs;

    /// <summary>Builds the scene; <paramref name="stored"/> writes keys before it loads, as an earlier run would.</summary>
    public FamilyGame(Animal animal, Action<Preferences>? stored = null, string? profile = null)
    {
        Animal = animal;
        var log = new Logger { MinLevel = LogLevel.Debug };
        log.AddSink(e => { lock (lines) lines.Add(e); });
        Engine = new Engine(new EngineOptions { Log = log, Clock = new ManualClock(), ProfileFolder = profile, RunLoadHooks = false });
        SceneCatalog.RegisterAll(Engine);
        stored?.Invoke(Engine.Prefs);
        Assert.True(Engine.Start(LevelGame.SceneOf(animal)), string.Join("\n", Engine.SceneManager.LastLoadProblems));
        Frames(2);
    }

    public void Frames(int n, float dt = 1f / 60f) => Engine.RunFrames(n, dt);

    /// <summary>Runs frames until the condition holds; false when it never did within the time.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        for (int i = 0; i < seconds * 60f; i++)
        {
            if (done()) return true;
            Frames(1);
        }
        return done();
    }

    public LevelManagerBase Manager => Engine.FindObjectOfType<LevelManagerBase>(includeInactive: true)!;
    public PlayerMovement Player => Engine.FindObjectOfType<PlayerMovement>(includeInactive: true)!;
    public PlayerSecondSensorBase Sensor => Engine.FindObjectOfType<PlayerSecondSensorBase>(includeInactive: true)!;
    public MotherController Mate => Engine.FindObjectOfType<MotherController>(includeInactive: true)!;
    public CamCam Camera => Engine.FindObjectOfType<CamCam>(includeInactive: true)!;

    public List<ChildControllerBase> Children
        => Engine.FindObjectsOfType<ChildControllerBase>(includeInactive: true).Where(c => !IsTemplate(c)).ToList();

    private static bool IsTemplate(Component c)
    {
        for (var t = c.transform; t is not null; t = t.Parent)
            if (t.name is "FamilyTemplates" or "CrocEgg") return true;
        return false;
    }

    public string Suffix => LevelGame.Suffix(Animal);

    public int Power
    {
        get => LevelGame.PowerOf(Manager);
        set => LevelGame.SetPower(Manager, value);
    }

    /// <summary>The mate shown and asleep at her bed, as after she was led there.</summary>
    public MotherController MateAsleep()
    {
        var mate = Mate;
        mate.gameObject.SetActive(true);
        Frames(1);
        mate.SetMotherNextToBreedPlace();
        Frames(1);
        return mate;
    }
}
