/*
 * Turns a VultureSpec into a working group of scene objects: one of the scene presets supplies the
 * names and places, and Build assembles everything from them. For each zone, Build raises a tree,
 * then runs the same bird assembly twice at its perch, once for the live bird and once for a
 * disabled template. The birds share one animator controller, one manager and one set of meat
 * pieces. Scene components are looked up while building, so the level manager and the player must
 * exist before Build is called.
 */
using Thornvey.Creatures.Prey;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>
/// Authors a scene's vultures: a group with the zone manager, one vulture per zone sitting on a dead tree near a
/// herd, a switched-off template per zone for refills, and the meat pieces they carry. The group stands switched off
/// when the level manager is there to bring it in with the map extension, and is its <c>vultures</c> group.
/// </summary>
public static class VultureFlocks
{
    /// <summary>
    /// Height of the pelvis above the bird's root. Pose reuses it as leg length and in its pivots,
    /// so body and pose stay aligned when it changes.
    /// </summary>
    public const float PelvisHeight = 0.45f;
    public static readonly Color Plumage = new(0.16f, 0.13f, 0.12f);
    public static readonly Color Ruff = new(0.85f, 0.8f, 0.72f);
    public static readonly Color Skin = new(0.78f, 0.5f, 0.45f);
    public static readonly Color Beak = new(0.85f, 0.76f, 0.45f);
    public static readonly Color DeadWood = new(0.45f, 0.4f, 0.36f);

    /// <summary>
    /// Each call returns a fresh spec, so a caller can adjust one without touching another. The
    /// order of both arrays matters: the zone index decides which bird is first, second or third,
    /// and three prey names are read by index, so a shorter array throws.
    /// </summary>
    public static VultureSpec Lion() => new()
    {
        scene = VultureScene.Lion, preyNames = new[] { "Zebra", "Ostrich", "Buffalo" },
        zones = new Vector2[] { new(12, 14), new(-30, 32), new(30, -26) },
    };

    public static VultureSpec Croc() => new()
    {
        scene = VultureScene.Croc, preyNames = new[] { "Deer", "Ostrich", "Buffalo" },
        zones = new Vector2[] { new(26, 2), new(-18, -22), new(26, -46) },
    };

    /// <summary>
    /// The names here are meat pieces instead of animal kinds, but they travel the same way, to
    /// both the controller and the hunting sensor.
    /// </summary>
    public static VultureSpec Bear() => new()
    {
        scene = VultureScene.Bear, preyNames = new[] { "Meat1", "Meat2", "Meat3" },
        zones = new Vector2[] { new(44, 3), new(42, -48), new(-20, -24) },
    };

    /// <summary>The vulture animation: perched, flying and eating, moved by "IsFlying" and "IsEating".</summary>
    public static AnimatorController Controller()
    {
        const string idle = "Idle", fly = "Fly", eat = "Eat";
        var (flying, notFlying) = AnimatorCondition.Both(VultureController.IsFlyingParameter);
        var (eating, notEating) = AnimatorCondition.Both(VultureController.IsEatingParameter);
        // Flying wins over eating: every other transition requires IsFlying off, so with both
        // flags on only the any-state rule applies. A bird that lands with IsEating already on
        // goes from Fly straight to Eat, because Fly to Idle needs both flags off.
        return new AnimatorController("Vulture")
            .Bool(VultureController.IsFlyingParameter).Bool(VultureController.IsEatingParameter)
            .State(idle, 2f).State(fly, 0.6f).State(eat, 1.2f)
            .FromAny(fly, flying)
            .Transition(fly, idle, notFlying, notEating)
            .Transition(idle, eat, eating, notFlying)
            .Transition(fly, eat, eating, notFlying)
            .Transition(eat, idle, notEating, notFlying);
    }

    public static VulturesManager Build(SceneBuilder b, LevelGround g, Transform player, VultureSpec s)
    {
        var level = Find<LevelManagerBase>(b);
        // The group sits at the origin because the trees below it take ground positions as local
        // ones; moving it would shift them off their zones. Without a level manager nothing here
        // would switch the group on later, so it starts active.
        var group = b.Object("Vultures", Vector3.Zero, active: level is null);
        if (level is not null) level.vultures = group;
        var manager = b.Add<VulturesManager>(group, m =>
        {
            m.playerT = player;
            m.quickTimer = s.quickTimer;
            m.longTimer = s.longTimer;
        });
        var meats = MeatPieces(b, group.transform);
        var templates = b.Object("VultureTemplates", Vector3.Zero, group.transform);
        var controller = Controller();
        // Fewer than three zones give fewer birds, and zones past the third are ignored, since a
        // bird has only three place flags.
        for (int i = 0; i < s.zones.Length && i < 3; i++)
        {
            var perch = DeadTree(b, g, group.transform, i, s);
            // Zone and template are added in the same pass, so index i in the manager's zones and
            // vultures lists means the same place. The live bird is not put in the list; only its
            // disabled twin is.
            manager.zones.Add(perch);
            Vulture(b, group.transform, $"Vulture{i}", perch, i, s, manager, meats, controller);
            var template = Vulture(b, templates.transform, $"VultureTemplate{i}", perch, i, s, manager, meats, controller);
            template.SetActive(false);
            manager.vultures.Add(template);
        }
        return manager;
    }

    /// <summary>A bare dead tree with the perch at its top; the perch is also the zone point refills appear at.</summary>
    private static Transform DeadTree(SceneBuilder b, LevelGround g, Transform parent, int i, VultureSpec s)
    {
        // The zone's Y is the world z coordinate; the height comes from the ground.
        var at = s.zones[i];
        var tree = b.Object($"VultureTree{i}", g.OnGround(at.X, at.Y), parent);
        var wood = Shapes.Paint("DeadWood", DeadWood);
        // The parts are placed from the perch height, so the tree follows the spec. At 4.5 the
        // trunk's centre is at 1.95, the branch at 4.0 and the snag at 3.3.
        float h = s.perchHeight;
        Shapes.Part(b, tree.transform, "Trunk", PrimitiveShape.Cylinder, new Vector3(0, h * 0.5f - 0.3f, 0), new Vector3(0.35f, h * 0.5f, 0.35f), wood);
        Shapes.Part(b, tree.transform, "Branch", PrimitiveShape.Cylinder, new Vector3(0.5f, h - 0.5f, 0), new Vector3(0.12f, 0.7f, 0.12f), wood, new Vector3(0, 0, -60));
        Shapes.Part(b, tree.transform, "Snag", PrimitiveShape.Cylinder, new Vector3(-0.4f, h - 1.2f, 0.1f), new Vector3(0.1f, 0.5f, 0.1f), wood, new Vector3(20, 0, 50));
        return b.Object($"Perch{i}", new Vector3(0, h, 0), tree.transform).transform;
    }

    /// <summary>The pieces a vulture tears off, one per kind; kept switched off. A dropped piece falls on its own body.</summary>
    private static GameObject[] MeatPieces(SceneBuilder b, Transform parent)
    {
        var holder = b.Object("VultureMeat", new Vector3(0, -50, 0), parent, active: false);
        var meat = Shapes.Paint("VultureMeat", new Color(0.7f, 0.2f, 0.18f));
        var pieces = new GameObject[3];
        for (int k = 0; k < 3; k++)
        {
            // Sizes grow by 0.05 per kind: 0.22, 0.27 and 0.32. The array order becomes meatType1
            // to meatType3 on the controller, and all birds, templates included, refer to these
            // same three objects.
            pieces[k] = Shapes.MeatPiece(b, holder.transform, $"VultureMeat{k + 1}", 0.22f + 0.05f * k, 1.6f, meat);
        }
        return pieces;
    }

    /// <summary>
    /// One vulture: the root (controller, animator) on the perch, the pelvis carrying the dark body with its wings and
    /// the ragdoll's body, the hit sensor on the pelvis and the corpse detector on the root.
    /// </summary>
    private static GameObject Vulture(SceneBuilder b, Transform parent, string name, Transform perch, int zone, VultureSpec s,
        VulturesManager manager, GameObject[] meats, AnimatorController controller)
    {
        var root = b.Object(name, Vector3.Zero, parent);
        // Set in world space, because the perch hangs under its tree while the bird has another
        // parent. With a 4.5 perch the pelvis ends up 4.95 above the ground.
        root.transform.position = perch.position;
        root.layer = Layers.Creature;
        var animator = b.Add<Animator>(root, a => a.controller = controller);

        var pelvis = b.Object("Pelvis", new Vector3(0, PelvisHeight, 0), root.transform);
        pelvis.layer = Layers.Creature;
        // Kinematic, with its collider off, so physics does not move the perched bird; the
        // controller receives this body as pelvisRb.
        var pelvisRb = b.Add<Rigidbody>(pelvis, r => { r.isKinematic = true; r.mass = 8f; r.angularDrag = 0.5f; });
        b.Add<BoxCollider>(pelvis, c => { c.size = new Vector3(0.5f, 0.45f, 0.8f); c.enabled = false; });
        var body = Body(b, pelvis.transform, out var mouth);
        // Must follow Body, since it finds the neck, head and beak among the pelvis's children.
        Pose(b, root, animator, pelvis.transform);

        // As a child of the pelvis, the sensor moves with the body wherever the pelvis goes.
        var hitGo = b.Object("VultureSensor", Vector3.Zero, pelvis.transform);
        hitGo.tag = VultureSensorBase.LiveTag;
        hitGo.layer = Layers.Trigger;
        var hitCollider = b.Add<BoxCollider>(hitGo, c => { c.isTrigger = true; c.size = new Vector3(1.4f, 1.1f, 1.4f); });
        var hitRb = b.Add<Rigidbody>(hitGo, r => { r.isKinematic = true; r.useGravity = false; });

        var detector = b.Object("HuntingSensor", Vector3.Zero, root.transform);
        detector.layer = Layers.Trigger;
        var huntCollider = b.Add<SphereCollider>(detector, c => { c.isTrigger = true; c.radius = s.detectorRadius; });

        var v = b.Add<VultureController>(root, c =>
        {
            c.animator = animator;
            c.firstPlace = perch;
            c.flyingSpeed = s.flyingSpeed;
            (c.meatType1, c.meatType2, c.meatType3) = (meats[0], meats[1], meats[2]);
            c.vultureMouth = mouth;
            c.huntingCollider = huntCollider;
            c.hittingCollider = hitCollider;
            c.pelvisRb = pelvisRb;
            c.hittingRigidbody = hitRb;
            c.vulturesManager = manager;
            // Build passes 0 to 2, so exactly one of these three flags is true.
            c.firstVulture = zone == 0;
            c.secondVulture = zone == 1;
            c.thirdVulture = zone == 2;
            (c.firstPreyName, c.secondPreyName, c.thirdPreyName) = (s.preyNames[0], s.preyNames[1], s.preyNames[2]);
        });
        b.Add<VultureHuntingSensor>(detector, h =>
        {
            // The sensor gets the same names in the same order as the controller; change both
            // together.
            h.vultureController = v;
            (h.firstPreyname, h.secondPreyname, h.thirdPreyname) = (s.preyNames[0], s.preyNames[1], s.preyNames[2]);
        });
        var normal = body.material;
        var shine = new Material("VultureShine", new Color(0.9f, 0.25f, 0.2f)) { emission = new Color(0.6f, 0.1f, 0.08f) };
        // Only the player references differ by scene, and Lion takes the default arm. A component
        // that is not in the scene yet leaves its reference null without an error here.
        VultureSensorBase sensor = s.scene switch
        {
            VultureScene.Croc => b.Add<VultureSensorCroc>(hitGo, x =>
            {
                x.playerSecondSensorCroc = Find<PlayerSecondSensorCroc>(b);
                x.playerControllerCroc = Find<PlayerControllerCroc>(b);
            }),
            VultureScene.Bear => b.Add<VultureSensorBear>(hitGo, x =>
            {
                x.playerSecondSensorBear = Find<PlayerSecondSensorBear>(b);
                x.playerControllerBear = Find<PlayerControllerBear>(b);
            }),
            _ => b.Add<VultureSensor>(hitGo, x =>
            {
                x.playerSecondSensor = Find<PlayerSecondSensor>(b);
                x.playerController = Find<PlayerController>(b);
            }),
        };
        sensor.vultureController = v;
        // Only the torso's renderer is handed over, so a material swap through it leaves wings,
        // tail and head as they are.
        sensor.modelRederer = body;
        sensor.normalMaterial = normal;
        sensor.shineMaterial = shine;
        return root;
    }

    /// <summary>The composed bird: a dark body and folded wings, a pale ruff, a bald pink head and a hooked beak.</summary>
    private static ShapeRenderer Body(SceneBuilder b, Transform pelvis, out Transform mouth)
    {
        var feathers = Shapes.Paint("VulturePlumage", Plumage);
        var ruff = Shapes.Paint("VultureRuff", Ruff);
        var skin = Shapes.Paint("VultureSkin", Skin);
        var beak = Shapes.Paint("VultureBeak", Beak);
        var torso = Shapes.Part(b, pelvis, "Torso", PrimitiveShape.Sphere, new Vector3(0, 0.05f, 0), new Vector3(0.5f, 0.5f, 0.75f), feathers, new Vector3(-15, 0, 0));
        Shapes.Part(b, pelvis, "WingLeft", PrimitiveShape.Box, new Vector3(-0.28f, 0.1f, -0.1f), new Vector3(0.08f, 0.38f, 0.8f), feathers, new Vector3(-10, 0, 12));
        Shapes.Part(b, pelvis, "WingRight", PrimitiveShape.Box, new Vector3(0.28f, 0.1f, -0.1f), new Vector3(0.08f, 0.38f, 0.8f), feathers, new Vector3(-10, 0, -12));
        Shapes.Part(b, pelvis, "Tail", PrimitiveShape.Box, new Vector3(0, -0.05f, -0.5f), new Vector3(0.3f, 0.05f, 0.35f), feathers, new Vector3(20, 0, 0));
        Shapes.Part(b, pelvis, "Ruff", PrimitiveShape.Sphere, new Vector3(0, 0.28f, 0.28f), new Vector3(0.3f, 0.2f, 0.25f), ruff);
        // Pose looks up Neck, Head and Beak by these exact names, so renaming one breaks the
        // lookup.
        Shapes.Part(b, pelvis, "Neck", PrimitiveShape.Cylinder, new Vector3(0, 0.42f, 0.36f), new Vector3(0.07f, 0.12f, 0.07f), skin, new Vector3(25, 0, 0));
        Shapes.Part(b, pelvis, "Head", PrimitiveShape.Sphere, new Vector3(0, 0.56f, 0.44f), new Vector3(0.16f, 0.15f, 0.2f), skin);
        Shapes.Part(b, pelvis, "Beak", PrimitiveShape.Box, new Vector3(0, 0.53f, 0.58f), new Vector3(0.05f, 0.06f, 0.12f), beak, new Vector3(20, 0, 0));
        Shapes.Part(b, pelvis, "LegLeft", PrimitiveShape.Cylinder, new Vector3(-0.1f, -0.3f, 0.05f), new Vector3(0.04f, 0.16f, 0.04f), skin);
        Shapes.Part(b, pelvis, "LegRight", PrimitiveShape.Cylinder, new Vector3(0.1f, -0.3f, 0.05f), new Vector3(0.04f, 0.16f, 0.04f), skin);
        // The mouth has no renderer of its own, so Pose puts it in neither group.
        mouth = b.Object("VultureMouth", new Vector3(0, 0.5f, 0.66f), pelvis).transform;
        return torso.GetComponent<ShapeRenderer>()!;
    }

    /// <summary>The drawn pose: the body breathes on the perch and the bald head bows to tear at meat.</summary>
    private static void Pose(SceneBuilder b, GameObject root, Animator animator, Transform pelvis)
    {
        var rig = b.Add<PoseRig>(root, r =>
        {
            r.animator = animator;
            r.speedParameter = "";
            r.legLength = PelvisHeight;
            r.headDown = 40f;
            r.bodyPivot = new Vector3(0, PelvisHeight, 0);
        });
        // Measured from the root, not the pelvis: 0.45 + 0.3 gives 0.75, close to the ruff's
        // centre at 0.73, so the head bows from the ruff.
        var neckBase = new Vector3(0, PelvisHeight + 0.3f, 0.3f);
        foreach (var part in new[] { "Neck", "Head", "Beak" }) rig.Assign(PoseRole.Head, neckBase, pelvis.Find(part)!);
        // Runs after the head parts are assigned, because it gives the body group each drawn child
        // that no group holds yet. The ruff therefore stays with the body.
        foreach (var child in pelvis.children)
            if (child.gameObject.GetComponent<ShapeRenderer>() is not null && !rig.groups.Exists(g => g.parts.Contains(child)))
                rig.Assign(PoseRole.Body, rig.bodyPivot, child);
    }

    /// <summary>
    /// Scans the scene's objects and returns the first match, or null when there is none; callers
    /// decide whether null matters.
    /// </summary>
    private static T? Find<T>(SceneBuilder b) where T : class
        => b.Scene.AllObjects().Select(o => o.GetComponent<T>()).FirstOrDefault(c => c is not null);
}
