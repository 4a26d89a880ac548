using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Level.Missions;

/// <summary>An authored lion or crocodile scene loaded at a stored chain level, with its first frames run.</summary>
internal sealed class AuthoredScene
{
    public readonly Engine Engine = new(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });

    public AuthoredScene(int index, int level, Action<Preferences>? stored = null)
    {
        SceneCatalog.RegisterAll(Engine);
        Engine.Prefs.SetInt(index == SceneCatalog.Lion ? "taskLevelLion" : "taskLevelCroc", level);
        stored?.Invoke(Engine.Prefs);
        Assert.True(Engine.Start(index), string.Join("\n", Engine.SceneManager.LastLoadProblems));
        Engine.RunFrames(2);
    }

    public MissionChain Chain => Engine.FindObjectOfType<MissionChain>(includeInactive: true)!;
    public GameObject Obj(string name) => Engine.SceneManager.ActiveScene!.AllObjects().First(o => o.name == name);
    public bool Open(int k) => Chain.unlockPlaces[k].activeSelf;
    public bool Locked(int k) => Chain.lockPanels[k].activeSelf;
    public string AmountKey(int mission) => Chain.AmountKey(mission - 1);
    public Transform Player => Engine.FindObjectOfType<PlayerMovement>(includeInactive: true)!.transform;

    /// <summary>The task bar shown, as the shrine's unlock shows it: only then do shown missions complete.</summary>
    public AuthoredScene WithTaskBar()
    {
        Obj(LevelMissions.ContainerName).SetActive(true);
        return this;
    }

    public void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += 1f / 60f) Engine.RunFrames(1, 1f / 60f);
    }

    /// <summary>Shows the object and everything above it, as the map extension or an opened place does.</summary>
    public GameObject Show(string name)
    {
        var go = Obj(name);
        for (var t = go.transform; t is not null; t = t.Parent) t.gameObject.SetActive(true);
        return go;
    }

    public void Kill(string enemy)
    {
        var h = Show(enemy).GetComponent<HealthControllerEnemyBase>()!;
        h.ReduceHealth(Obj("Main Camera").transform, h.maxHealth * 2f);
        Assert.True(h.isDead);
    }
}
