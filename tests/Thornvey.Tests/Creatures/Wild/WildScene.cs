using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Creatures.Wild;

/// <summary>A level scene as authored, headless on a manual clock, with the player moved by hand.</summary>
internal sealed class WildScene
{
    public Engine Engine { get; }
    public List<string> Problems { get; } = new();

    public WildScene(int index, Action<Preferences>? stored = null)
    {
        Engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        Engine.Log.AddSink(e => { if (e.Level >= LogLevel.Error) lock (Problems) Problems.Add(e.Message); });
        SceneCatalog.RegisterAll(Engine);
        stored?.Invoke(Engine.Prefs);
        Assert.True(Engine.Start(index), string.Join("\n", Engine.SceneManager.LastLoadProblems));
        Engine.RunFrames(1);
    }

    /// <summary>The croc, lion or bear scene with the map extended all the way, so the huge prey are in.</summary>
    public static WildScene Extended(int index)
    {
        string suffix = index == SceneCatalog.CrocMain ? "Croc" : index == SceneCatalog.Bear ? "Bear" : "";
        return new WildScene(index, p => { p.SetInt("PowerAmount" + suffix, 100); p.SetInt("ExtendShrineLevel" + suffix, 3); });
    }

    public T Find<T>() where T : class => Engine.FindObjectOfType<T>(includeInactive: true)!;
    public List<T> All<T>() where T : class => Engine.FindObjectsOfType<T>(includeInactive: true);
    public T On<T>(string name) where T : class
        => Engine.FindObjectsOfType<T>(includeInactive: true).First(c => c is Component k && k.gameObject.name == name);

    public GameObject Obj(string name) => Engine.SceneManager.ActiveScene!.AllObjects().First(o => o.name == name);

    public PlayerMovement Player => Find<PlayerMovement>();
    public LevelManagerBase Level => Find<LevelManagerBase>();

    /// <summary>Puts the player animal at <paramref name="offset"/> from <paramref name="t"/>, on its height.</summary>
    public void PlayerAt(Transform t, Vector3 offset) => Player.transform.position = t.position + offset;

    /// <summary>Keeps the player where it is for the coming frames (its own movement would not move it anyway).</summary>
    public void For(float seconds) => Engine.RunFor(seconds);
    public void Frames(int n) => Engine.RunFrames(n);
}
