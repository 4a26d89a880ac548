using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Predators;
using Thornvey.Creatures.Wild;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>
/// The fighting wild animals. Lion scene: an elephant, a giraffe and a rhino graze in the open, each worth a first-kill
/// bonus; with the map extended a giraffe, a rhino and an elephant walk their paths. Crocodile scene: a hippo by the
/// lake with its melons, a gorilla, two monkeys in Monkey Land with the coconuts, the snakes of Snake Island and the
/// king by the portal, and the extension's giraffe, rhino and elephant. Bear scene: the extension's two huge prey.
/// Big animals stand 30 units or more from the den, off the herds' loops.
/// </summary>
public static class WildAnimals
{
    /// <summary>The player's blow at its first strength: big animals take 20, huge prey 30.</summary>
    public const float Blow = 50f;
    public const float BigAnimalHealth = 20 * Blow, HugePreyHealth = 30 * Blow;
    public static readonly int[] FirstKillBonus = { 300, 500, 800 };
    public const int LaterKillBonus = 60;
    public const float WakeRadius = 8f;

    internal static readonly Material Shine = new("WildShine", new Color(1f, 0.85f, 0.8f)) { emission = new Color(0.5f, 0.2f, 0.15f) };
    internal static readonly Material Marker = new("WildCastMarker", new Color(0.95f, 0.25f, 0.15f, 0.55f)) { emission = new Color(0.6f, 0.1f, 0.05f) };
    internal static readonly Material Stars = new("WildStun", new Color(1f, 0.95f, 0.4f)) { emission = new Color(0.6f, 0.55f, 0.1f) };

    internal sealed record Rig(GameObject root, Animator animator, NavAgent agent, Collider wake, GameObject wakeGo, ShapeRenderer torso, Transform pelvis);

    internal static T Find<T>(SceneBuilder b) where T : class
        => PlaceKit.Find<T>(b) ?? throw new InvalidOperationException($"The wild animals need the scene's {typeof(T).Name}: build it first");

    internal static Vector3 LocalTo(Transform? parent, Vector3 world) => parent is null ? world : world - parent.position;

    /// <summary>
    /// The root (tagged "Enemy" when it has enemy health: its trigger is what the player's sensor touches), the
    /// animator and agent, the body with its ragdoll switch, and the wake-up sensor.
    /// </summary>
    internal static Rig Body(SceneBuilder b, string name, Vector3 world, Transform? parent, WildLook look, AnimatorController anim,
        float speed, bool enemy)
    {
        var root = b.Object(name, LocalTo(parent, world), parent);
        root.layer = Layers.Creature;
        if (enemy) root.tag = PlayerMovement.EnemyTag;
        var animator = b.Add<Animator>(root, a => a.controller = anim);
        var agent = b.Add<NavAgent>(root, a => { a.speed = speed; a.stoppingDistance = 0.5f; });
        var body = b.Object("Body", Vector3.Zero, root.transform);
        body.layer = Layers.Creature;
        var (pelvis, torso) = WildBodies.Build(b, body.transform, look);
        var wakeGo = b.Object(name + "Sensor", Vector3.Zero, root.transform);
        wakeGo.layer = Layers.Trigger;
        var wake = b.Add<SphereCollider>(wakeGo, c => { c.isTrigger = true; c.radius = WakeRadius; });
        return new Rig(root, animator, agent, wake, wakeGo, torso, pelvis);
    }

    /// <summary>The enemy health on the root, with the ragdoll on the body: it falls where it dies.</summary>
    internal static HealthControllerEnemyBase Health(SceneBuilder b, Rig r, WildLook look, float maxHealth, bool croc, Action<HealthControllerEnemyBase> set)
    {
        var hit = b.Add<BoxCollider>(r.root, c => { c.isTrigger = true; c.size = new Vector3(look.reach, look.hip * 2f, look.reach * 1.6f); c.center = new Vector3(0, look.hip, 0); });
        var pelvisRb = b.Add<Rigidbody>(r.pelvis.gameObject, x => { x.isKinematic = true; x.mass = 40f; });
        b.Add<BoxCollider>(r.pelvis.gameObject, c => c.size = new Vector3(look.torso.X, look.torso.Y, look.torso.Z));
        var blocker = b.Object("BodyBlocker", new Vector3(0, look.hip, 0), r.pelvis.Parent);
        var main = b.Add<BoxCollider>(blocker, c => { c.isTrigger = true; c.size = Vector3.One * 0.5f; });
        var rag = b.Add<RagdollEnemy>(r.pelvis.Parent!.gameObject, x =>
        {
            x.animator = r.animator; x.sensorCollider = hit; x.pelvisRb = pelvisRb; x.mainCollider = main; x.attackerPower = 80f;
        });
        return EnemyHealths.Add(b, r.root, croc, h =>
        {
            h.maxHealth = maxHealth;
            // Half the hit box's length: a lion at its flank or its end keeps its stance.
            h.bodyReach = look.reach * 0.8f;
            var whole = Shapes.Whole(b, r.torso);
            h.normalMaterial = whole.material; h.shinyMaterial = Shine;
            h.modelRederers = new List<Renderer> { whole };
            h.itHasRagdoll = true; h.ragdollEnemy = rag;
            h.moreBonusRewardPanel = LevelPanels.MoreBonusPanelOf(b);
            h.agent = r.agent;
            set(h);
        });
    }

    internal static void HugePreyBonus(HealthControllerEnemyBase h, string name, int kind, int number)
    {
        h.itsHugePrey = true;
        h.hugePreyname = name;
        h.hugePreyNumber = number;
        h.powerBonus = FirstKillBonus[kind];
        h.hugePreyNormalBonus = LaterKillBonus;
    }

    /// <summary>A loop of points around <paramref name="center"/>, kept in a group beside the animal (not under it: it walks).</summary>
    internal static List<Transform> Points(SceneBuilder b, Func<float, float, Vector3> ground, string name, Vector2 center, float radius, int count, Transform animal)
    {
        var group = b.Object(name + "Points", ground(center.X, center.Y) - (animal.Parent?.position ?? Vector3.Zero), animal.Parent);
        var list = new List<Transform>();
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            var at = ground(center.X + MathF.Sin(a) * radius, center.Y + MathF.Cos(a) * radius);
            list.Add(b.Object($"{name}Point{i}", at - group.transform.position, group.transform).transform);
        }
        return list;
    }

    internal static Transform CastMarker(SceneBuilder b, Transform parent, float size)
    {
        var holder = b.Object("CastMarkers", Vector3.Zero, parent);
        var m = Shapes.Part(b, holder.transform, "CastParticle", PrimitiveShape.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(size, 0.05f, size), Marker);
        m.transform.localScale = Vector3.Zero;
        m.SetActive(false);
        return m.transform;
    }

    internal static GameObject Effect(SceneBuilder b, Transform parent, string name, Vector3 at, Vector3 size, Material mat)
    {
        var e = Shapes.Part(b, parent, name, PrimitiveShape.Sphere, at, size, mat);
        e.SetActive(false);
        return e;
    }

    /// <summary>What a scene gives its wild animals: the player's parts, the level manager and the camera.</summary>
    internal sealed record Ctx(SceneBuilder b, LevelGround g, Transform player, Rigidbody? playerRb, CamCam cam, bool croc,
        PlayerController? pc, GameManager? gm, PlayerControllerCroc? pcc, GameManagerCroc? gmc)
    {
        /// <summary>The scene's player animal and level manager, whichever scene it is.</summary>
        public PlayerMovement Victim => croc ? pcc! : pc!;
        public LevelManagerBase Level => croc ? gmc! : gm!;
    }

    internal static Ctx Context(SceneBuilder b, LevelLayout.Built level, bool croc) => new(b, level.ground, level.player.player.transform,
        level.player.player.GetComponent<Rigidbody>(), Find<CamCam>(b), croc,
        croc ? null : Find<PlayerController>(b), croc ? null : Find<GameManager>(b),
        croc ? Find<PlayerControllerCroc>(b) : null, croc ? Find<GameManagerCroc>(b) : null);

    internal static HealthControllerEnemyBase EnemyHealth(Ctx x, Rig r, WildLook look, float max, Action<HealthControllerEnemyBase> set)
        => Health(x.b, r, look, max, x.croc, set);

    // ---- elephant and giraffe, both scenes ----

    internal static GameObject Elephant(Ctx x, string name, Vector2 at, Transform? parent, Action<HealthControllerEnemyBase> health)
    {
        var b = x.b;
        var look = WildBodies.Elephant();
        var e = Body(b, name, x.g.OnGround(at.X, at.Y), parent, look, WildAnimators.Elephant(), 2f, true);
        var h = EnemyHealth(x, e, look, BigAnimalHealth, health);
        var points = Points(b, x.g.OnGround, name, at, 7f, 4, e.root.transform);
        var d = x.croc ? (ElephantDamagerBase)ElephantDamager<ElephantDamagerCroc>(b, e, x) : ElephantDamager<ElephantDamagerLion>(b, e, x);
        void Fighter(ElephantControllerBase c)
        {
            ElephantParts(b, c, e, d);
            Grazing(c, e, x, points);
            c.health = h;
        }
        if (x.croc) Wake<ElephantSensorCroc>(b, e, b.Add<ElephantControllerCroc>(e.root, Fighter));
        else Wake<ElephantSensorLion>(b, e, b.Add<ElephantControllerLion>(e.root, Fighter));
        return e.root;
    }

    internal static GameObject Giraffe(Ctx x, string name, Vector2 at, Transform? parent, Action<HealthControllerEnemyBase> health)
    {
        var b = x.b;
        var look = WildBodies.Giraffe();
        var r = Body(b, name, x.g.OnGround(at.X, at.Y), parent, look, WildAnimators.Giraffe(), 1.5f, true);
        var h = EnemyHealth(x, r, look, BigAnimalHealth, health);
        var points = Points(b, x.g.OnGround, name, at, 8f, 5, r.root.transform);
        var stun = Effect(b, r.root.transform, "StunParticle", new Vector3(0, 5.2f, 1.7f), Vector3.One * 0.6f, Stars);
        void Fighter(GiraffeControllerBase c)
        {
            c.stunParticle = stun;
            Grazing(c, r, x, points);
            c.health = h;
        }
        if (x.croc) Wake<GiraffeSensorCroc>(b, r, b.Add<GiraffeControllerCroc>(r.root, Fighter));
        else Wake<GiraffeSensorLion>(b, r, b.Add<GiraffeControllerLion>(r.root, Fighter));
        return r.root;
    }

    /// <summary>The wake-up sensor of the rig, which starts <paramref name="animal"/>'s fight.</summary>
    private static void Wake<T>(SceneBuilder b, Rig r, WildFighterBase animal) where T : WildSensorBase, new()
        => b.Add<T>(r.wakeGo, s => { s.animal = animal; s.thisCollider = r.wake; });

    /// <summary>What every grazing animal is given: its points, the player's animal, its rig, the camera and the level.</summary>
    internal static void Grazing(GrazingAnimalBase c, Rig r, Ctx x, List<Transform> points)
    {
        c.points = points;
        c.playerT = x.player;
        c.victim = x.Victim;
        c.level = x.Level;
        c.agent = r.agent;
        c.animator = r.animator;
        c.sensorCollider = r.wake;
        c.camCam = x.cam;
    }

    private static T ElephantDamager<T>(SceneBuilder b, Rig e, Ctx x) where T : ElephantDamagerBase, new()
    {
        var go = b.Object("ElephantDamager", new Vector3(0, 1.5f, 2.6f), e.root.transform, active: false);
        go.layer = Layers.Trigger;
        b.Add<BoxCollider>(go, c => { c.isTrigger = true; c.size = new Vector3(2.4f, 2.4f, 1.4f); });
        return b.Add<T>(go, d => { d.damage = 25f; d.force = 12f; d.playerRb = x.playerRb; d.victim = x.Victim; });
    }

    private static void ElephantParts(SceneBuilder b, ElephantControllerBase c, Rig e, ElephantDamagerBase damager)
    {
        c.castParticleT = CastMarker(b, e.root.transform, 6f);
        c.stunParticle = Effect(b, e.root.transform, "StunParticle", new Vector3(0, 3.6f, 1.8f), Vector3.One * 0.7f, Stars);
        var arrow = Shapes.Part(b, e.root.transform, "Arrow", PrimitiveShape.Box, new Vector3(0, 0.1f, 6f), new Vector3(0.8f, 0.05f, 8f), Marker);
        arrow.SetActive(false);
        c.arrow = arrow;
        c.damager = damager.gameObject;
        c.dustParticle = Effect(b, e.root.transform, "DustParticle", new Vector3(0, 0.4f, -1.6f), new Vector3(2f, 0.6f, 1.2f),
            new Material("ElephantDust", new Color(0.75f, 0.65f, 0.5f, 0.6f)));
    }

    // ---- lion ----

    /// <summary>The lion scene: the three big animals in the open, each with its first-kill bonus; then the huge prey.</summary>
    public static void Lion(SceneBuilder b, LevelLayout.Built level)
    {
        var x = Context(b, level, croc: false);
        // Elephant north beyond the stone, out of reach of the lake shore where the tutorial sends the lion to
        // drink; giraffe east of the zebras' loop, rhino west behind the ally's place.
        Elephant(x, "ElephantLion", new Vector2(4, 34), null, h => HugePreyBonus(h, "Elephant", 2, 3));
        Giraffe(x, "GiraffeLion", new Vector2(26, -6), null, h => HugePreyBonus(h, "Giraffe", 0, 1));
        Rhino(x, "RhinoLion", new Vector2(-44, -14));
        HugePreys.Lion(b, level);
    }

    private static void Rhino(Ctx x, string name, Vector2 at)
    {
        var b = x.b;
        var look = WildBodies.Rhino();
        var r = Body(b, name, x.g.OnGround(at.X, at.Y), null, look, WildAnimators.Rhino(), 1.5f, true);
        var h = (HealthControllerEnemy)EnemyHealth(x, r, look, BigAnimalHealth, h => HugePreyBonus(h, "Rhino", 1, 2));
        var horn = b.Object("RhinoHorn", new Vector3(0, 1.4f, 2.1f), r.root.transform);
        horn.layer = Layers.Trigger;
        b.Add<SphereCollider>(horn, c => { c.isTrigger = true; c.radius = 0.7f; });
        var hornDamage = b.Add<RhinoDamagerLion>(horn, d => { d.playerController = x.pc; d.damage = 10f; d.playerRb = x.playerRb; });
        var points = Points(b, x.g.OnGround, name, at, 7f, 4, r.root.transform);
        var rhino = b.Add<RhinoControllerLion>(r.root, c =>
        {
            c.castParticleT = CastMarker(b, r.root.transform, 5f);
            c.castCircle = c.castParticleT.Parent!.gameObject;
            var spikes = Shapes.Part(b, r.root.transform, "SpikeParticle", PrimitiveShape.Cone, Vector3.Zero, new Vector3(1.2f, 1.6f, 1.2f), Marker);
            spikes.SetActive(false);
            c.spikeParticle = spikes.transform;
            c.spikePlace = b.Object("SpikePlace", new Vector3(0, 0.6f, 3f), r.root.transform).transform;
            Grazing(c, r, x, points);
            c.healthControllerEnemy = h; c.rhinoDamager = hornDamage;
        });
        b.Add<RhinoSensorLion>(r.wakeGo, s => { s.rhinoController = rhino; s.thisCollider = r.wake; });
    }
}
