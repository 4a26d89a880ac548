using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Predators;
using Thornvey.Level;
using Thornvey.Scenes;

namespace Thornvey.Tests.Scenes;

/// <summary>
/// Every authored scene binds every reference it needs, and a scene that loses one fails its load with a line
/// naming the scene, the object and the field.
/// </summary>
[Collection("Ads")]
public sealed class SceneNeedsTests
{
    private static Engine NewEngine() => new(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });

    public static TheoryData<int> EveryScene()
    {
        var d = new TheoryData<int>();
        foreach (var s in SceneCatalog.All()) d.Add(s.BuildIndex);
        return d;
    }

    [Theory]
    [MemberData(nameof(EveryScene))]
    public void Every_scene_binds_every_reference_it_needs(int index)
    {
        var engine = NewEngine();
        SceneCatalog.RegisterAll(engine);
        var def = SceneCatalog.All().Single(s => s.BuildIndex == index);
        Assert.True(engine.SceneManager.LoadNow(index), string.Join("\n", engine.SceneManager.LastLoadProblems));
        Assert.Empty(engine.SceneManager.LastLoadProblems);
        // The level scenes need far more than the few [Required] marks say.
        if (index is not (SceneCatalog.Boot or SceneCatalog.Splash)) Assert.True(def.Needs.Count > 100, $"{def.Name} needs only {def.Needs.Count}");
    }

    /// <summary>A real scene with one reference taken away after it is built.</summary>
    private sealed class Unbound(SceneDefinition inner, Action<SceneBuilder> unbind) : SceneDefinition
    {
        public override string Name => inner.Name;
        public override int BuildIndex => inner.BuildIndex;
        public override IReadOnlyList<SceneNeed> Needs => inner.Needs;
        public override void Build(SceneBuilder b) { inner.Build(b); unbind(b); }
    }

    private static T First<T>(SceneBuilder b, Func<T, bool>? pick = null) where T : Component
        => b.Scene.AllObjects().SelectMany(o => o.GetComponents<T>()).First(c => pick?.Invoke(c) ?? true);

    public static TheoryData<int, string, string> Unbindings() => new()
    {
        { SceneCatalog.Lion, "GiraffeSensor", "moreBonusRewardPanel" },
        { SceneCatalog.Bear, "RhinoSensor", "healthLineImage" },
        { SceneCatalog.CrocMain, "ElephantOnPath", "moreBonusRewardPanel" },
        { SceneCatalog.Bear, "ShrinePlace", "upgradeButton" },
        { SceneCatalog.Lion, "ShrinePlace", "noXPcontainer" },
        { SceneCatalog.CrocMain, "GameManagerCroc", "shrineT" },
        { SceneCatalog.CrocSide, "ResetPanel", "changeScenePanel" },
    };

    private static void Unbind(SceneBuilder b, string field)
    {
        switch (field)
        {
            case "moreBonusRewardPanel" when b.Scene.name == "Lion": First<HugePreyDangerSensor>(b, s => s.gameObject.name == "GiraffeSensor").moreBonusRewardPanel = null; break;
            case "moreBonusRewardPanel": First<HealthControllerEnemyBase>(b, h => h.itsHugePrey && h.gameObject.name == "ElephantOnPath").moreBonusRewardPanel = null; break;
            case "healthLineImage": First<HugePreyDangerSensor>(b, s => s.gameObject.name == "RhinoSensor").healthLineImage = null; break;
            case "upgradeButton": First<ExtendShrineManagerBear>(b).upgradeButton = null; break;
            case "noXPcontainer": First<ExtendShrineManager>(b).noXPcontainer = null; break;
            case "shrineT": First<GameManagerCroc>(b).shrineT = null; break;
            case "changeScenePanel": First<ResetPanelManagerCroc>(b).changeScenePanel = null; break;
        }
    }

    [Theory]
    [MemberData(nameof(Unbindings))]
    public void A_scene_missing_a_needed_reference_fails_its_load_naming_scene_object_and_field(int index, string objectName, string field)
    {
        var engine = NewEngine();
        var def = SceneCatalog.All().Single(s => s.BuildIndex == index);
        engine.SceneManager.Register(new Unbound(def, b => Unbind(b, field)));

        Assert.False(engine.SceneManager.LoadNow(index));

        var problem = Assert.Single(engine.SceneManager.LastLoadProblems);
        Assert.Contains($"Scene '{def.Name}'", problem);
        Assert.Contains(objectName, problem);
        Assert.Contains($"field '{field}'", problem);
    }
}
