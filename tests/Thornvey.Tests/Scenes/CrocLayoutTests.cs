using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Scenes.Creatures;

namespace Thornvey.Tests.Scenes;

/// <summary>
/// The swamp's dangers that never let go keep off the ways a new crocodile walks before a mission sends it to them:
/// the snake king, once woken, follows the crocodile for good, so it lies out of reach of the den, the start, the
/// herds, the places of the first missions and the walk from the den to its nearest drink; and the place where a
/// revived crocodile wakes is out of every danger's reach, or the one that killed it kills it again as it wakes; and
/// the hunters' beats keep off the walks to the hippo, the fight the first extension's missions send it to, and off
/// the walks between the den and the herds the extensions bring in, made with the meat in the crocodile's jaws.
/// </summary>
public class CrocLayoutTests
{
    private static readonly LayoutProbe Scene = new(SceneCatalog.CrocMain);

    private static GameObject Named(string n) => Scene.Named(n);

    private static List<Vector3> Children(string n) => Scene.Children(n);

    private static Vector3 Den => Named("Den").transform.position;

    private static List<Vector3> Points(string what)
    {
        var e = Scene.Engine;
        return what switch
        {
            "king" => [Named("SnakeKing").transform.position],
            "den" => [Den],
            "start" => [e.FindObjectOfType<PlayerMovement>(includeInactive: true)!.transform.position],
            "stone" => [e.FindObjectOfType<UpgradeStoneManagerCroc>(includeInactive: true)!.transform.position],
            "shrine" => [e.FindObjectOfType<ExtendShrineManagerCroc>(includeInactive: true)!.transform.position],
            "breeding place" => [e.FindObjectOfType<BreedManagerCroc>(includeInactive: true)!.transform.position],
            "deer" => Children("Deers"),
            "ostriches" => Children("Ostrichs"),
            "buffalos" => Children("Buffalos"),
            // The places of the missions before the king's, and the walks to their ways in.
            "early places" => new[] { "TribeHouse", "SnakeIsland", "Safari" }
                .SelectMany(p => LayoutProbe.Way(Den, Named(p + "FreeUnlockZone").transform.position)).ToList(),
            "places" => Scene.Engine.FindObjectsOfType<UnlockPlace>(includeInactive: true).Select(p => p.transform.position)
                .Concat(new[] { "TribeHouse", "SnakeIsland", "Safari", "Dungeon", "Village", "MonkeyLand" }.Select(p => Named(p + "FreeUnlockZone").transform.position))
                .ToList(),
            "way to a drink" => LayoutProbe.Way(Den, NearestDrink()).ToList(),
            // The missions send the crocodile from the den, or from where it wakes, to the gorilla, the hippo and the king.
            "ways to the fights" => new[] { "GorillaCroc", "HippoCroc", "SnakeKing" }
                .SelectMany(f => LayoutProbe.Way(Den, Named(f).transform.position).Concat(LayoutProbe.Way(Points("wake")[0], Named(f).transform.position)))
                .ToList(),
            // The meat missions after the first extension send it from the den to the herds the extensions bring in,
            // and back with the meat in its jaws.
            "ways to the new herds" => Children("Ostrichs").Concat(Children("Buffalos")).SelectMany(h => LayoutProbe.Way(Den, h)).ToList(),
            "raider ways" => Enumerable.Range(0, 3).SelectMany(i => LayoutProbe.Way(Named("DangerZone" + i).transform.position, Den)).ToList(),
            "prey hunter rounds" => Children("HunterRing0").Concat(Children("HunterRing1")).ToList(),
            "hunter beats" => Children("HuntermanRoute0").Concat(Children("HuntermanRoute1")).ToList(),
            "huge prey paths" => Enumerable.Range(0, 3).SelectMany(i => Children("HugePreySpot" + i)).ToList(),
            "raiders' meal" => [Named("DangerEatingPlace").transform.position],
            "wake" => [e.FindObjectOfType<PlayerControllerCroc>(includeInactive: true)!.wakeAt!.position],
            _ => throw new ArgumentException(what),
        };
    }

    /// <summary>The open water nearest the den, where a thirsty crocodile first goes in.</summary>
    private static Vector3 NearestDrink()
    {
        var terrain = Scene.Engine.FindObjectOfType<Terrain>(includeInactive: true)!;
        float level = Named("Water").transform.position.Y;
        var den = Den;
        Vector3? best = null;
        for (int x = -80; x <= 80; x++)
            for (int z = -80; z <= 80; z++)
            {
                var p = new Vector3(x, 0, z);
                if (terrain.SampleHeight(p) > level - 1f) continue;
                if (best is null || LayoutProbe.Flat(p, den) < LayoutProbe.Flat(best.Value, den)) best = p;
            }
        return best ?? throw new InvalidOperationException("no water in the crocodile scene");
    }

    /// <summary>The danger, the place, and how far apart they stay: the danger's own reach and a few strides more.</summary>
    public static TheoryData<string, string, float> Clearances()
    {
        const float Strides = 5f;
        float king = CrocWild.KingSensorRadius + Strides, raider = Predators.Croc().firstSensorRadius + Strides;
        float gun = Hunters.Croc().sensorRadius + Strides, huge = HugePreys.DetectRadius + Strides;
        return new()
        {
            { "king", "den", king }, { "king", "start", king }, { "king", "stone", king }, { "king", "shrine", king },
            { "king", "breeding place", king }, { "king", "deer", king }, { "king", "ostriches", king }, { "king", "buffalos", king },
            { "king", "early places", king }, { "king", "way to a drink", king },
            { "raider ways", "wake", raider }, { "prey hunter rounds", "wake", raider }, { "raiders' meal", "wake", raider },
            // A huge prey that walked over a place's zone fought the crocodile pouring power there.
            { "huge prey paths", "places", huge },
            { "hunter beats", "wake", gun }, { "hunter beats", "ways to the fights", gun }, { "hunter beats", "ways to the new herds", gun }, { "huge prey paths", "wake", huge }, { "king", "wake", king },
        };
    }

    [Theory]
    [MemberData(nameof(Clearances))]
    public void A_danger_that_follows_or_waits_keeps_clear_of_where_a_new_crocodile_goes(string danger, string place, float clearance)
        => LayoutProbe.AssertClear(danger, Points(danger), place, Points(place), clearance);

    /// <summary>
    /// Each lone snake of Snake Island can be met alone: the waking reach of one (its sensor and the crocodile's own
    /// reach) keeps off the other lone snakes and off the pit, whose three snakes cannot be killed.
    /// </summary>
    [Fact]
    public void The_islands_lone_snakes_wake_one_at_a_time_and_apart_from_the_pit()
    {
        var lone = Scene.Engine.FindObjectsOfType<Thornvey.Creatures.Wild.Snake2Controller>(includeInactive: true).ToList();
        Assert.Equal(4, lone.Count);
        var pit = Named("SnakePit");
        var pitBox = pit.GetComponent<BoxCollider>()!;
        // The crocodile's interaction trigger reaches about this far in front of it.
        const float CrocReach = 2f;
        foreach (var s in lone)
        {
            float wake = s.GetComponentInChildren<Thornvey.Creatures.Wild.Snake2Sensor>(includeInactive: true)!.GetComponent<SphereCollider>()!.radius + CrocReach;
            foreach (var other in lone.Where(o => o != s))
            {
                float d = LayoutProbe.Flat(s.transform.position, other.transform.position);
                Assert.True(d > wake + CrocReach, $"{s.gameObject.name} and {other.gameObject.name} stand {d:F1} m apart: coming for one wakes the other");
            }
            var p = s.transform.position - pit.transform.position;
            float outside = MathF.Max(MathF.Abs(p.X) - pitBox.size.X / 2, MathF.Abs(p.Z) - pitBox.size.Z / 2);
            Assert.True(outside > wake, $"{s.gameObject.name} stands {outside:F1} m off the pit: its fight spills into it");
        }
    }
}
