/*
 * Places big animals at the spots the level manager lists and wires their movement, health,
 * rewards and camera view. Lion, Bear and Croc are the entry points, one per scene: each looks up
 * its managers, makes its animals and ends by handing the camera their transforms. Body makes the
 * shared frame and its path, and Path passes both to the scene's controller. Health then comes
 * from Sensor for lion and bear, and from WildAnimals for the crocodile, which also makes its
 * giraffe and elephant there. The manager's list of spots must be filled before any of them runs.
 */
using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Predators;
using Thornvey.Creatures.Wild;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>
/// The huge prey that the map extension brings in, one under each extension spot of the level manager (authored
/// off with the spot): a path of four points around the spot, the second a tree it eats at, and the camera's view of
/// each. Lion: giraffe, rhino, elephant with the predator sensor's health. Crocodile: the big giraffe and elephant and
/// a rhino on a path, each with the enemy health and an achievement card by number. Bear: spots 0 and 2 (spot 1 is
/// the hive's), milestones 1 and 3.
/// </summary>
public static class HugePreys
{
    /// <summary>Arrival at a point, and the reach of an attack.</summary>
    public const float Reach = 3f;
    /// <summary>
    /// The path radius is measured from the spot and the detect radius from the animal, which
    /// carries its trigger along. Neighbouring path points lie about 12.7 apart.
    /// </summary>
    public const float PathRadius = 9f, DetectRadius = 7f;
    public static readonly Vector3 CameraOffset = new(0, 14, -12);
    /// <summary>
    /// The position is the animal's kind, shared with Look and the first-kill bonus table; reorder
    /// them together. It is not the spot number: the bear scene has kind 1 on spot 0.
    /// </summary>
    private static readonly string[] Names = { "Giraffe", "Rhino", "Elephant" };
    public static readonly Color BarColor = new(0.9f, 0.2f, 0.15f);

    /// <summary>
    /// The container has the agent and so does the moving; the detector below it carries the wake
    /// trigger, the animator, the body and later the controller. The rig repeats these parts in the
    /// form WildAnimals.Health takes.
    /// </summary>
    private sealed record Prey(GameObject container, GameObject detector, NavAgent agent, Animator animator, List<Transform> path, WildAnimals.Rig rig);

    private static Prey Body(SceneBuilder b, LevelGround g, Transform spot, string name, WildLook look, AnimatorController anim)
    {
        var container = b.Object(name, Vector3.Zero, spot);
        container.layer = Layers.Creature;
        var agent = b.Add<NavAgent>(container, a => { a.speed = 1f; a.stoppingDistance = 0.5f; });
        var detector = b.Object(name + "Detector", Vector3.Zero, container.transform);
        detector.layer = Layers.Trigger;
        var wake = b.Add<SphereCollider>(detector, c => { c.isTrigger = true; c.radius = DetectRadius; });
        // On the detector, the same object that later gets the scene's controller, whose methods
        // the clip events call by name.
        var animator = b.Add<Animator>(detector, a => a.controller = anim);
        var body = b.Object("Body", Vector3.Zero, detector.transform);
        body.layer = Layers.Creature;
        var (pelvis, torso) = WildBodies.Build(b, body.transform, look);

        var at = new Vector2(spot.position.X, spot.position.Z);
        var path = new List<Transform>();
        // Under the spot and not under the container, so the points stay where they are while the
        // animal walks.
        var group = b.Object(name + "Path", Vector3.Zero, spot);
        var trunk = Shapes.Paint("HugePreyTreeTrunk", new Color(0.4f, 0.3f, 0.2f));
        var leaves = Shapes.Paint("HugePreyTreeLeaves", new Color(0.3f, 0.5f, 0.2f));
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns, shifted by 0.4 radians (about 23 degrees). Point 0 lies 3.5 along x
            // and 8.3 along z from the spot, point 1 at 8.3 and -3.5.
            float a = i * MathF.Tau / 4f + 0.4f;
            var world = g.OnGround(at.X + MathF.Sin(a) * PathRadius, at.Y + MathF.Cos(a) * PathRadius);
            // The difference is used as a local position, which is right while the spot is neither
            // turned nor scaled. The height comes from the ground under each point.
            var point = b.Object($"{name}Point{i}", world - spot.position, group.transform);
            // The tag is what sets this point apart from the other three in the path list.
            if (i == 1)
            {
                point.tag = HugePreyControllerBase.TreeTag;
                // The tree stands just beyond the point, so the huge prey eats under its crown.
                Props.Tree(b, point.transform, "Tree", new Vector3(0, 0, 1.5f), TreeKind.Acacia, trunk, leaves);
            }
            path.Add(point.transform);
        }
        return new Prey(container, detector, agent, animator, path,
            new WildAnimals.Rig(container, animator, agent, wake, detector, torso, pelvis));
    }

    /// <summary>
    /// Called while the controller is being added, in each of the three scenes, so the movement
    /// fields are filled the same way everywhere.
    /// </summary>
    private static void Path(HugePreyControllerBase c, Prey p, Transform player)
    {
        c.animator = p.animator;
        c.agent = p.agent;
        c.targets = p.path;
        c.hugePreyContainer = p.container.transform;
        c.remainTargetDistance = Reach;
        c.playerT = player;
    }

    /// <summary>
    /// Any kind other than 0 or 1 gives the elephant, so a new animal needs its own case here.
    /// </summary>
    private static WildLook Look(int kind) => kind switch { 0 => WildBodies.Giraffe(), 1 => WildBodies.Rhino(), _ => WildBodies.Elephant() };

    /// <summary>The predator sensor that is a huge prey's health (lion and bear), on a hit box tagged "DangerSensor".</summary>
    private static T Sensor<T>(SceneBuilder b, Prey p, WildLook look, string name, int kind, int number, Action<T> set) where T : HugePreyDangerSensor, new()
    {
        var hit = b.Object(name + "Sensor", new Vector3(0, look.hip, 0), p.container.transform);
        hit.tag = PlayerSecondSensorBase.DangerSensorTag;
        hit.layer = Layers.Trigger;
        // Centred at hip height and 1.6 hips tall, the box runs from 0.2 to 1.8 hips above the
        // ground: with a hip of 2, from 0.4 to 3.6.
        b.Add<BoxCollider>(hit, c => { c.isTrigger = true; c.size = new Vector3(look.reach, look.hip * 1.6f, look.reach * 1.6f); });
        // The fields common to lion and bear are set first; the caller's action then adds those of
        // its own sensor class.
        return b.Add<T>(hit, s =>
        {
            s.itsHugePey = true;
            // The sensor counts in whole numbers, so a fraction in the shared health value would
            // be dropped.
            s.maxHealth = (int)WildAnimals.HugePreyHealth;
            s.hugePreyname = name;
            s.hugePreyNumber = number;
            // The bonus goes by kind while the number goes by spot; the bear's rhino has kind 1
            // and number 1.
            s.powerBonus = WildAnimals.FirstKillBonus[kind];
            s.hugePreyNormalBonus = WildAnimals.LaterKillBonus;
            s.hugePreyAgent = p.agent;
            (s.hugePreyHealthCanvas, s.healthLineImage) = LevelUi.WorldBar(b, p.detector.transform, name + "HealthCanvas",
                new Vector3(0, look.hip * 2f + 1.2f, 0), 210, BarColor);
            s.moreBonusRewardPanel = LevelPanels.MoreBonusPanelOf(b);
            set(s);
        });
    }

    /// <summary>
    /// Offsets are made from the list just stored, so the two have equal length and match by index.
    /// Both replace what the camera held, so call it once the scene's list is complete.
    /// </summary>
    private static void Camera(CamCam cam, IEnumerable<Transform> preys)
    {
        cam.hugePreysT = preys.ToList();
        cam.hugePreyOffsets = cam.hugePreysT.Select(_ => CameraOffset).ToList();
    }

    public static void Lion(SceneBuilder b, LevelLayout.Built level)
    {
        var m = WildAnimals.Find<GameManager>(b);
        var cam = WildAnimals.Find<CamCam>(b);
        var pc = WildAnimals.Find<PlayerController>(b);
        var ps = WildAnimals.Find<PlayerSecondSensor>(b);
        var shown = new List<Transform>();
        // With fewer than three spots the first animals are still made and the others left out.
        for (int i = 0; i < 3 && i < m.hugePreysT.Count; i++)
        {
            var look = Look(i);
            // The name of the method that the attack clip's event calls, one for each kind.
            string blow = i switch
            {
                0 => nameof(HugePreyStrikerBase.HitAttacker),
                1 => nameof(HugePreyStrikerBase.RhinoHitsAttacker),
                _ => nameof(HugePreyStrikerBase.ElephantHitAttacker),
            };
            var p = Body(b, level.ground, m.hugePreysT[i], Names[i] + "OnPath", look, WildAnimators.HugePrey(Names[i] + "OnPath", blow));
            // The controller has to exist before the sensor, which keeps a reference to it.
            var c = b.Add<HugePreyController>(p.detector, c => { Path(c, p, level.player.player.transform); c.gameManager = m; });
            Sensor<DangerSensor>(b, p, look, Names[i], i, i + 1, s =>
            {
                s.playerSecondSensor = ps; s.playerController = pc; s.gameManager = m; s.hugePreyController = c;
            });
            shown.Add(p.container.transform);
        }
        Camera(cam, shown);
    }

    public static void Bear(SceneBuilder b, LevelLayout.Built level)
    {
        var m = WildAnimals.Find<GameManagerBear>(b);
        var cam = WildAnimals.Find<CamCam>(b);
        var pc = WildAnimals.Find<PlayerControllerBear>(b);
        var ps = WildAnimals.Find<PlayerSecondSensorBear>(b);
        var bar = WildAnimals.Find<TaskbarManagerBear>(b);
        var shown = new List<Transform>();
        // The lead arrow points at what the bar's prompt of each stage asks for: the hive's stage at the first hive.
        var lead = WildAnimals.Find<LeadArrowBear>(b);
        // Hives and swarms are collected from the scene as it stands, so they must be built before
        // this runs.
        lead.hives = b.Scene.AllObjects().Select(o => o.GetComponent<HiveManager>()).OfType<HiveManager>().ToList();
        // One slot per spot. The middle one is the first hive, or null if there is none; the loop
        // below fills the outer two, and a slot whose spot is missing stays null.
        lead.hugePreys = new List<Transform?> { null, lead.hives.FirstOrDefault()?.transform, null };
        lead.swarms = b.Scene.AllObjects().Select(o => o.GetComponent<BeesManager>()).OfType<BeesManager>().ToList();
        // Spot 1 and the second milestone are the hive's.
        foreach (var (spot, kind) in new[] { (0, 1), (2, 2) })
        {
            // Skips just this spot: with one or two spots the rhino is made and the elephant is
            // not.
            if (spot >= m.hugePreysT.Count) continue;
            var look = Look(kind);
            var p = Body(b, level.ground, m.hugePreysT[spot], Names[kind] + "OnPath", look,
                WildAnimators.HugePrey(Names[kind] + "Bear", nameof(HugePreyControllerBear.HitPlayer), nameof(HugePreyControllerBear.RunAgain)));
            var c = b.Add<HugePreyControllerBear>(p.detector, c => { Path(c, p, level.player.player.transform); c.gameManagerBear = m; c.playerScript = pc; });
            Sensor<DangerSensorBear>(b, p, look, Names[kind], kind, spot + 1, s =>
            {
                s.playerSecondSensorBear = ps; s.playerControllerBear = pc; s.gameManagerBear = m; s.hugePreyControllerBear = c; s.taskbarManagerBear = bar;
            });
            // This list is packed while the arrow's slots keep the spot number: with both animals
            // made, the elephant is at index 1 here and at slot 2 there.
            shown.Add(p.container.transform);
            lead.hugePreys[spot] = p.container.transform;
        }
        Camera(cam, shown);
    }

    /// <summary>The crocodile scene's three: the big giraffe and elephant grazing at their spots, and a rhino on a path.</summary>
    internal static void Croc(WildAnimals.Ctx x, LevelLayout.Built level)
    {
        var b = x.b;
        // The context must come from a crocodile scene, as its manager is taken to be set.
        var m = x.gmc!;
        var shown = new List<Transform>();
        // Here the card number follows the kind, so giraffe, rhino and elephant get 1, 2 and 3.
        void Bonus(HealthControllerEnemyBase h, int kind) => WildAnimals.HugePreyBonus(h, Names[kind], kind, kind + 1);
        // All or nothing, unlike the lion scene: with fewer than three spots no animal is made and
        // the camera's lists are left alone.
        if (m.hugePreysT.Count < 3) return;
        // The spot is passed twice, as a flat position and as a transform. The full huge prey
        // health is set in the action, whereas the rhino gets it as an argument.
        var giraffe = WildAnimals.Giraffe(x, "GiraffeOnPath", Flat(m.hugePreysT[0]), m.hugePreysT[0], h => { Bonus(h, 0); h.maxHealth = WildAnimals.HugePreyHealth; });
        shown.Add(giraffe.transform);

        var look = Look(1);
        var p = Body(b, x.g, m.hugePreysT[1], "RhinoOnPath", look, WildAnimators.HugePrey("RhinoOnPathCroc", nameof(HugePreyStrikerBase.RhinoHitsAttacker)));
        p.container.tag = PlayerMovement.EnemyTag;
        // The cast relies on the croc flag giving the crocodile's health class; another class
        // would throw here. Made before the controller, which stores it.
        var health = (HealthControllerEnemyCroc)WildAnimals.Health(b, p.rig, look, WildAnimals.HugePreyHealth, croc: true, h => Bonus(h, 1));
        b.Add<HugePreyControllerCroc>(p.detector, c => { Path(c, p, x.player); c.gameManagerCroc = m; c.healthControllerEnemyCroc = health; });
        shown.Add(p.container.transform);

        var elephant = WildAnimals.Elephant(x, "ElephantOnPath", Flat(m.hugePreysT[2]), m.hugePreysT[2], h => { Bonus(h, 2); h.maxHealth = WildAnimals.HugePreyHealth; });
        shown.Add(elephant.transform);
        Camera(x.cam, shown);
    }

    /// <summary>
    /// The result's Y holds world z, and the height is dropped.
    /// </summary>
    private static Vector2 Flat(Transform t) => new(t.position.X, t.position.Z);
}
