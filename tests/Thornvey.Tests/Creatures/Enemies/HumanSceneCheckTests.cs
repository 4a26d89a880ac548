/*
 * Feeds the engine one faulty scene per case and checks that the load is refused with a problem
 * that names the field at fault. Each row of Cases pairs a fault with a field; Author turns the
 * fault into a scene with one misconfigured component, and the test starts the engine and searches
 * LastLoadProblems for the field. The fault strings link the table to the switch in Author, so
 * both must change together.
 */
using Thornvey.Creatures.Enemies;

namespace Thornvey.Tests.Creatures.Humans;

/// <summary>The scene check turns away human-enemy data that would crash or stall later, naming the field.</summary>
public class HumanSceneCheckTests
{
    public static TheoryData<string, string> Cases => new()
    {
        { "gun without bullets", "totalNumberOfBullets" },
        { "walking hunter without waypoints", "points" },
        { "hit box without effects", "hitParticles" },
        { "no footprints", "footprints" },
        { "tribe template switched on", "tribe" },
        { "forest tribesman running inside its attack distance", "runDistance" },
        { "forest tribesman of no health", "maxHealth" },
        { "boss with unmatched spear lists", "spearScripts" },
        { "boss without spears", "spearRbs" },
        { "jeep with three wheels", "wheels" },
        { "jeep without a tour", "points" },
    };

    private static void Author(SceneBuilder b, string fault)
    {
        var go = b.Object("Thing");
        switch (fault)
        {
            case "gun without bullets": b.Add<HuntermanBear>(go, h => h.totalNumberOfBullets = 0); break;
            case "walking hunter without waypoints": b.Add<Hunterman>(go); break;
            case "hit box without effects": b.Add<BulletTaker>(go); break;
            case "no footprints": b.Add<FootprintManager>(go); break;
            case "tribe template switched on": b.Add<TribesManager>(go, m => m.tribe = b.Object("Tribesman")); break;
            case "forest tribesman running inside its attack distance":
                // Equal distances are the edge case: 2.5 against 2.5 must be refused, not just a
                // run distance below the attack distance.
                b.Add<TribeControllerBear>(go, t => { t.attackDistance = 2.5f; t.runDistance = 2.5f; });
                break;
            case "forest tribesman of no health": b.Add<TribeSensorBear>(go, t => t.maxHealth = 0); break;
            case "boss with unmatched spear lists":
                b.Add<VillageBossControllerCroc>(go, x =>
                {
                    // Two bodies against one script: neither list is empty, so it is the unequal
                    // lengths that are tested.
                    x.spearRbs.Add(b.Add<Rigidbody>(b.Object("Spear0")));
                    x.spearRbs.Add(b.Add<Rigidbody>(b.Object("Spear1")));
                    x.spearScripts.Add(b.Add<SpearController>(x.spearRbs[0].gameObject));
                });
                break;
            case "boss without spears": b.Add<VillageBossControllerCroc>(go); break;
            case "jeep with three wheels":
            case "jeep without a tour":
                b.Add<JeepController>(go, j =>
                {
                    // Each jeep fault is kept apart: three wheels come with a tour stop, four
                    // wheels with none. Both get a run point.
                    for (int i = 0; i < (fault == "jeep with three wheels" ? 3 : 4); i++) j.wheels.Add(b.Object("Wheel" + i).transform);
                    j.runPoints.Add(b.Object("Run").transform);
                    if (fault == "jeep with three wheels") j.points.Add(b.Object("Stop").transform);
                });
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_scene_with_bad_human_enemy_data_does_not_load(string fault, string field)
    {
        var world = new TestWorld(b => Author(b, fault));
        Assert.False(world.Engine.Start(1));
        // The quotes around the name matter: a bare points would also match a problem about
        // runPoints.
        Assert.Contains(world.Engine.SceneManager.LastLoadProblems, p => p.Contains($"field '{field}'"));
    }
}
