using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Scenes.Creatures;

namespace Thornvey.Tests.Scenes;

/// <summary>
/// What wakes at the bear's map extensions keeps out of reach of where a new bear lives: a huge rhino, a wolf on
/// its round and the hunter's gun do not reach the den, the start, the upgrade stone or the boars' pasture, and the
/// rhino's path and the wolves' round keep off the hives, whose swarms would join the fight; and the place where a
/// revived bear wakes is out of every danger's reach.
/// </summary>
public class BearLayoutTests
{
    private static readonly LayoutProbe Scene = new(SceneCatalog.Bear);

    private static List<Vector3> Points(string what)
    {
        var e = Scene.Engine;
        GameObject Named(string n) => Scene.Named(n);
        List<Vector3> Children(string n) => Scene.Children(n);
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
            "elephant path" => Children("ElephantOnPathPath"),
            "raider zones" => Enumerable.Range(0, 3).Select(i => Named("DangerZone" + i).transform.position).ToList(),
            "raider ways" => Enumerable.Range(0, 3).SelectMany(i => LayoutProbe.Way(Named("DangerZone" + i).transform.position, Named("Den").transform.position)).ToList(),
            "boar refill" => [Named("BoarsRefillPoint").transform.position],
            "wake" => [e.FindObjectOfType<PlayerControllerBear>(includeInactive: true)!.wakeAt!.position],
            _ => throw new ArgumentException(what),
        };
    }

    /// <summary>The danger, the place, and how far apart they stay: the danger's own reach and a few strides more.</summary>
    public static TheoryData<string, string, float> Clearances()
    {
        const float Strides = 5f;
        float sight = Thornvey.Creatures.Prey.PreyHerd.SightDistance;
        float rhino = HugePreys.DetectRadius + Strides, wolf = Predators.Bear().firstSensorRadius + Strides, gun = Hunters.Bear().sensorRadius + Strides;
        return new()
        {
            { "rhino path", "den", rhino }, { "rhino path", "start", rhino }, { "rhino path", "stone", rhino },
            { "rhino path", "boars", rhino }, { "rhino path", "hives", HugePreys.DetectRadius + BearWild.BeeDetectorRadius },
            { "wolf round", "den", wolf }, { "wolf round", "start", wolf }, { "wolf round", "stone", wolf },
            { "elephant path", "den", rhino }, { "elephant path", "start", rhino }, { "elephant path", "stone", rhino },
            { "elephant path", "boars", rhino }, { "elephant path", "hives", HugePreys.DetectRadius + BearWild.BeeDetectorRadius },
            { "elephant path", "raider zones", rhino },
            // A bear eats a hive standing: a wolf that saw it there would fight it inside the swarm.
            { "wolf round", "hives", wolf },
            // A revived bear wakes out of every danger's reach, or the one that killed it kills it again as it wakes.
            { "wolf round", "wake", wolf }, { "raider ways", "wake", wolf }, { "hunter", "wake", gun }, { "rhino path", "wake", rhino },
            { "elephant path", "wake", rhino }, { "hives", "wake", BearWild.BeeDetectorRadius + Strides },
            // Not a danger, but the same rule: a hunted-out herd comes back only out of the bear's sight of its refill
            // point, so that point stays out of sight of where the bear spends its time.
            { "boar refill", "den", sight }, { "boar refill", "start", sight }, { "boar refill", "stone", sight }, { "boar refill", "wake", sight },
            { "hunter", "den", gun }, { "hunter", "start", gun }, { "hunter", "stone", gun },
        };
    }

    [Theory]
    [MemberData(nameof(Clearances))]
    public void A_danger_that_wakes_with_the_extension_keeps_clear_of_where_a_new_bear_lives(string danger, string place, float clearance)
        => LayoutProbe.AssertClear(danger, Points(danger), place, Points(place), clearance);
}
