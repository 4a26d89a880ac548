using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Scenes.Creatures;

namespace Thornvey.Tests.Scenes;

/// <summary>
/// What wakes at the bear's first map extension keeps out of reach of where a new bear lives: a huge rhino, a wolf on
/// its round and the hunter's gun do not reach the den, the start, the upgrade stone or the boars' pasture, and the
/// rhino's path and the wolves' round keep off the hives, whose swarms would join the fight.
/// </summary>
public class BearLayoutTests
{
    private static readonly Lazy<Engine> Scene = new(() =>
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        SceneCatalog.RegisterAll(engine);
        Assert.True(engine.Start(SceneCatalog.Bear), string.Join("\n", engine.SceneManager.LastLoadProblems));
        return engine;
    });

    private static List<Vector3> Points(string what)
    {
        var e = Scene.Value;
        GameObject Named(string n) => e.SceneManager.LiveScenes().SelectMany(s => s.AllObjects()).FirstOrDefault(o => o.name == n) ?? throw new InvalidOperationException($"no {n} in the bear scene");
        IEnumerable<Transform> Below(Transform t) => t.Children.SelectMany(c => Below(c).Prepend(c));
        List<Vector3> Children(string n) => Below(Named(n).transform)
            .Where(t => t.name.Contains("Point", StringComparison.Ordinal)).Select(t => t.position).ToList();
        return what switch
        {
            "rhino path" => Children("RhinoOnPathPath"),
            "wolf round" => Children("HunterRing0"),
            "hunter" => [Named("HuntermanStand").transform.position],
            "den" => [Named("Den").transform.position],
            "start" => [e.FindObjectOfType<PlayerMovement>(includeInactive: true)!.transform.position],
            "stone" => [e.FindObjectOfType<UpgradeStoneManagerBear>(includeInactive: true)!.transform.position],
            "boars" => Children("Boars"),
            "hives" => e.FindObjectsOfType<Thornvey.Creatures.Wild.HiveManager>(includeInactive: true).Select(h => h.transform.position).ToList(),
            _ => throw new ArgumentException(what),
        };
    }

    /// <summary>The danger, the place, and how far apart they stay: the danger's own reach and a few strides more.</summary>
    public static TheoryData<string, string, float> Clearances()
    {
        const float Strides = 5f;
        float rhino = HugePreys.DetectRadius + Strides, wolf = Predators.Bear().firstSensorRadius + Strides, gun = Hunters.Bear().sensorRadius + Strides;
        return new()
        {
            { "rhino path", "den", rhino }, { "rhino path", "start", rhino }, { "rhino path", "stone", rhino },
            { "rhino path", "boars", rhino }, { "rhino path", "hives", HugePreys.DetectRadius + BearWild.BeeDetectorRadius },
            { "wolf round", "den", wolf }, { "wolf round", "start", wolf }, { "wolf round", "stone", wolf },
            // A bear eats a hive standing: a wolf that saw it there would fight it inside the swarm.
            { "wolf round", "hives", wolf },
            { "hunter", "den", gun }, { "hunter", "start", gun }, { "hunter", "stone", gun },
        };
    }

    [Theory]
    [MemberData(nameof(Clearances))]
    public void A_danger_that_wakes_with_the_extension_keeps_clear_of_where_a_new_bear_lives(string danger, string place, float clearance)
    {
        var from = Points(danger);
        var to = Points(place);
        Assert.NotEmpty(from);
        Assert.NotEmpty(to);
        float nearest = from.SelectMany(a => to.Select(b => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z)))).Min();
        Assert.True(nearest >= clearance, $"the {danger} comes within {nearest:F1} m of the {place}; it should stay {clearance:F1} m off");
    }
}
