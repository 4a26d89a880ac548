using System.Text.Json.Nodes;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Level.Extension;

/// <summary>
/// The game's own level scenes on a manual clock, over a profile folder, so a test can set up a returning
/// player's store, play, read what reached the disk and load a scene again as a restart would.
/// </summary>
internal sealed class RealLevel : IDisposable
{
    public Engine Engine { get; }
    public string Profile { get; }
    private readonly List<string> errors = new();
    public IReadOnlyList<string> Errors => errors;

    public RealLevel()
    {
        Profile = LevelGame.NewProfile();
        Engine = new Engine(new EngineOptions { ProfileFolder = Profile, Clock = new ManualClock(), RunLoadHooks = false });
        Engine.Log.AddSink(e => { if (e.Level >= LogLevel.Error) lock (errors) errors.Add(e.Message); });
        SceneCatalog.RegisterAll(Engine);
    }

    public void Dispose()
    {
        try { Directory.Delete(Profile, true); } catch (IOException) { }
    }

    public Preferences Prefs => Engine.Prefs;
    public LevelManagerBase Manager => Engine.FindObjectOfType<LevelManagerBase>(includeInactive: true)!;
    public CamCam Cam => Engine.FindObjectOfType<CamCam>(includeInactive: true)!;
    public PlayerSecondSensorBase Sensor => Engine.FindObjectOfType<PlayerSecondSensorBase>(includeInactive: true)!;
    public float Now => Engine.Time.time;

    public static string ShrineKey(Animal a) => a switch
    {
        Animal.Lion => "ShrineUnlockedLion",
        Animal.Croc => "ShrineUnlockedCroc",
        _ => "ShrineUnlockedBear",
    };

    /// <summary>A returning player's level with the shrine open, at an extension level and with some power.</summary>
    public LevelManagerBase Returning(Animal a, int extension = 0, int power = 0, Action<Preferences>? more = null)
    {
        string suffix = LevelGame.Suffix(a);
        Prefs.SetInt("PowerAmount" + suffix, power);
        Prefs.SetInt("ExtendShrineLevel" + suffix, extension);
        Prefs.SetInt(ShrineKey(a), 1);
        more?.Invoke(Prefs);
        Prefs.Save();
        return Load(a);
    }

    /// <summary>Loads the animal's scene (a start of the game on this store) and runs its first frame.</summary>
    public LevelManagerBase Load(Animal a)
    {
        Assert.True(Engine.SceneManager.LoadNow(LevelGame.SceneOf(a)), string.Join("\n", Engine.SceneManager.LastLoadProblems));
        Engine.RunFrames(1);
        return Manager;
    }

    public GameObject Obj(string name)
        => Engine.SceneManager.ActiveScene!.AllObjects().FirstOrDefault(o => o.name == name)
           ?? throw new InvalidOperationException($"no object '{name}'");

    public void Frames(int n, float dt = 1f / 60f) => Engine.RunFrames(n, dt);

    /// <summary>Runs frames until the condition holds; fails when it does not within the time.</summary>
    public float RunUntil(Func<bool> done, float seconds, float dt = 1f / 60f, string what = "the condition")
    {
        float start = Now;
        while (!done())
        {
            Assert.True(Now - start < seconds, $"{what} did not happen within {seconds} s");
            Engine.RunFrames(1, dt);
        }
        return Now - start;
    }

    /// <summary>An int as the store on disk holds it after the last frame's save (null when the key never reached it).</summary>
    public int? OnDisk(string key)
    {
        var path = Path.Combine(Profile, Preferences.FileName);
        if (!File.Exists(path)) return null;
        var node = JsonNode.Parse(File.ReadAllText(path)) as JsonObject;
        return node?[key]?["i"]?.GetValue<int>();
    }
}
