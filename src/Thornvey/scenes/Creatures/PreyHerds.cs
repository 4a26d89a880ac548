using Thornvey.Creatures.Prey;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>
/// Builds a herd: the manager on the herd object, its members, a switched-off template for refills, and each member's
/// own path (the herd's loop of points shifted by the member's place in the herd, so the herd walks abreast).
/// </summary>
internal static class PreyHerds
{
    /// <summary>Ground rays see the terrain only; prey stand on nothing else.</summary>
    public const int GroundMask = 1 << Layers.Ground;
    /// <summary>The death push and spin per kilogram: a few metres per second of push, a short spin.</summary>
    public const float PushPerKg = 3f, TorquePerKg = 3f, MaxSpin = 5f, SpinSeconds = 1f, BiteHopPerKg = 2f;

    /// <summary>The prey's animator states: grazing, walking and running, moved by "IsWalking" and "IsRunning".</summary>
    public static AnimatorController Controller()
    {
        const string eat = PreyController.EatingState, walk = "Walk", run = "Run";
        var (walking, notWalking) = AnimatorCondition.Both(PreyController.IsWalking);
        var (running, notRunning) = AnimatorCondition.Both(PreyController.IsRunning);
        return new AnimatorController("Prey")
            .Bool(PreyController.IsWalking).Bool(PreyController.IsRunning)
            .State(eat, 2.4f).State(walk, 1.1f).State(run, 0.6f)
            // A run order leaves "IsWalking" as it was, so running wins over walking.
            .FromAny(run, running)
            .Transition(eat, walk, walking, notRunning)
            .Transition(run, walk, walking, notRunning)
            .Transition(walk, eat, notWalking, notRunning)
            .Transition(run, eat, notWalking, notRunning);
    }

    /// <summary>
    /// The tutorial's lone prey: a herd of one on a short loop that never refills (its minimum is below its
    /// count even when it is empty), named so the guide finds it.
    /// </summary>
    public static PreyHerd Lone(SceneBuilder b, LevelGround g, Transform player, string name, HerdSpec s)
    {
        s.members = 1;
        s.minNumber = -1;
        s.maxNumber = 1;
        s.loopRadius = new Vector2(2.5f, 2f);
        var herd = Build(b, g, player, s);
        herd.gameObject.name = name;
        return herd;
    }

    public static PreyHerd Build(SceneBuilder b, LevelGround g, Transform player, HerdSpec s)
    {
        var herdGo = b.Object(s.prey.name + "s", g.OnGround(s.center.X, s.center.Y), active: s.active);
        var herd = AddManager(b, herdGo, s, player);
        var controller = Controller();

        var loop = Loop(g, s);
        var offsets = Offsets(s.members, s.spacing);
        var paths = b.Object("Paths", Vector3.Zero, herdGo.transform);
        var members = new List<PreyController>();
        for (int i = 0; i < s.members; i++)
        {
            var offset = offsets[i];
            var path = PathPoints(b, g, paths.transform, $"{s.prey.name}{i}", loop, offset, s.eatingPoints);
            var at = g.OnGround(s.center.X + offset.X, s.center.Y + offset.Y);
            float yaw = (i * 137.5f + 40f) % 360f;
            var mover = Prey(b, herdGo.transform, $"{s.prey.name}{i}", at, yaw, s, herd, controller, path);
            members.Add(mover);
        }
        // The template stands switched off at the herd's middle; refills copy it and walk the herd's own loop.
        var templatePath = PathPoints(b, g, paths.transform, $"{s.prey.name}Template", loop, Vector2.Zero, s.eatingPoints);
        var template = Prey(b, herdGo.transform, s.prey.name, herdGo.transform.position, 0f, s, herd, controller, templatePath);
        template.gameObject.SetActive(false);
        Wire(herd, template.gameObject, members);
        herd.minNumberOfPreys = s.minNumber;
        herd.maxNumberOfPreys = s.maxNumber;
        if (s.refillAt is { } r)
        {
            herd.refillPoint = b.Object(s.prey.name + "sRefillPoint", Vector3.Zero, herdGo.transform).transform;
            herd.refillPoint.position = g.OnGround(r.X, r.Y);
        }
        return herd;
    }

    private static PreyHerd AddManager(SceneBuilder b, GameObject go, HerdSpec s, Transform player) => s.kind switch
    {
        HerdKind.Zebras => b.Add<ZebrasManager>(go, m => m.playerT = player),
        HerdKind.Ostriches => b.Add<OstrichesManager>(go, m => m.playerT = player),
        HerdKind.Buffalos => b.Add<BuffalosManager>(go, m => m.playerT = player),
        HerdKind.Deers => b.Add<DeersManager>(go, m => m.playerT = player),
        _ => b.Add<PreysManager>(go, m => m.playerT = player),
    };

    private static void Wire(PreyHerd herd, GameObject template, List<PreyController> members)
    {
        switch (herd)
        {
            case ZebrasManager z: z.zebra = template; z.zebraControllers = members; break;
            case OstrichesManager o: o.ostrich = template; o.ostrichControllers = members; break;
            case BuffalosManager bu: bu.buffalo = template; bu.buffaloControllers = members; break;
            case DeersManager d: d.deer = template; d.deerControllers = members; break;
            case PreysManager p: p.preyForIns = template; p.preyControllers = members; break;
        }
    }

    private static void AddAlarm(SceneBuilder b, GameObject go, PreyHerd herd)
    {
        switch (herd)
        {
            case ZebrasManager z: b.Add<HuntingSensorZebra>(go, h => h.zebrasManager = z); break;
            case OstrichesManager o: b.Add<HuntingSensorOstrich>(go, h => h.ostrichesManager = o); break;
            case BuffalosManager bu: b.Add<HuntingSensorBuffalo>(go, h => h.buffalosManager = bu); break;
            case DeersManager d: b.Add<HuntingSensorDeer>(go, h => h.deersManager = d); break;
            case PreysManager p: b.Add<HuntingPreySensor>(go, h => h.preysManager = p); break;
        }
    }

    private static void TellHerd(RagdollMaker r, PreyHerd herd)
    {
        r.itsZebra = false;
        switch (herd)
        {
            case ZebrasManager z: r.itsZebra = true; r.zebrasManager = z; break;
            case OstrichesManager o: r.itsOstrich = true; r.ostrichesManager = o; break;
            case BuffalosManager bu: r.itsBuffalo = true; r.buffalosManager = bu; break;
            case DeersManager d: r.itsDeer = true; r.deersManager = d; break;
            case PreysManager p: r.preysManager = p; break;
        }
    }

    /// <summary>
    /// One prey: the root (mover, ragdoll switch, animator, agent) with the pelvis that carries the body shapes and
    /// the ragdoll's one rigid body, the body sensor on the pelvis, and the herd-alarm trigger on the root.
    /// </summary>
    private static PreyController Prey(SceneBuilder b, Transform herd, string name, Vector3 at, float yaw, HerdSpec s,
        PreyHerd manager, AnimatorController controller, List<Transform> path)
    {
        var k = s.prey;
        var root = b.Object(name, at, new Vector3(0, yaw, 0), herd);
        root.transform.position = at;
        root.tag = "Prey";
        root.layer = Layers.Creature;
        var animator = b.Add<Animator>(root, a => a.controller = controller);

        var pelvis = b.Object("Pelvis", new Vector3(0, k.hip, 0), root.transform);
        pelvis.layer = Layers.Creature;
        var pelvisRb = b.Add<Rigidbody>(pelvis, r => { r.isKinematic = true; r.mass = k.mass; r.angularDrag = 0.5f; });
        // Ragdoll parts stay off while the animal lives; its death switches them on.
        b.Add<BoxCollider>(pelvis, c => { c.size = k.torso; c.enabled = false; });
        var kit = new BodyKit(b, pelvis.transform, k.hip);
        var torso = k.look(kit);
        var head = pelvis.transform.Find("Head");
        if (head is not null)
        {
            head.gameObject.layer = Layers.Creature;
            b.Add<SphereCollider>(head.gameObject, c => { c.radius = k.headRadius; c.enabled = false; });
        }

        var sensorGo = b.Object("BodySensor", Vector3.Zero, pelvis.transform);
        sensorGo.tag = PreySensor.LiveTag;
        sensorGo.layer = Layers.Trigger;
        var sensorCollider = b.Add<BoxCollider>(sensorGo, c => { c.isTrigger = true; c.size = k.torso + new Vector3(0.4f, 0.4f, 0.4f); });
        var sensorRb = b.Add<Rigidbody>(sensorGo, r => { r.isKinematic = true; r.useGravity = false; });

        var alarm = b.Object("HunterSensor", new Vector3(0, k.hip, 0), root.transform);
        alarm.layer = Layers.Trigger;
        b.Add<SphereCollider>(alarm, c => { c.isTrigger = true; c.radius = k.alarmRadius; });
        // Carried by a kinematic body: the physics follows a moving body more cheaply than a moved fixed collider.
        b.Add<Rigidbody>(alarm, r => { r.isKinematic = true; r.useGravity = false; });
        AddAlarm(b, alarm, manager);

        var mover = b.Add<PreyController>(root, m =>
        {
            m.GroundLayerMask = GroundMask;
            m.targetPoints = path;
            m.hunterSensor = alarm;
        });
        var ragdoll = b.Add<RagdollMaker>(root, r =>
        {
            r.sensorCollider = sensorCollider;
            r.sensorRigidbody = sensorRb;
            r.animator = animator;
            r.pelvisRb = pelvisRb;
            r.attackerPower = k.mass * PushPerKg;
            r.torquePower = k.mass * TorquePerKg;
            r._maxAngulaVelocity = MaxSpin;
            r.stopTorqueTime = SpinSeconds;
            TellHerd(r, manager);
        });
        // The mover steers by itself; the agent only sets a refill's copy down on walkable ground when it comes on.
        b.Add<NavAgent>(root, n => { n.isStopped = true; n.updateRotation = false; });

        var normal = torso.material;
        var shine = new Material(k.name + "Shine", k.shine) { emission = new Color(0.55f, 0.5f, 0.45f) };
        b.Add<PreySensor>(sensorGo, p =>
        {
            p.preyController = mover;
            p.ragdollMaker = ragdoll;
            p.forceAmount = k.mass * BiteHopPerKg;
            p.spine = pelvis.transform;
            p.modelRederer = torso;
            p.normalMaterial = normal;
            p.shineMaterial = shine;
            p.corpseTag = k.corpseTag;
            p.meatPower = k.meatPower;
            p.LionLevel = s.lion;
            p.crocLevel = s.croc;
            p.bearLevel = s.bear;
        });
        return mover;
    }

    /// <summary>The herd's loop of ground points around its middle, pulled in where a point would stand in water.</summary>
    private static Vector2[] Loop(LevelGround g, HerdSpec s)
    {
        var pts = new Vector2[s.loopPoints];
        for (int i = 0; i < s.loopPoints; i++)
        {
            float a = i * MathF.PI * 2f / s.loopPoints;
            var dir = new Vector2(MathF.Sin(a) * s.loopRadius.X, MathF.Cos(a) * s.loopRadius.Y);
            var p = s.center + dir;
            for (float k = 1f; k > 0.2f && !g.IsDry(p.X, p.Y, 0.5f); k -= 0.1f) p = s.center + dir * k;
            pts[i] = p;
        }
        return pts;
    }

    /// <summary>Places in the herd: a loose spiral, <paramref name="spacing"/> apart, member 0 in the middle.</summary>
    private static Vector2[] Offsets(int n, float spacing)
    {
        var o = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float r = spacing * MathF.Sqrt(i) * 0.9f;
            float a = i * 2.39996f;
            o[i] = new Vector2(MathF.Sin(a), MathF.Cos(a)) * r;
        }
        return o;
    }

    private static List<Transform> PathPoints(SceneBuilder b, LevelGround g, Transform parent, string owner, Vector2[] loop, Vector2 offset, int[] eating)
    {
        var folder = b.Object(owner, Vector3.Zero, parent);
        var list = new List<Transform>(loop.Length);
        for (int i = 0; i < loop.Length; i++)
        {
            var p = loop[i] + offset;
            if (!g.IsDry(p.X, p.Y, 0.3f)) p = loop[i];
            string name = Array.IndexOf(eating, i) >= 0 ? $"Point{i:00}_eat" : $"Point{i:00}";
            var go = b.Object(name, Vector3.Zero, folder.transform);
            go.transform.position = g.OnGround(p.X, p.Y);
            list.Add(go.transform);
        }
        return list;
    }
}
