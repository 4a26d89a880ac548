using Thornvey.Creatures.Predators;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>
/// Authors a scene's predators: the den raiders' spawner (switched on by the shrine, and the crocodile's level
/// manager), its two templates and three zones, the eating place, the meat pieces they carry, the prey hunters'
/// spawner with its rings (the level manager's <c>preyDangers</c> group, on from the first map extension), the three
/// family predators (off, with the mate's group) and, in the crocodile scene, the den warning.
/// </summary>
public static class Predators
{
    public const string SensorName = "DangerSensor";
    /// <summary>The family predators the mate counts down before she calms (her <c>familyDangerCount</c>).</summary>
    public const int FamilyDangerCount = 3;
    public const float PelvisHeight = 0.95f;

    public static PredatorSpec Lion() => new()
    {
        scene = PredatorScene.Lion,
        predator = new("Hyena", new Color(0.62f, 0.52f, 0.36f), new Color(0.24f, 0.18f, 0.12f), 1f, spotted: true),
        bigPredator = new("Leopard", new Color(0.86f, 0.66f, 0.30f), new Color(0.20f, 0.14f, 0.08f), 1.25f, spotted: true),
        zones = new Vector2[] { new(-12, 36), new(-38, -10), new(14, -10) },
        eatingPlace = new(-25, -1),
        hunterRings = new[]
        {
            // Begun east of the zebras, so its zone stands beyond the player's start.
            Ring(new(2, 6), new(12, 8), 6, startDegrees: 90f),
            Ring(new(-40, 22), new(13, 10), 5),
        },
        familyAt = new(-30, 16),
    };

    public static PredatorSpec Croc() => new()
    {
        scene = PredatorScene.Croc,
        predator = new("Jackal", new Color(0.70f, 0.50f, 0.30f), new Color(0.30f, 0.22f, 0.16f), 0.9f),
        bigPredator = new("Panther", new Color(0.14f, 0.13f, 0.14f), new Color(0.05f, 0.05f, 0.06f), 1.25f),
        zones = new Vector2[] { new(5, 18), new(-22, -2), new(20, -34) },
        eatingPlace = new(-8, -14),
        hunterRings = new[]
        {
            Ring(new(16, -6), new(12, 8), 6),
            Ring(new(-28, -12), new(12, 9), 5),
        },
        familyAt = new(-10, -28),
    };

    public static PredatorSpec Bear() => new()
    {
        scene = PredatorScene.Bear,
        predator = new("Wolf", new Color(0.52f, 0.52f, 0.54f), new Color(0.22f, 0.22f, 0.24f), 1f),
        bigPredator = new("Cougar", new Color(0.72f, 0.58f, 0.42f), new Color(0.30f, 0.22f, 0.16f), 1.25f),
        zones = new Vector2[] { new(22, 18), new(-6, -4), new(40, -36) },
        eatingPlace = new(10, -6),
        hunterRings = new[]
        {
            // Around the boars but east of the den: a wolf on its round keeps 11 m or more from the den's mouth.
            Ring(new(40, -3), new(9, 6), 6),
            Ring(new(52, -38), new(12, 9), 5),
        },
        familyAt = new(5, -25),
    };

    /// <summary>Points around a herd's middle (world x, z), the herd's own loop widened, the first toward the given bearing.</summary>
    private static Vector2[] Ring(Vector2 center, Vector2 radius, int n, float startDegrees = 0f)
    {
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.PI * 2f / n + startDegrees * MathX.Deg2Rad;
            pts[i] = center + new Vector2(MathF.Sin(a) * radius.X, MathF.Cos(a) * radius.Y);
        }
        return pts;
    }

    /// <summary>The predator animation: idle, walk, run, eat, and the attack whose events strike and end it.</summary>
    public static AnimatorController Controller()
    {
        const string idle = "Idle", walk = "Walk", run = "Run", eat = "Eat", attack = DangerControllerBase.AttackTrigger;
        var (running, notRunning) = AnimatorCondition.Both(DangerControllerBase.IsRunning);
        var (walking, notWalking) = AnimatorCondition.Both(DangerControllerBase.IsWalking);
        var (eating, notEating) = AnimatorCondition.Both(DangerControllerBase.IsEating);
        return new AnimatorController("Predator")
            .Bool(DangerControllerBase.IsRunning).Bool(DangerControllerBase.IsWalking).Bool(DangerControllerBase.IsEating)
            .Trigger(attack)
            .State(idle, 2f).State(walk, 1f).State(run, 0.55f).State(eat, 1.4f).State(attack, 0.9f, loop: false)
            .Event(attack, 0.5f, nameof(DangerControllerBase.HitPlayer))
            .Event(attack, 0.95f, nameof(DangerControllerBase.RunAgain))
            .FromAny(attack, AnimatorCondition.If(attack))
            .TransitionAt(attack, idle, 1f)
            .Transition(idle, run, running)
            .Transition(walk, run, running)
            .Transition(run, idle, notRunning)
            .Transition(idle, walk, walking, notRunning, notEating)
            .Transition(walk, idle, notWalking)
            .Transition(idle, eat, eating, notRunning)
            .Transition(walk, eat, eating, notRunning)
            .Transition(eat, idle, notEating);
    }

    private enum Role { Raider, Hunter, Family }

    private sealed class Ctx
    {
        public required SceneBuilder b;
        public required PredatorSpec s;
        public required LevelGround g;
        public required Transform player;
        public required Transform den;
        public required Transform eatingPlace;
        public required GameObject[] meats;
        public required AnimatorController controller;
        public GameObject? baseWarning;
        public PreyDangersManager? hunters;
    }

    public sealed record Built(PredatorSpawner spawner, PreyDangersManager hunters, GameObject familyDangers, GameObject? firstDanger);

    public static Built Build(SceneBuilder b, LevelLayout.Built level, PredatorSpec s)
    {
        var g = level.ground;
        var den = level.den.transform;
        var root = b.Object("Predators");
        var eating = b.Object("DangerEatingPlace", Dry(g, s.eatingPlace, den.position), root.transform).transform;
        var c = new Ctx
        {
            b = b, s = s, g = g, player = level.player.player.transform, den = den, eatingPlace = eating,
            meats = MeatPieces(b, root.transform, s.scene), controller = Controller(),
            baseWarning = s.scene == PredatorScene.Croc ? DenWarning(b, den) : null,
        };

        var spawner = Raiders(c, root.transform);
        var hunters = Hunters(c, root.transform);
        var family = Family(c, root.transform);
        GameObject? first = null;
        if (s.scene == PredatorScene.Lion)
        {
            // The tutorial's first den raider, off until the guide's warning brings it in.
            first = Predator(c, "FirstDanger", Dry(g, s.zones[0], den.position), root.transform, s.predator, Role.Raider, big: false);
            first.SetActive(false);
        }
        Wire(b, spawner, hunters, family);
        GuardianAlly.Build(b, g, s.scene, s.guardian);
        return new Built(spawner, hunters, family, first);
    }

    /// <summary>
    /// Joins the predators to the tutorial guide, which the scene builds after them: the lion guide points at the
    /// tutorial raider and at a piece carried off, and both guides switch the family predators on at the mate step.
    /// </summary>
    public static void JoinGuides(SceneBuilder b)
    {
        var family = PlaceKit.Named(b, "FamilyDangers")?.transform;
        var first = PlaceKit.Named(b, "FirstDanger");
        if (PlaceKit.Find<ArrowController>(b) is { } lion)
        {
            lion.firstFamilyDangers = family;
            lion.firstDanger = first?.transform;
            foreach (var o in b.Scene.AllObjects())
                if (o.GetComponent<DangerController>() is { } d) d.arrowController = lion;
        }
        if (PlaceKit.Find<ArrowControllerFullCroc>(b) is { } croc) croc.firstFamilyDangers = family;
        if (PlaceKit.Find<FirstDangerWarner>(b) is { } warner) warner.firstDanger = first;
    }

    /// <summary>The crocodile's den warning: a red mark over the den, off until a raider comes near.</summary>
    private static GameObject DenWarning(SceneBuilder b, Transform den)
    {
        var mark = b.Object("BaseWarning", den.position + new Vector3(0, 4.5f, 0), active: false);
        var red = new Material("BaseWarning", new Color(0.95f, 0.15f, 0.1f)) { emission = new Color(0.6f, 0.05f, 0.03f) };
        Shapes.Part(b, mark.transform, "Bar", PrimitiveShape.Box, new Vector3(0, 0.7f, 0), new Vector3(0.35f, 1.2f, 0.35f), red);
        Shapes.Part(b, mark.transform, "Dot", PrimitiveShape.Sphere, new Vector3(0, -0.35f, 0), new Vector3(0.4f, 0.4f, 0.4f), red);
        b.Add<BaseWarning>(mark, w => w.camCam = PlaceKit.Find<CamCam>(b));
        return mark;
    }

    /// <summary>The den raiders' spawner, off until the shrine stands, with its templates and zones.</summary>
    private static PredatorSpawner Raiders(Ctx c, Transform parent)
    {
        var b = c.b;
        var go = b.Object("DangerManager", Vector3.Zero, parent, active: false);
        var m = Kinds[c.s.scene].raiders(b, go);
        m.sensor = Find<PlayerSecondSensorBase>(b);
        m.playerT = c.player;
        m.quickTimer = c.s.quickTimer;
        m.longTimer = c.s.longTimer;
        if (m is TaskDangerManager t) t.camCam = Find<CamCam>(b);
        for (int i = 0; i < c.s.zones.Length; i++)
            m.zones.Add(Zone(c, go.transform, $"DangerZone{i}", c.s.zones[i], c.den.position));
        var templates = b.Object("DangerTemplates", Vector3.Zero, go.transform);
        var predator = Predator(c, "Predator", Vector3.Zero, templates.transform, c.s.predator, Role.Raider, big: false);
        var big = Predator(c, "BigPredator", Vector3.Zero, templates.transform, c.s.bigPredator, Role.Raider, big: true);
        predator.SetActive(false);
        big.SetActive(false);
        m.dangers.Add(predator);
        m.dangers.Add(big);
        return m;
    }

    /// <summary>The prey hunters' spawner, one template and zone per ring; the first map extension switches it on.</summary>
    private static PreyDangersManager Hunters(Ctx c, Transform parent)
    {
        var b = c.b;
        var go = b.Object("PreyDangers", Vector3.Zero, parent, active: false);
        var m = b.Add<PreyDangersManager>(go, x =>
        {
            x.playerT = c.player;
            x.quickTimer = c.s.quickTimer;
            x.longTimer = c.s.hunterLongTimer;
        });
        c.hunters = m;
        var templates = b.Object("PreyDangerTemplates", Vector3.Zero, go.transform);
        for (int r = 0; r < c.s.hunterRings.Length; r++)
        {
            var ring = c.s.hunterRings[r];
            var middle = Middle(ring);
            var folder = b.Object($"HunterRing{r}", Vector3.Zero, go.transform);
            var points = new List<Transform>();
            for (int i = 0; i < ring.Length; i++)
                points.Add(b.Object($"Point{i}", Dry(c.g, ring[i], middle), folder.transform).transform);
            // The zone stands just outside the ring's first point, facing along the ring.
            m.zones.Add(Zone(c, go.transform, $"PreyDangerZone{r}", ring[0] + (ring[0] - middle) * 0.15f, points[1].position));
            var look = r % 2 == 0 ? c.s.predator : c.s.bigPredator;
            var template = Predator(c, $"PreyHunter{r}", Vector3.Zero, templates.transform, look, Role.Hunter, big: r % 2 == 1, points);
            template.SetActive(false);
            m.preyDangers.Add(template);
        }
        return m;
    }

    /// <summary>The family predators: three, off until the mate comes; with no mate in the scene yet they stand idle.</summary>
    private static GameObject Family(Ctx c, Transform parent)
    {
        var group = c.b.Object("FamilyDangers", Vector3.Zero, parent, active: false);
        for (int i = 0; i < FamilyDangerCount; i++)
        {
            var at = c.s.familyAt + new Vector2(i * 3f - 3f, i % 2 * 2f);
            Predator(c, $"FamilyDanger{i}", Dry(c.g, at, c.den.position), group.transform, c.s.predator, Role.Family, big: false);
        }
        return group;
    }

    private static void Wire(SceneBuilder b, PredatorSpawner spawner, PreyDangersManager hunters, GameObject family)
    {
        var go = spawner.gameObject;
        if (Find<LevelManagerBase>(b) is { } level) level.preyDangers = hunters.gameObject;
        if (Find<CamCam>(b) is { } cam) cam.familyDangers = family;
        if (Find<PlayerSecondSensorBear>(b) is { } bearSensor) bearSensor.familyDangers = family;
        if (Find<ExtendShrineManager>(b) is { } lion) lion.dangerManager = go;
        if (Find<ExtendShrineManagerCroc>(b) is { } croc) croc.dangerManager = go;
        if (Find<ExtendShrineManagerBear>(b) is { } bear) bear.dangerManager = go;
        if (Find<GameManagerCroc>(b) is { } crocLevel) crocLevel.dangerManager = go;
        if (Find<TaskbarManagerLion>(b) is { } lionChain) lionChain.dangerManager = spawner as IMissionDangers;
        if (Find<TaskbarManagerCroc>(b) is { } crocChain) crocChain.dangerManagerCroc = spawner as IMissionDangers;
    }

    /// <summary>A spawn zone on dry ground, its forward axis toward <paramref name="facing"/>: a pack lines up that way.</summary>
    private static Transform Zone(Ctx c, Transform parent, string name, Vector2 at, Vector3 facing)
    {
        var zone = c.b.Object(name, Vector3.Zero, parent).transform;
        zone.position = Dry(c.g, at, facing);
        var flat = (facing - zone.position).Flat();
        if (flat.LengthSquared() > 1e-6f) zone.rotation = MathX.LookRotation(flat);
        return zone;
    }

    /// <summary>The ground at a point, pulled toward <paramref name="toward"/> while it would stand in water.</summary>
    private static Vector3 Dry(LevelGround g, Vector2 p, Vector3 toward) => Dry(g, p, new Vector2(toward.X, toward.Z));

    private static Vector3 Dry(LevelGround g, Vector2 p, Vector2 toward)
    {
        for (int i = 0; i < 20 && !g.IsDry(p.X, p.Y, 0.5f); i++) p = Vector2.Lerp(p, toward, 0.1f);
        return g.OnGround(p.X, p.Y);
    }

    private static Vector2 Middle(Vector2[] ring)
    {
        var sum = Vector2.Zero;
        foreach (var p in ring) sum += p;
        return sum / ring.Length;
    }

    /// <summary>
    /// The pieces predators carry, one per kind, kept switched off: named with the kind's word so a piece the player
    /// takes back is credited as its kind, tagged "Meat" so the player can pick up a dropped one.
    /// </summary>
    private static GameObject[] MeatPieces(SceneBuilder b, Transform parent, PredatorScene scene)
    {
        var holder = b.Object("DangerMeat", new Vector3(0, -50, 0), parent, active: false);
        var look = Shapes.Paint("DangerMeat", new Color(0.72f, 0.18f, 0.16f));
        var words = scene == PredatorScene.Bear ? new[] { "Fish", "Zebra", "Buffalo" } : new[] { "Zebra", "Ostrich", "Buffalo" };
        var pieces = new GameObject[3];
        for (int k = 0; k < 3; k++)
        {
            pieces[k] = Shapes.MeatPiece(b, holder.transform, $"Danger{words[k]}Meat", 0.3f + 0.05f * k, 1.7f, look);
            pieces[k].tag = PlayerMovement.MeatTag;
        }
        return pieces;
    }

    /// <summary>
    /// The classes one animal's predators are made of, and what its controller carries beyond the shared wiring:
    /// the raiders' spawner, the controller, its first sensor, its corpse finder and its hit sensor.
    /// </summary>
    private sealed record PredatorKind(
        Func<SceneBuilder, GameObject, DangerManagerBase> raiders,
        Func<Ctx, GameObject, bool, Action<DangerControllerBase>, DangerControllerBase> controller,
        Func<SceneBuilder, GameObject, EnemyFirstSensorBase> firstSensor,
        Func<SceneBuilder, GameObject, DangerPreyFinderBase> finder,
        Func<SceneBuilder, GameObject, Rigidbody, DangerSensorBase> sensor);

    private static readonly Dictionary<PredatorScene, PredatorKind> Kinds = new()
    {
        [PredatorScene.Lion] = new(
            (b, go) => b.Add<DangerManager>(go),
            (c, own, big, common) => c.b.Add<DangerController>(own, x =>
            {
                common(x);
                ZebraKind(c, x, big);
                x.taskbarManager = Find<TaskbarManagerLion>(c.b);
            }),
            (b, go) => b.Add<EnemyFirstSensor>(go),
            (b, go) => b.Add<DangerPreyFinder>(go),
            (b, go, _) => b.Add<DangerSensor>(go)),
        [PredatorScene.Croc] = new(
            (b, go) => b.Add<DangerManagerCroc>(go),
            (c, own, big, common) => c.b.Add<DangerControllerCroc>(own, x =>
            {
                common(x);
                ZebraKind(c, x, big);
                x.taskbarManagerCroc = Find<TaskbarManagerCroc>(c.b);
                x.camCam = Find<CamCam>(c.b);
                x.baseWarning = c.baseWarning;
            }),
            (b, go) => b.Add<EnemyFirstSensorCroc>(go),
            (b, go) => b.Add<DangerPreyFinderCroc>(go),
            (b, go, body) => b.Add<DangerSensorCroc>(go, x => x.dangerRb = body)),
        [PredatorScene.Bear] = new(
            (b, go) => b.Add<DangerManagerBear>(go),
            (c, own, big, common) => c.b.Add<DangerControllerBear>(own, x =>
            {
                common(x);
                x.eatingZone = c.eatingPlace;
                (x.meatType2, x.meatType3) = (c.meats[1], c.meats[2]);
                x.playerScript = Find<PlayerControllerBear>(c.b);
            }),
            (b, go) => b.Add<EnemyFirstSensorBear>(go),
            (b, go) => b.Add<DangerPreyFinderBear>(go),
            (b, go, _) => b.Add<DangerSensorBear>(go, x => x.taskbarManagerBear = Find<TaskbarManagerBear>(b))),
    };

    /// <summary>The lion's and the crocodile's predators: the big one counts for the later mission; three meat kinds.</summary>
    private static void ZebraKind(Ctx c, ZebraKindDangerController x, bool big)
    {
        x.dangerType2 = big;
        x.dangerZone = c.eatingPlace;
        (x.ostrichMeat, x.buffaloMeat) = (c.meats[1], c.meats[2]);
    }

    /// <summary>
    /// One predator: the container (agent, fight collider) holding its own object (behaviour, animator, ragdoll
    /// switch), whose pelvis carries the body, the mouth and the hit sensor named and tagged "DangerSensor".
    /// </summary>
    private static GameObject Predator(Ctx c, string name, Vector3 at, Transform parent, Animals.PredatorLook look, Role role, bool big,
        List<Transform>? ring = null)
    {
        var b = c.b;
        float k = look.scale;
        var container = b.Object(name, Vector3.Zero, parent);
        container.transform.position = at;
        container.layer = Layers.Creature;
        var agent = b.Add<NavAgent>(container, n => { n.speed = c.s.walkSpeed; n.stoppingDistance = 0.3f; });
        var bodySize = new Vector3(0.7f, 1.2f, 1.9f) * k;
        var containerCollider = b.Add<BoxCollider>(container, x => { x.size = bodySize; x.center = new Vector3(0, PelvisHeight * k, 0); x.enabled = false; });

        var own = b.Object("Predator", Vector3.Zero, container.transform);
        own.layer = Layers.Creature;
        var animator = b.Add<Animator>(own, a => a.controller = c.controller);
        var pelvis = b.Object("Pelvis", Vector3.Zero, own.transform);
        pelvis.layer = Layers.Creature;
        var pelvisRb = b.Add<Rigidbody>(pelvis, r => { r.isKinematic = true; r.mass = 60f * k; r.angularDrag = 0.5f; });
        b.Add<BoxCollider>(pelvis, x => { x.size = bodySize; x.center = new Vector3(0, PelvisHeight * k, 0); x.enabled = false; });
        var model = Animals.Predator(b, pelvis.transform, look);
        var body = model.transform.Find("Body")!.gameObject.GetComponent<ShapeRenderer>()!;
        var mouth = b.Object("DangerMouth", new Vector3(0, 1.05f, 1.5f) * k, pelvis.transform).transform;

        var sensorGo = b.Object(SensorName, Vector3.Zero, pelvis.transform);
        sensorGo.tag = PlayerSecondSensorBase.DangerSensorTag;
        sensorGo.layer = Layers.Trigger;
        var sensorCollider = b.Add<BoxCollider>(sensorGo, x =>
        {
            x.isTrigger = true; x.size = bodySize + new Vector3(0.5f, 0.5f, 0.5f); x.center = new Vector3(0, PelvisHeight * k, 0);
        });
        var sensorRb = b.Add<Rigidbody>(sensorGo, r => { r.isKinematic = true; r.useGravity = false; });
        // Beside the own object, not under it: the ragdoll switch takes every collider below that as a body part.
        var finder = b.Object("PreyFinder", Vector3.Zero, container.transform);
        var first = b.Object("FirstSensor", Vector3.Zero, container.transform);
        first.layer = Layers.Trigger;
        var firstCollider = b.Add<SphereCollider>(first, x => { x.isTrigger = true; x.radius = c.s.firstSensorRadius; x.center = new Vector3(0, 0.8f, 0); });
        if (role == Role.Hunter)
        {
            finder.layer = Layers.Trigger;
            b.Add<SphereCollider>(finder, x => { x.isTrigger = true; x.radius = c.s.corpseFinderRadius; x.center = new Vector3(0, 0.5f, 0); });
        }

        var ragdoll = b.Add<DangerRagdoll>(own, r =>
        {
            r.sensorCollider = sensorCollider; r.sensorRigidbody = sensorRb; r.mainCollider = containerCollider;
            r.pelvisRb = pelvisRb; r.animator = animator; r.attackerPower = 60f * k * 3f; r.torquePower = 60f * k * 3f;
            r._maxAngulaVelocity = 5f; r.stopTorqueTime = 1f;
        });

        void Common(DangerControllerBase d)
        {
            d.familyDanger = role == Role.Family;
            d.havenDanger = role == Role.Raider;
            d.preyDanger = role == Role.Hunter;
            d.remainTargetDistance = c.s.reach;
            d.walkSpeed = c.s.walkSpeed;
            d.runSpeed = c.s.runSpeed;
            d.dangerContainer = container.transform;
            d.playerT = c.player;
            d.haven = c.den;
            d.dangerMouth = mouth;
            d.meat = c.meats[0];
            d.preyFinder = finder;
            d.agent = agent;
            d.containerCollider = containerCollider;
            d.dangerFirstSensorCollider = firstCollider;
            d.animator = animator;
            if (ring is not null) d.points = ring;
            if (role == Role.Hunter) d.preyDangersManager = c.hunters;
        }

        var shine = new Material(look.name + "Shine", new Color(1f, 0.35f, 0.3f)) { emission = new Color(0.7f, 0.12f, 0.1f) };
        var kind = Kinds[c.s.scene];
        var d = kind.controller(c, own, big, x =>
        {
            Common(x);
            x.level = Find<LevelManagerBase>(b);
            x.sensor = Find<PlayerSecondSensorBase>(b);
        });
        kind.firstSensor(b, first).controller = d;
        if (role == Role.Hunter) kind.finder(b, finder).controller = d;
        var sensor = kind.sensor(b, sensorGo, pelvisRb);
        sensor.controller = d;
        sensor.sensor = d.sensor;
        sensor.player = Find<PlayerMovement>(b);
        sensor.level = d.level;
        sensor.maxHealth = big ? c.s.bigMaxHealth : c.s.maxHealth;
        sensor.dangerRagdoll = ragdoll;
        sensor.dangerFirstSensor = first;
        var whole = Shapes.Whole(b, body);
        sensor.modelRederer = whole;
        sensor.normalMaterial = whole.material;
        sensor.shineMaterial = shine;
        return container;
    }

    private static T? Find<T>(SceneBuilder b) where T : class
        => b.Scene.AllObjects().Select(o => o.GetComponent<T>()).FirstOrDefault(x => x is not null);
}
