/*
 * Checks the Needs lists of scene definitions, which name the component fields that must be set
 * once a scene is built. Catalogued scenes are first loaded whole; then Unbound wraps a real
 * definition and has Unbind clear one field after the build, so that the load must fail. Lamp and
 * NeedyScene do the same in miniature, to test a need's filter and a need for a field that does
 * not exist. Each case builds its own engine and loads through LoadNow, whose result is returned
 * directly.
 */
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

    /// <summary>
    /// Takes in the splash scene too. xUnit runs the tests of one collection one after another, so
    /// these rows never overlap with other tests in "Ads".
    /// </summary>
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
        // An empty problem list proves little when few needs are declared, hence the floor of 100
        // below for level scenes.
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
        /// <summary>
        /// The order matters: unbind searches for components that inner.Build has just added. Needs
        /// passes through unchanged, so the load is held to the real scene's demands.
        /// </summary>
        public override void Build(SceneBuilder b) { inner.Build(b); unbind(b); }
    }

    /// <summary>
    /// With no pick, the null result falls back to true and the first component of the type is
    /// taken. First throws when nothing matches, so a renamed object surfaces as an exception from
    /// Build.
    /// </summary>
    private static T First<T>(SceneBuilder b, Func<T, bool>? pick = null) where T : Component
        => b.Scene.AllObjects().SelectMany(o => o.GetComponents<T>()).First(c => pick?.Invoke(c) ?? true);

    /// <summary>
    /// The object name is only expected text for the problem line and is not handed to Unbind, so
    /// each row must agree with the object that Unbind picks for its field.
    /// </summary>
    public static TheoryData<int, string, string> Unbindings() => new()
    {
        { SceneCatalog.Lion, "GiraffeSensor", "moreBonusRewardPanel" },
        { SceneCatalog.Bear, "RhinoSensor", "healthLineImage" },
        { SceneCatalog.CrocMain, "ElephantOnPath", "moreBonusRewardPanel" },
        { SceneCatalog.Bear, "ShrinePlace", "upgradeButton" },
        { SceneCatalog.Bear, "LeadArrowBear", "breedPlace" },
        { SceneCatalog.Bear, "Bear", "wakeAt" },
        { SceneCatalog.CrocMain, "Crocodile", "wakeAt" },
        { SceneCatalog.Lion, "ShrinePlace", "noXPcontainer" },
        { SceneCatalog.CrocMain, "GameManagerCroc", "shrineT" },
        { SceneCatalog.CrocSide, "ResetPanel", "changeScenePanel" },
        { SceneCatalog.Lion, MissionLeads.ArrowName, "camCam" },
    };

    /// <summary>
    /// Chooses by field name, and also by scene name where two scenes share a field. Cases are
    /// tried in order, so the guarded one must come first: "wakeAt" in CrocodileMain clears the
    /// crocodile's controller, and in any other scene it falls to the bear's. A field with no case
    /// here clears nothing.
    /// </summary>
    private static void Unbind(SceneBuilder b, string field)
    {
        switch (field)
        {
            case "moreBonusRewardPanel" when b.Scene.name == "Lion": First<HugePreyDangerSensor>(b, s => s.gameObject.name == "GiraffeSensor").moreBonusRewardPanel = null; break;
            case "moreBonusRewardPanel": First<HealthControllerEnemyBase>(b, h => h.itsHugePrey && h.gameObject.name == "ElephantOnPath").moreBonusRewardPanel = null; break;
            case "healthLineImage": First<HugePreyDangerSensor>(b, s => s.gameObject.name == "RhinoSensor").healthLineImage = null; break;
            case "upgradeButton": First<ExtendShrineManagerBear>(b).upgradeButton = null; break;
            case "breedPlace": First<Thornvey.Player.LeadArrowBear>(b).breedPlace = null!; break;
            case "wakeAt" when b.Scene.name == "CrocodileMain": First<Thornvey.Player.PlayerControllerCroc>(b).wakeAt = null; break;
            case "wakeAt": First<Thornvey.Player.PlayerControllerBear>(b).wakeAt = null; break;
            case "noXPcontainer": First<ExtendShrineManager>(b).noXPcontainer = null; break;
            case "shrineT": First<GameManagerCroc>(b).shrineT = null; break;
            case "changeScenePanel": First<ResetPanelManagerCroc>(b).changeScenePanel = null; break;
            case "camCam": First<Thornvey.Player.MissionLeadArrow>(b).camCam = null; break;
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

        // Single also proves that one cleared field gives one line, with no follow-on problems.
        var problem = Assert.Single(engine.SceneManager.LastLoadProblems);
        Assert.Contains($"Scene '{def.Name}'", problem);
        Assert.Contains(objectName, problem);
        Assert.Contains($"field '{field}'", problem);
    }

    public sealed class Lamp : Component
    {
        public GameObject? bulb;
        public bool lit;
    }

    private sealed class NeedyScene(IReadOnlyList<SceneNeed> needs, bool lit) : SceneDefinition
    {
        public override string Name => "Needy";
        public override int BuildIndex => 30;
        public override IReadOnlyList<SceneNeed> Needs => needs;
        /// <summary>
        /// Leaves bulb unset in every case, so the outcome depends only on lit and on the field the
        /// need names.
        /// </summary>
        public override void Build(SceneBuilder b) => b.Add<Lamp>(b.Object("Porch"), l => l.lit = lit);
    }

    /// <summary>
    /// A null problem means the load must succeed. In the first row the lit lamp is picked and its
    /// empty bulb fails; in the second the unlit lamp is passed over. The third fails although its
    /// lamp is unlit, because an unknown field is reported even when the filter picks nothing.
    /// </summary>
    [Theory]
    [InlineData("bulb", true, "Scene 'Needy': Lamp on 'Porch', field 'bulb': is not set")]
    [InlineData("bulb", false, null)]
    [InlineData("wick", false, "Scene 'Needy': needs field 'wick' of Lamp, which has no such field")]
    public void A_need_holds_for_the_components_it_picks_and_a_need_of_no_field_fails_the_load(string field, bool lit, string? problem)
    {
        var engine = NewEngine();
        var needs = new[] { new SceneNeed(typeof(Lamp), field, c => ((Lamp)c).lit) };
        engine.SceneManager.Register(new NeedyScene(needs, lit));

        Assert.Equal(problem is null, engine.SceneManager.LoadNow(30));

        if (problem is null) Assert.Empty(engine.SceneManager.LastLoadProblems);
        else Assert.StartsWith(problem, Assert.Single(engine.SceneManager.LastLoadProblems));
    }
}
