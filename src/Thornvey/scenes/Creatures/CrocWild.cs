using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Wild;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>
/// The crocodile scene's fighting animals: the hippo on the lake's east shore with three melons, the gorilla in the
/// north woods, two monkeys in Monkey Land with six coconuts, the snakes of Snake Island (a pit of three and four lone
/// snakes) and the snake king on the western rise, whose death shows the portal; then the extension's huge prey.
/// </summary>
public static class CrocWild
{
    public const int Melons = 3, AcidBalls = 1, Coconuts = 6;
    public const float MelonDamage = 10f;
    public const float HippoHealth = WildAnimals.BigAnimalHealth, GorillaHealth = WildAnimals.BigAnimalHealth;
    public const float MonkeyHealth = 5 * WildAnimals.Blow, Snake2Health = 6 * WildAnimals.Blow, KingHealth = 15 * WildAnimals.Blow;
    public const int BigAnimalPower = 60, MonkeyPower = 25, Snake2Power = 40, KingPower = 100;
    public static readonly Vector2 HippoAt = new(-22, -60), GorillaAt = new(-22, 20);
    /// <summary>
    /// The king keeps to the western rise beyond the gorilla's woods, off every way a new crocodile walks before its
    /// mission sends it there: by the river north of the den it woke on the first walk to a drink, and a king never
    /// goes home; it followed the crocodile, biting, through every mission after.
    /// </summary>
    public static readonly Vector2 KingAt = new(-56, 22);
    public const float KingSensorRadius = 6f;
    /// <summary>
    /// Where the lone snakes live, from the island's middle: round its rim on the side that faces the den, each out of
    /// the others' waking reach, so a crocodile that comes for one meets that one. Packed in the island's south half,
    /// all four woke together with the pit beside them, and seven snakes biting at once killed it in seconds.
    /// </summary>
    public static readonly Vector3[] LoneSnakeSpots = { new(-4.6f, 0.5f, 4.6f), new(1.7f, 0.5f, 6.3f), new(6.3f, 0.5f, 1.7f), new(4.6f, 0.5f, -4.6f) };
    public const float LoneSnakeSensorRadius = 2.5f;
    /// <summary>The pit's middle and size, on the island's far side from the den: walking up to a lone snake stays out of it.</summary>
    public static readonly Vector3 PitAt = new(-3.5f, 0.5f, -3.5f), PitSize = new(5f, 3f, 5f);

    public static void Build(SceneBuilder b, LevelLayout.Built level)
    {
        var x = WildAnimals.Context(b, level, croc: true);
        Hippo(x);
        Gorilla(x);
        var monkeyLand = PlaceKitNamed(b, "MonkeyLandEnv");
        var coconuts = CoconutPool(b, monkeyLand);
        Monkey(x, monkeyLand, "Monkey0", new Vector2(-2.5f, -1.5f), coconuts);
        Monkey(x, monkeyLand, "Monkey1", new Vector2(2.5f, -1.5f), coconuts);
        SnakeIsland(x, PlaceKitNamed(b, "SnakeIslandEnv"));
        SnakeKing(x);
        HugePreys.Croc(x, level);
    }

    private static Transform PlaceKitNamed(SceneBuilder b, string name)
        => PlaceKit.Named(b, name)?.transform ?? throw new InvalidOperationException($"The wild animals need '{name}': build the places first");

    private static void Ordinary(HealthControllerEnemyBase h, int power) => h.powerBonus = power;

    private static void Hippo(WildAnimals.Ctx x)
    {
        var b = x.b;
        var look = WildBodies.Hippo();
        var r = WildAnimals.Body(b, "HippoCroc", x.g.OnGround(HippoAt.X, HippoAt.Y), null, look, WildAnimators.Hippo(), 1.2f, true);
        var h = (HealthControllerEnemyCroc)WildAnimals.EnemyHealth(x, r, look, HippoHealth, h => Ordinary(h, BigAnimalPower));
        var points = WildAnimals.Points(b, x.g.OnGround, "HippoCroc", HippoAt, 7f, 4, r.root.transform);
        var melonMat = Shapes.Paint("Melon", new Color(0.3f, 0.6f, 0.2f));
        var melons = b.Object("HippoMelons", Vector3.Zero);
        var place = b.Object("MelonPlace", new Vector3(0, 1.6f, 2.2f), r.root.transform).transform;
        var c = b.Add<HippoControllerCroc>(r.root, c =>
        {
            c.castParticleT = WildAnimals.CastMarker(b, r.root.transform, 5f);
            c.castCircle = c.castParticleT.Parent!.gameObject;
            WildAnimals.Grazing(c, r, x, points);
            c.healthControllerEnemyCroc = h;
            c.melonPlace = place;
            // A light throw: the melons weigh little, so the game's impulse carries them to the player.
            c.shootForce = 6f;
            for (int i = 0; i < Melons; i++)
            {
                var melon = b.Object($"Melon{i}", new Vector3(0, -20, 0), melons.transform, active: false);
                melon.layer = Layers.Creature;
                var look = b.Add<ShapeRenderer>(melon, s => { s.shape = PrimitiveShape.Sphere; s.size = Vector3.One * 0.6f; s.material = melonMat; });
                var hitter = b.Add<SphereCollider>(melon, s => { s.radius = 0.3f; s.isTrigger = true; });
                var body = b.Add<Rigidbody>(melon, rb => { rb.isKinematic = true; rb.mass = 1f; });
                // The splash: a flat pool that hurts for a moment where the melon broke.
                var splash = b.Object("MelonDamager", Vector3.Zero, melon.transform, active: false);
                splash.layer = Layers.Trigger;
                b.Add<ShapeRenderer>(splash, s => { s.shape = PrimitiveShape.Cylinder; s.size = new Vector3(2.5f, 0.05f, 2.5f); s.material = melonMat; });
                b.Add<SphereCollider>(splash, s => { s.radius = 1.3f; s.isTrigger = true; });
                b.Add<AreaDamager>(splash, d => { d.damage = MelonDamage; d.playerControllerCroc = x.pcc; });
                var (debris, pieces) = MelonPieces(b, melon.transform, melonMat);
                b.Add<MelonController>(melon, m =>
                {
                    m.rb = body; m.thisCollider = hitter; m.thisRenderer = look; m.damager = splash;
                    m.debrisObject = debris; m.pieces = pieces; m.parent = melons;
                });
                c.melonRbs.Add(body);
                c.melons.Add(melon);
            }
            // Every fourth throw is the acid ball: it leaves a stronger pool where it lands.
            var ball = AcidBall(b, x, melons.transform, c);
            c.melonRbs.Add(ball.rb);
            c.melons.Add(ball.gameObject);
        });
        b.Add<HippoSensorCroc>(r.wakeGo, s => { s.hippoControllerCroc = c; s.thisCollider = r.wake; });
    }

    public const int MelonPieceCount = 5;
    public const float AcidDamage = 20f;

    /// <summary>The melon's halves and chunks, off until it breaks; they fall, freeze 3 s after landing and shrink away.</summary>
    private static (GameObject debris, List<GameObject> pieces) MelonPieces(SceneBuilder b, Transform melon, Material skin)
    {
        var debris = b.Object("MelonDebris", Vector3.Zero, melon, active: false);
        var flesh = Shapes.Paint("MelonFlesh", new Color(0.9f, 0.3f, 0.3f));
        var pieces = new List<GameObject>();
        for (int i = 0; i < MelonPieceCount; i++)
        {
            float a = i * MathF.Tau / MelonPieceCount;
            var piece = b.Object($"MelonPiece{i}", new Vector3(MathF.Sin(a) * 0.2f, 0.15f, MathF.Cos(a) * 0.2f), debris.transform);
            piece.layer = Layers.Ragdoll;
            piece.tag = DisableObjects.FragmentTag;
            b.Add<ShapeRenderer>(piece, r => { r.shape = PrimitiveShape.Box; r.size = Vector3.One * 0.22f; r.material = i % 2 == 0 ? skin : flesh; });
            b.Add<BoxCollider>(piece, c => c.size = Vector3.One * 0.22f);
            b.Add<Rigidbody>(piece, r => r.mass = 0.2f);
            b.Add<MelonPiece>(piece, m => m.speed = 0.8f);
            pieces.Add(piece);
        }
        return (debris, pieces);
    }

    /// <summary>The hippo's acid ball, waiting in the pool; its 20-health pool stays 0.2 s where it touched the ground.</summary>
    private static AcidicBallController AcidBall(SceneBuilder b, WildAnimals.Ctx x, Transform pool, HippoControllerCroc hippo)
    {
        var acid = Shapes.Paint("Acid", new Color(0.55f, 0.9f, 0.2f));
        // It waits high above the pool, clear of any ground, until the throw puts it in the hippo's mouth.
        var place = b.Object("AcidBallPlace", new Vector3(0, 40, 0), pool).transform;
        var go = b.Object("AcidBall", new Vector3(0, -20, 0), pool, active: false);
        go.layer = Layers.Creature;
        b.Add<ShapeRenderer>(go, s => { s.shape = PrimitiveShape.Sphere; s.size = Vector3.One * 0.5f; s.material = acid; });
        b.Add<SphereCollider>(go, s => { s.radius = 0.25f; s.isTrigger = true; });
        var body = b.Add<Rigidbody>(go, rb => { rb.isKinematic = true; rb.mass = 1f; });
        var pond = b.Object("AcidDamager", Vector3.Zero, go.transform, active: false);
        pond.layer = Layers.Trigger;
        b.Add<ShapeRenderer>(pond, s => { s.shape = PrimitiveShape.Cylinder; s.size = new Vector3(3f, 0.05f, 3f); s.material = acid; });
        b.Add<SphereCollider>(pond, s => { s.radius = 1.5f; s.isTrigger = true; });
        b.Add<AreaDamager>(pond, d => { d.damage = AcidDamage; d.playerControllerCroc = x.pcc; });
        return b.Add<AcidicBallController>(go, a => { a.damager = pond.transform; a.rb = body; a.hippoControllerCroc = hippo; a.ballPlace = place; });
    }

    private static void Gorilla(WildAnimals.Ctx x)
    {
        var b = x.b;
        var look = WildBodies.Gorilla();
        var r = WildAnimals.Body(b, "GorillaCroc", x.g.OnGround(GorillaAt.X, GorillaAt.Y), null, look, WildAnimators.Gorilla(), 1.5f, true);
        var h = (HealthControllerEnemyCroc)WildAnimals.EnemyHealth(x, r, look, GorillaHealth, h => Ordinary(h, BigAnimalPower));
        var home = b.Object("GorillaHome", x.g.OnGround(GorillaAt.X, GorillaAt.Y)).transform;
        var c = b.Add<GorillaControllerCroc>(r.root, c =>
        {
            c.castParticleT = WildAnimals.CastMarker(b, r.root.transform, 4f);
            c.stunParticle = WildAnimals.Effect(b, r.root.transform, "StunParticle", new Vector3(0, 2.8f, 0.3f), Vector3.One * 0.5f, WildAnimals.Stars);
            c.impactParticle = WildAnimals.Effect(b, r.root.transform, "ImpactParticle", new Vector3(0, 0.2f, 0.5f), new Vector3(3f, 0.3f, 3f), WildAnimals.Marker);
            c.home = home;
            c.playerT = x.player; c.agent = r.agent; c.animator = r.animator; c.sensorCollider = r.wake; c.camCam = x.cam;
            c.playerControllerCroc = x.pcc; c.healthControllerEnemyCroc = h; c.gameManagerCroc = x.gmc;
        });
        b.Add<GorillaSensorCroc>(r.wakeGo, s => { s.gorillaControllerCroc = c; s.thisCollider = r.wake; });
    }

    private static CoconutManager CoconutPool(SceneBuilder b, Transform land)
    {
        var pool = b.Object("CoconutManager", Vector3.Zero, land);
        var mat = Shapes.Paint("Coconut", new Color(0.4f, 0.28f, 0.15f));
        return b.Add<CoconutManager>(pool, m =>
        {
            for (int i = 0; i < Coconuts; i++)
            {
                var nut = b.Object($"Coconut{i}", new Vector3(0, -20, 0), pool.transform, active: false);
                b.Add<ShapeRenderer>(nut, s => { s.shape = PrimitiveShape.Sphere; s.size = Vector3.One * 0.35f; s.material = mat; });
                b.Add<SphereCollider>(nut, s => { s.radius = 0.18f; s.isTrigger = true; });
                var body = b.Add<Rigidbody>(nut, rb => { rb.isKinematic = true; rb.mass = 0.5f; });
                m.bullets.Add(body);
                b.Add<CoconutControllerCroc>(nut, c => { c.rb = body; c.coconutManager = m; c.playerController = PlaceKit.Find<PlayerControllerCroc>(b); });
                m.hitParticles.Add(WildAnimals.Effect(b, pool.transform, $"CoconutHit{i}", Vector3.Zero, Vector3.One * 0.8f, mat));
            }
        });
    }

    /// <summary>A monkey at <paramref name="offset"/> from the middle of Monkey Land; it never moves.</summary>
    private static void Monkey(WildAnimals.Ctx x, Transform land, string name, Vector2 offset, CoconutManager coconuts)
    {
        var b = x.b;
        var look = WildBodies.Monkey();
        var at = new Vector2(land.position.X + offset.X, land.position.Z + offset.Y);
        var r = WildAnimals.Body(b, name, x.g.OnGround(at.X, at.Y), land, look, WildAnimators.Monkey(), 0f, true);
        r.agent.enabled = false;
        var h = (HealthControllerEnemyCroc)WildAnimals.EnemyHealth(x, r, look, MonkeyHealth, h => Ordinary(h, MonkeyPower));
        var hand = b.Object("BulletPlace", new Vector3(0.3f, 1.3f, 0.5f), r.root.transform).transform;
        var c = b.Add<MonkeyControllerCroc>(r.root, c =>
        {
            c.playerT = x.player; c.animator = r.animator; c.sensorCollider = r.wake;
            c.healthControllerEnemyCroc = h; c.gameManagerCroc = x.gmc;
            c.bulletPlace = hand; c.coconutManager = coconuts;
        });
        b.Add<MonkeySensorCroc>(r.wakeGo, s => { s.monkeyControllerCroc = c; s.thisCollider = r.wake; });
    }

    // ---- snakes ----

    private static GameObject SnakeRoot(WildAnimals.Ctx x, string name, Vector3 world, Transform? parent, AnimatorController anim, Color skin, float size,
        out Animator animator, out NavAgent agent, out Transform marker, out ShapeRenderer look)
    {
        var b = x.b;
        var root = b.Object(name, WildAnimals.LocalTo(parent, world), parent);
        root.layer = Layers.Creature;
        animator = b.Add<Animator>(root, a => a.controller = anim);
        agent = b.Add<NavAgent>(root, a => { a.speed = 1f; a.stoppingDistance = 0.3f; });
        look = WildBodies.Snake(b, root.transform, name, skin, size);
        marker = WildAnimals.CastMarker(b, root.transform, 2.5f * size);
        return root;
    }

    private static void SnakeParts(SnakeBase s, WildAnimals.Ctx x, Animator a, NavAgent agent, Transform marker)
    {
        s.animator = a; s.agent = agent; s.castParticleT = marker; s.playerT = x.player;
        s.playerControllerCroc = x.pcc; s.gameManagerCroc = x.gmc;
    }

    private static GameObject SnakeSensor(SceneBuilder b, GameObject root, float radius)
    {
        var go = b.Object(root.name + "Sensor", Vector3.Zero, root.transform);
        go.layer = Layers.Trigger;
        b.Add<SphereCollider>(go, c => { c.isTrigger = true; c.radius = radius; });
        return go;
    }

    /// <summary>The enemy health of a lone snake or the king: no ragdoll, the body stays where it dies.</summary>
    private static HealthControllerEnemyCroc SnakeHealth(WildAnimals.Ctx x, GameObject root, ShapeRenderer look, NavAgent agent, float max, int power, float size)
    {
        root.tag = PlayerMovement.EnemyTag;
        x.b.Add<BoxCollider>(root, c => { c.isTrigger = true; c.size = new Vector3(1.4f, 1.4f, 2.4f) * size; c.center = new Vector3(0, 0.6f * size, -0.6f * size); });
        return (HealthControllerEnemyCroc)EnemyHealths.Add(x.b, root, croc: true, h =>
        {
            h.maxHealth = max; h.powerBonus = power; h.itHasRagdoll = false;
            var whole = Shapes.Whole(x.b, look);
            h.normalMaterial = whole.material; h.shinyMaterial = WildAnimals.Shine; h.modelRederers = new List<Renderer> { whole };
            h.agent = agent;
        });
    }

    private static void SnakeIsland(WildAnimals.Ctx x, Transform island)
    {
        var b = x.b;
        // The pit's trigger wakes all three of its snakes.
        var pit = b.Object("SnakePit", PitAt, island);
        pit.layer = Layers.Trigger;
        var pitCollider = b.Add<BoxCollider>(pit, c => { c.isTrigger = true; c.size = PitSize; });
        var manager = b.Add<SnakesManager>(pit, m => { m.gameManager = x.gmc; m.thisCollider = pitCollider; });
        var pitAnim = WildAnimators.Snake("PitSnake", SnakeController.AttackTrigger, dies: false);
        Vector3[] spots = { PitAt + new Vector3(-1.2f, 0, 1f), PitAt + new Vector3(1.2f, 0, -1f), PitAt + new Vector3(-1f, 0, -1.4f) };
        for (int i = 0; i < spots.Length; i++)
        {
            var root = SnakeRoot(x, $"PitSnake{i}", island.position + spots[i], island, pitAnim, new Color(0.35f, 0.5f, 0.2f), 0.8f,
                out var a, out var agent, out var marker, out _);
            var snake = b.Add<SnakeController>(root, s => { SnakeParts(s, x, a, agent, marker); s.snakesManager = manager; });
            manager.snakeControllers.Add(snake);
            b.Add<SnakeSensor>(SnakeSensor(b, root, 3f), s => s.snakeController = snake);
        }

        // The lone snakes round the near rim: the island's mission counts four of them.
        for (int i = 0; i < LoneSnakeSpots.Length; i++)
        {
            string name = i == 0 ? "Snake2" : "Snake2_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var lone = SnakeRoot(x, name, island.position + LoneSnakeSpots[i], island,
                WildAnimators.Snake(name, HealthySnakeBase.BiteTriggerName, dies: false), new Color(0.6f, 0.45f, 0.15f), 1f,
                out var la, out var lagent, out var lmarker, out var llook);
            var lh = SnakeHealth(x, lone, llook, lagent, Snake2Health, Snake2Power, 1f);
            var s2 = b.Add<Snake2Controller>(lone, s =>
            {
                SnakeParts(s, x, la, lagent, lmarker);
                s.healthControllerEnemy = lh; s.castEffectParent = lmarker.Parent!.gameObject;
            });
            b.Add<Snake2Sensor>(SnakeSensor(b, lone, LoneSnakeSensorRadius), s => s.snakeKingController = s2);
        }
    }

    /// <summary>The king keeps its rise and shows the portal when it dies.</summary>
    private static void SnakeKing(WildAnimals.Ctx x)
    {
        var b = x.b;
        var timer = WildAnimals.Find<PortalTimer>(b);
        var root = SnakeRoot(x, "SnakeKing", x.g.OnGround(KingAt.X, KingAt.Y), null,
            WildAnimators.Snake("SnakeKing", HealthySnakeBase.BiteTriggerName, dies: true), new Color(0.55f, 0.1f, 0.45f), 1.6f,
            out var a, out var agent, out var marker, out var look);
        var h = SnakeHealth(x, root, look, agent, KingHealth, KingPower, 1.6f);
        // The portal timer already keeps the portal hidden through its cooldown; the king's death shows it.
        var portal = timer.portalController;
        var king = b.Add<SnakeKingController>(root, s =>
        {
            SnakeParts(s, x, a, agent, marker);
            s.healthControllerEnemy = h; s.castEffectParent = marker.Parent!.gameObject; s.portal = portal;
        });
        b.Add<SnakeKingSensor>(SnakeSensor(b, root, KingSensorRadius), s => s.snakeKingController = king);
    }
}
