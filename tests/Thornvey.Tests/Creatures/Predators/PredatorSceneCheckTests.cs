using Thornvey.Creatures.Predators;

namespace Thornvey.Tests.Creatures.Predators;

/// <summary>The scene check turns away predator data that would crash or hang later, naming the field.</summary>
public class PredatorSceneCheckTests
{
    private static DangerControllerBear Predator(SceneBuilder b, Action<DangerControllerBear> tweak)
    {
        var container = b.Object("Container");
        var own = b.Object("Predator", Vector3.Zero, container.transform);
        var spots = b.Object("Spots");
        var d = b.Add<DangerControllerBear>(own, x =>
        {
            x.havenDanger = true;
            x.dangerContainer = container.transform;
            x.haven = b.Object("Den", Vector3.Zero, spots.transform).transform;
            x.eatingZone = b.Object("Eat", new Vector3(0, 0, 12), spots.transform).transform;
            x.dangerMouth = b.Object("Mouth", Vector3.Zero, own.transform).transform;
            x.meat = b.Object("Meat", Vector3.Zero, spots.transform, false);
            tweak(x);
        });
        return d;
    }

    private static PreyDangersManager Hunters(SceneBuilder b) => b.Add<PreyDangersManager>(b.Object("Hunters", Vector3.Zero, null, false), m =>
    {
        m.playerT = b.Object("P").transform;
        m.preyDangers.Add(b.Object("H", Vector3.Zero, null, false));
        m.zones.Add(b.Object("Z").transform);
    });

    public static TheoryData<string, string> Cases => new()
    {
        { "reach 0", "remainTargetDistance" },
        { "raider without den point", "haven" },
        { "raider without eating place", "eating place" },
        { "family predator without den point", "haven" },
        { "hunter without points", "points" },
        { "hunter with a bad point index", "pointIndex" },
        { "hunter without spawner", "preyDangersManager" },
        { "health 0", "maxHealth" },
        { "spawner with one template for two task enemies", "dangers" },
        { "spawner without zones", "zones" },
    };

    private static void Author(SceneBuilder b, string fault)
    {
        switch (fault)
        {
            case "reach 0": Predator(b, x => x.remainTargetDistance = 0f); break;
            case "raider without den point": Predator(b, x => x.haven = null); break;
            case "raider without eating place": Predator(b, x => x.eatingZone = null); break;
            case "family predator without den point": Predator(b, x => { x.havenDanger = false; x.familyDanger = true; x.haven = null; }); break;
            case "hunter without points":
            case "hunter with a bad point index":
            case "hunter without spawner":
            {
                var m = Hunters(b);
                Predator(b, x =>
                {
                    (x.havenDanger, x.preyDanger) = (false, true);
                    x.points.Add(b.Object("Point").transform);
                    x.preyDangersManager = m;
                    if (fault == "hunter without points") x.points.Clear();
                    if (fault == "hunter with a bad point index") x.pointIndex = 1;
                    if (fault == "hunter without spawner") x.preyDangersManager = null;
                });
                break;
            }
            case "health 0":
            {
                var d = Predator(b, _ => { });
                var rag = b.Add<DangerRagdoll>(d.gameObject, r =>
                {
                    r.sensorCollider = b.Add<BoxCollider>(b.Object("S", Vector3.Zero, d.transform), c => c.isTrigger = true);
                    r.pelvisRb = b.Add<Rigidbody>(b.Object("Pelvis", Vector3.Zero, d.transform));
                });
                b.Add<DangerSensorBear>(rag.sensorCollider!.gameObject, s => { s.maxHealth = 0; s.dangerControllerBear = d; s.dangerRagdoll = rag; });
                break;
            }
            default:
            {
                var go = b.Object("Raiders", Vector3.Zero, null, false);
                b.Add<DangerManager>(go, m =>
                {
                    m.playerT = b.Object("P").transform;
                    m.dangers.Add(b.Object("T0", Vector3.Zero, go.transform, false));
                    if (fault == "spawner without zones") m.dangers.Add(b.Object("T1", Vector3.Zero, go.transform, false));
                    else m.zones.Add(b.Object("Z").transform);
                });
                break;
            }
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_scene_with_bad_predator_data_does_not_load(string fault, string field)
    {
        var world = new TestWorld(b => Author(b, fault));
        Assert.False(world.Engine.Start(1));
        var problems = world.Engine.SceneManager.LastLoadProblems;
        Assert.Contains(problems, p => p.Contains($"field '{field}'"));
    }

    [Fact]
    public void A_sound_raider_loads()
    {
        var world = new TestWorld(b => Predator(b, _ => { }));
        Assert.True(world.Engine.Start(1), string.Join("\n", world.Engine.SceneManager.LastLoadProblems));
    }
}
