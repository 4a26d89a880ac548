/*
 * Sets up a lion or crocodile level for mission tests and gives short access to the chain's state.
 * MissionBed swaps the chain's spawners for one FakeSpawners while the scene is being built,
 * stores the chosen preferences, loads the scene and only then shows the bar. Tests then report
 * progress, run frames and read tasks, rewards and recorded calls.
 */
using Thornvey.Level;
using Thornvey.Scenes;

namespace Thornvey.Tests.Level.Missions;

/// <summary>Records what the missions release from the scene's spawners.</summary>
internal sealed class FakeSpawners : Component, IMissionDangers, IMissionTribes
{
    /// <summary>
    /// One list for both roles, so the order between enemies and tribes is kept as well.
    /// </summary>
    public readonly List<string> calls = new();
    public void CreateEnemyType1() => calls.Add("enemy1");
    public void CreateEnemyType2() => calls.Add("enemy2");
    public void CreateTribesForMission() => calls.Add("tribes");
}

/// <summary>
/// A lion or crocodile level scene with its authored task bar, the chain's spawners recorded, loaded at a
/// chosen stored chain level (none: a first start) and optionally with the bar already shown.
/// </summary>
internal sealed class MissionBed
{
    public LevelGame Game { get; }
    public Animal Animal { get; }
    public FakeSpawners Spawners { get; private set; } = null!;

    public MissionBed(Animal animal, int? level = null, Action<Preferences>? prefs = null, bool barShown = true, string? profile = null)
    {
        Animal = animal;
        // This runs during Load below, so Spawners is null until then, and a later load of a scene
        // with a chain replaces it.
        Game = new LevelGame(profile, extra: (_, b) =>
        {
            var chain = b.Scene.AllObjects().Select(o => o.GetComponent<MissionChain>()).FirstOrDefault(c => c is not null);
            if (chain is null) return;
            Spawners = b.Add<FakeSpawners>(b.Object("Spawners"));
            switch (chain)
            {
                case TaskbarManagerLion lion: lion.dangerManager = Spawners; lion.tribesManager = Spawners; break;
                case TaskbarManagerCroc croc: croc.dangerManagerCroc = Spawners; croc.tribesManager = Spawners; break;
            }
        });
        // Preferences go in before the load because the chain reads its level there; without a
        // level the key stays absent, as on a first start.
        if (level is { } l) Game.Prefs.SetInt(LevelKey, l);
        prefs?.Invoke(Game.Prefs);
        Game.Load(LevelGame.SceneOf(animal));
        // Shown missions complete only while the bar is active, so passing false lets a test hold
        // them back.
        if (barShown) Bar.SetActive(true);
    }

    public MissionChain Chain => Game.Find<MissionChain>();
    public GameObject Bar => Game.Obj(LevelMissions.ContainerName);
    public string Suffix => Animal == Animal.Lion ? "Lion" : "Croc";
    public string LevelKey => "taskLevel" + Suffix;
    public int StoredLevel => Game.Prefs.GetInt(LevelKey);

    /// <summary>
    /// The method is looked up by name on the concrete chain type, so renaming a ProgressInTask
    /// method breaks callers at run time, not at compile time.
    /// </summary>
    public void Report(int n) => Chain.GetType().GetMethod("ProgressInTask" + n)!.Invoke(Chain, null);

    public void Frames(int n) => Game.Engine.RunFrames(n);
    public void RunFor(float seconds) => Game.Engine.RunFor(seconds);

    /// <summary>
    /// Missions are numbered from 1 and the chain's lists from 0, so mission 1 reads entry 0; the
    /// three members below do the same.
    /// </summary>
    public bool TaskShown(int n) => Chain.tasks[n - 1].activeSelf;
    public bool RewardShown(int n) => Chain.taskRewards[n - 1].activeSelf;
    public string Label(int n) => Chain.taskAmountTexts[n - 1].text;
    public float Line(int n) => Chain.taskLines[n - 1].fillAmount;

    /// <summary>
    /// An entry is open only when its place is shown and its lock panel is hidden; the indices
    /// returned count from 0.
    /// </summary>
    public IReadOnlyList<int> OpenEntries()
        => Enumerable.Range(0, MissionChain.PlaceEntryCount)
            .Where(k => Chain.unlockPlaces[k].activeSelf && !Chain.lockPanels[k].activeSelf).ToList();

    public IReadOnlyList<AnalyticsEvent> Events => Game.Engine.Services.Analytics.Events;
    public IReadOnlyList<HapticKind> Pulses => Game.Engine.Services.Haptics.Pulses;
}
