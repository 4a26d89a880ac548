/*
 * Authors small scenes with one fault each and checks that the engine refuses to load them and
 * names the field. Cases pairs each fault with its field, and Author turns the fault's label into
 * scene objects. Predator, Hunters and Ally supply sound builds, from which Author spoils a single
 * value or count. The last test loads an unspoilt raider, which shows that the refusals come from
 * the fault and not from the build.
 */
using Thornvey.Creatures.Predators;

namespace Thornvey.Tests.Creatures.Predators;

/// <summary>The scene check turns away predator data that would crash or hang later, naming the field.</summary>
public class PredatorSceneCheckTests
{
    /// <summary>
    /// Builds a complete den raider in its container. The tweak runs after the defaults are set, so
    /// it can overwrite or clear any of them.
    /// </summary>
    private static DangerControllerBear Predator(SceneBuilder b, Action<DangerControllerBear> tweak)
    {
        var container = b.Object("Container");
        var own = b.Object("Predator", Vector3.Zero, container.transform);
        var spots = b.Object("Spots");
        var d = b.Add<DangerControllerBear>(own, x =>
        {
            // The den role is the default. A tweak that wants another role has to clear this flag
            // as well as set its own.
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

    /// <summary>
    /// A hunter spawner with a player, one template and one zone, so that a faulty hunter can point
    /// at a spawner that has nothing wrong with it.
    /// </summary>
    private static PreyDangersManager Hunters(SceneBuilder b) => b.Add<PreyDangersManager>(b.Object("Hunters", Vector3.Zero, null, false), m =>
    {
        m.playerT = b.Object("P").transform;
        m.preyDangers.Add(b.Object("H", Vector3.Zero, null, false));
        m.zones.Add(b.Object("Z").transform);
    });

    /// <summary>
    /// The first string has to match a label in Author, whose default branch builds a raider
    /// spawner for whatever it doesn't know. The second is the name as the load report prints it,
    /// which need not be a C# member: the bear's eatingZone is reported as "eating place".
    /// </summary>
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
        { "hunter without mouth", "dangerMouth" },
        { "revive spot with two meat pictures", "meatImages" },
        { "ally without home", "dangerFighterPlace" },
    };

    /// <summary>A guardian ally with its detector and revive spot, sound unless tweaked.</summary>
    private static void Ally(SceneBuilder b, Action<DangerFighterControllerBear> tweakAlly, int pictures)
    {
        var go = b.Object("Ally");
        var spot = b.Object("Spot", Vector3.Zero, null, false);
        var ally = b.Add<DangerFighterControllerBear>(go, x =>
        {
            x.agent = b.Add<NavAgent>(go);
            x.dangerFighterPlace = b.Object("Home").transform;
            x.detectorCollider = b.Add<SphereCollider>(b.Object("Detector", Vector3.Zero, go.transform), c => c.isTrigger = true);
            // Ally and revive spot refer to each other. The spot object is made first and the ally
            // takes it here; the spot's component is added afterwards, once the ally exists.
            x.reviveManager = spot;
            tweakAlly(x);
        });
        b.Add<DangerFighterReviveManagerBear>(spot, r =>
        {
            r.ally = ally;
            r.level = b.Add<Thornvey.Level.GameManagerBear>(b.Object("Level", Vector3.Zero, null, false));
            r.sensor = b.Add<Thornvey.Player.PlayerSecondSensorBear>(b.Object("Sensor", Vector3.Zero, null, false));
            // Three pictures make a sound spot. The picture fault passes 2, while the ally without
            // a home passes 3 so that its missing home is the only thing wrong.
            for (int i = 0; i < pictures; i++) r.meatImages.Add(b.Object("Meat" + i, Vector3.Zero, spot.transform));
        });
    }

    private static void Author(SceneBuilder b, string fault)
    {
        switch (fault)
        {
            case "reach 0": Predator(b, x => x.remainTargetDistance = 0f); break;
            case "raider without den point": Predator(b, x => x.haven = null); break;
            case "raider without eating place": Predator(b, x => x.eatingZone = null); break;
            // A family predator needs its den point too, so the role is switched before the point
            // is taken away.
            case "family predator without den point": Predator(b, x => { x.havenDanger = false; x.familyDanger = true; x.haven = null; }); break;
            case "hunter without points":
            case "hunter with a bad point index":
            case "hunter without spawner":
            {
                // The three hunter faults share one build: a prey hunter with one point and a
                // spawner. Just one of the conditions in the tweak then applies.
                var m = Hunters(b);
                Predator(b, x =>
                {
                    (x.havenDanger, x.preyDanger) = (false, true);
                    x.points.Add(b.Object("Point").transform);
                    x.preyDangersManager = m;
                    if (fault == "hunter without points") x.points.Clear();
                    // With a single point the only valid index is 0, so 1 is the smallest index
                    // out of range.
                    if (fault == "hunter with a bad point index") x.pointIndex = 1;
                    if (fault == "hunter without spawner") x.preyDangersManager = null;
                });
                break;
            }
            case "hunter without mouth":
            {
                var m = Hunters(b);
                Predator(b, x =>
                {
                    (x.havenDanger, x.preyDanger) = (false, true);
                    x.points.Add(b.Object("Point").transform);
                    x.preyDangersManager = m;
                    x.dangerMouth = null;
                });
                break;
            }
            case "revive spot with two meat pictures": Ally(b, _ => { }, pictures: 2); break;
            case "ally without home": Ally(b, x => x.dangerFighterPlace = null, pictures: 3); break;
            case "health 0":
            {
                var d = Predator(b, _ => { });
                // The ragdoll gets its sensor collider and pelvis body, and the sensor below gets
                // its links, so that the zero health is the one thing left to report.
                var rag = b.Add<DangerRagdoll>(d.gameObject, r =>
                {
                    r.sensorCollider = b.Add<BoxCollider>(b.Object("S", Vector3.Zero, d.transform), c => c.isTrigger = true);
                    r.pelvisRb = b.Add<Rigidbody>(b.Object("Pelvis", Vector3.Zero, d.transform));
                });
                // The sensor goes on the object of the ragdoll's own collider, so the ragdoll has
                // to be set up first.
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
                    // Each spawner fault keeps the other half sound: without zones there are two
                    // templates, and with only one template there is a zone.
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
        // One report naming the field is enough; the scene may report other problems beside it.
        Assert.Contains(problems, p => p.Contains($"field '{field}'"));
    }

    [Fact]
    public void A_sound_raider_loads()
    {
        var world = new TestWorld(b => Predator(b, _ => { }));
        // The load problems serve as the failure message, so a failed run shows which rule the
        // sound raider broke.
        Assert.True(world.Engine.Start(1), string.Join("\n", world.Engine.SceneManager.LastLoadProblems));
    }
}
