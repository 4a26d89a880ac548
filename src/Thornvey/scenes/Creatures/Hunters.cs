using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Prey;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>
/// Authors a scene's hunters in the level manager's <c>huntermans</c> group (switched on by the first map extension):
/// their bullet template and pool size, the shared footprints, and a bullet hit box on the animal's "HitBox". Call it
/// after the map extension, which makes the group.
/// </summary>
public static class Hunters
{
    public const string HuntermanSensorName = "huntermanSensor";

    public static HunterSpec Lion() => new()
    {
        animal = PlayerAnimal.Lion,
        // Out of shot of every herd's round and of the shrine, the lake spot and the places, and clear of the big
        // animals' rounds: one hunter beyond the shrine, one beyond the tribe house. On rounds through the zebras and
        // the ostriches every hunt after the first extension was a shooting, and the player died there again and again.
        // The south beat keeps out of shot of the tribe house's way in: at 180 to 204 degrees 38 m out it passed 10 m
        // from it, and the lion pouring its 1000 there was shot dead again and again.
        patrols = new[] { new[] { 345f, 353f, 2f, 10f }, new[] { 186f, 192f, 198f, 204f } },
        patrolRadii = new[] { 38f, 40f },
        gunHeight = 1.1f,
        // "Defeat 2 hunters" sends a lion of 160 health in: at a shot of 20 every 1.5 s it fell on the walk up to the
        // south hunter and its fight with the band the camp beside it sends out, again and again.
        shootEvery = 2.5f,
    };

    public static HunterSpec Croc() => new()
    {
        animal = PlayerAnimal.Croc,
        // Out of shot of every place's way in, of the herds' rounds and of the walks to the fights the missions send
        // the crocodile to: the ring of places at 32 to 43 from the den leaves a gap south-east between the safari,
        // the village and the buffalos, and one east-north-east between the safari and Monkey Land. The beats at 110
        // and 240 degrees crossed the village's and the tribe house's free-unlock zones, and the crocodile pouring
        // power there was shot dead again and again; at 198 to 210 degrees, by the hippo's shore, the second beat lay
        // across the way to the hippo, and every walk to that fight came under fire.
        patrols = new[] { new[] { 135f, 138f, 141f, 144f }, new[] { 68f, 72f, 76f, 80f } },
        patrolRadii = new[] { 31f, 39.5f },
        // The crocodile lies low: the hunter fires from the hip, under the animal's back.
        gunHeight = 0.4f,
    };

    public static HunterSpec Bear() => new()
    {
        animal = PlayerAnimal.Bear,
        // South-west of the den, out of gun range of the upgrade stone and the start, where a new bear spends its first minutes.
        standBearing = 200f,
        standDistance = 30f,
        gunHeight = 1.3f,
    };

    /// <summary>Four waypoints a quarter-turn long, starting at a bearing.</summary>
    private static float[] Bearings(float start) => new[] { start, start + 25f, start + 50f, start + 75f };

    public static readonly Animals.PersonLook HunterLook =
        new("Hunter", new Color(0.42f, 0.44f, 0.28f), new Color(0.30f, 0.26f, 0.20f), new Color(0.86f, 0.68f, 0.52f), new Color(0.55f, 0.45f, 0.30f), gun: true);

    /// <summary>The hunter's animation: walk (footprint events), idle, and the shooting loop whose event fires.</summary>
    public static AnimatorController Controller(bool walking, float shootEvery)
    {
        var (shooting, notShooting) = AnimatorCondition.Both(HuntermanGun.ShootingParameter);
        string rest = walking ? "Walk" : "Idle";
        var c = new AnimatorController(walking ? "Hunterman" : "HuntermanBear")
            .Bool(HuntermanGun.ShootingParameter)
            .State(rest, 1f).State("Shoot", shootEvery)
            .Transition(rest, "Shoot", shooting)
            .Transition("Shoot", rest, notShooting);
        if (!walking) return c;
        return c.Event("Walk", 0.25f, nameof(WalkingHunterman.LeftFootPrint))
            .Event("Walk", 0.75f, nameof(WalkingHunterman.RightFootPrint))
            .Event("Shoot", 0.5f, nameof(WalkingHunterman.Shoot));
    }

    public sealed record Built(List<GameObject> hunters, GameObject bullet, FootprintManager? footprints, BulletTakerBase taker);

    public static Built Build(SceneBuilder b, LevelLayout.Built level, HunterSpec s)
    {
        var m = Find<LevelManagerBase>(b) ?? throw new InvalidOperationException("The hunters need the level manager");
        var group = m.huntermans ?? throw new InvalidOperationException("The hunters go in the huntermans group: build the map extension first");
        var g = level.ground;
        var den = level.den.transform.position;
        var player = level.player.player.transform;
        var bullet = BulletTemplate(b, group.transform);
        var hunters = new List<GameObject>();
        FootprintManager? prints = null;
        if (s.animal == PlayerAnimal.Bear)
            hunters.Add(BearHunter(b, g, s, group.transform, den, player, bullet));
        else
        {
            prints = Footprints(b, group.transform, s.footprints);
            for (int i = 0; i < s.patrols.Length; i++)
                hunters.Add(Walker(b, g, s, group.transform, den, player, bullet, prints, i));
        }
        var taker = Taker(b, s.animal, player, hunters[0].transform);
        BulletStops(b, g);
        return new Built(hunters, bullet, prints, taker);
    }

    /// <summary>Walls of triggers along the ground's four edges: a missed shot ends there instead of flying on.</summary>
    private static void BulletStops(SceneBuilder b, LevelGround g)
    {
        var stops = b.Object("BulletDestroyers");
        float mid = (g.Min + g.Max) * 0.5f, span = g.Max - g.Min;
        (Vector3 at, Vector3 size)[] walls =
        {
            (new(g.Min, 0, mid), new(2f, 80f, span)), (new(g.Max, 0, mid), new(2f, 80f, span)),
            (new(mid, 0, g.Min), new(span, 80f, 2f)), (new(mid, 0, g.Max), new(span, 80f, 2f)),
        };
        foreach (var (at, size) in walls)
        {
            var wall = b.Object("BulletDestroyer", at, stops.transform);
            wall.layer = Layers.Trigger;
            b.Add<BoxCollider>(wall, c => { c.isTrigger = true; c.size = size; });
            b.Add<BulletDestroyer>(wall);
        }
    }

    private static Vector3 AroundDen(LevelGround g, Vector3 den, float bearing, float radius)
    {
        float a = bearing * MathX.Deg2Rad;
        var p = new Vector2(den.X + MathF.Sin(a) * radius, den.Z + MathF.Cos(a) * radius);
        for (int i = 0; i < 20 && !g.IsDry(p.X, p.Y, 0.5f); i++) p = Vector2.Lerp(p, new Vector2(den.X, den.Z), 0.05f);
        return g.OnGround(p.X, p.Y);
    }

    /// <summary>The bullet the pools copy: off, tagged "Bullet", a thin trigger 1.5 long so the 50 Hz contacts never step past a hit box.</summary>
    private static GameObject BulletTemplate(SceneBuilder b, Transform parent)
    {
        var go = b.Object("Bullet", Vector3.Zero, parent, active: false);
        go.tag = BulletController.BulletTag;
        go.layer = Layers.Trigger;
        b.Add<ShapeRenderer>(go, r =>
        {
            r.shape = PrimitiveShape.Capsule; r.size = new Vector3(0.08f, 0.08f, 0.6f);
            r.material = new Material("Bullet", new Color(1f, 0.85f, 0.3f)) { emission = new Color(0.9f, 0.6f, 0.1f) };
        });
        b.Add<BoxCollider>(go, c => { c.isTrigger = true; c.size = new Vector3(0.2f, 0.2f, 1.5f); });
        b.Add<Rigidbody>(go, r => { r.isKinematic = true; r.useGravity = false; });
        b.Add<BulletController>(go);
        return go;
    }

    /// <summary>The shared footprints, off until a step places them.</summary>
    private static FootprintManager Footprints(SceneBuilder b, Transform parent, int count)
    {
        var go = b.Object("Footprints", Vector3.Zero, parent);
        var m = b.Add<FootprintManager>(go);
        for (int i = 0; i < count; i++)
        {
            var print = b.Object("Footprint" + i, Vector3.Zero, go.transform, active: false);
            var sprite = b.Object("Sprite", Vector3.Zero, print.transform);
            var r = b.Add<ShapeRenderer>(sprite, x =>
            {
                x.shape = PrimitiveShape.Box; x.size = new Vector3(0.14f, 0.01f, 0.3f); x.castShadows = false;
                x.material = new Material("Footprint", Color.White);
            });
            b.Add<FootprintController>(sprite, f => { f.spriteRenderer = r; f.theParent = print; });
            m.footprints.Add(print);
        }
        return m;
    }

    /// <summary>A person's body: the model on a pelvis part under "Body" (its ragdoll's object).</summary>
    public static (ShapeRenderer body, Rigidbody pelvisRb, GameObject bodyGo) Body(SceneBuilder b, Transform root, Animals.PersonLook look)
    {
        var bodyGo = b.Object("Body", Vector3.Zero, root);
        bodyGo.layer = Layers.Creature;
        var pelvis = b.Object("Pelvis", Vector3.Zero, bodyGo.transform);
        pelvis.layer = Layers.Creature;
        var pelvisRb = b.Add<Rigidbody>(pelvis, r => { r.isKinematic = true; r.mass = 70f; r.angularDrag = 0.5f; });
        b.Add<BoxCollider>(pelvis, c => { c.size = new Vector3(0.6f, 1.9f, 0.4f) * look.scale; c.center = new Vector3(0, 0.95f, 0) * look.scale; });
        var model = Animals.Person(b, pelvis.transform, look);
        var body = model.transform.Find("Body")!.gameObject.GetComponent<ShapeRenderer>()!;
        return (body, pelvisRb, bodyGo);
    }

    /// <summary>A hunter's body with the gun's muzzle and flash.</summary>
    private static (ShapeRenderer body, Rigidbody pelvisRb, Transform gun, ParticleSystem flash) Person(SceneBuilder b, Transform root, HunterSpec s, out GameObject bodyGo)
    {
        (var body, var pelvisRb, bodyGo) = Body(b, root, HunterLook);
        var gun = b.Object("GunOutput", new Vector3(0.3f, s.gunHeight, 0.95f), root).transform;
        var flash = b.Add<ParticleSystem>(gun.gameObject, p => { p.color = new Color(1f, 0.8f, 0.4f, 0.9f); p.duration = 0.15f; p.size = 0.4f; });
        return (body, pelvisRb, gun, flash);
    }

    public static Material Shine(string name) => new(name + "Shine", new Color(1f, 0.35f, 0.3f)) { emission = new Color(0.7f, 0.12f, 0.1f) };

    /// <summary>Every hunter's gun: its pool of bullets, its muzzle and flash, and the animal it aims at.</summary>
    private static void Gun(HuntermanGun h, HunterSpec s, Transform player, Transform gun, GameObject bullet, ParticleSystem flash)
    {
        h.totalNumberOfBullets = s.bullets;
        h.playerT = player;
        h.gunOutput = gun;
        h.bullet = bullet;
        h.shootParticle = flash;
    }

    // ---- the bear scene's people, which the bear kills like prey: its hunter and its tribesmen ----

    /// <summary>The trigger the bear's blows strike, tagged <paramref name="tag"/>, on a kinematic body of its own.</summary>
    internal static (GameObject go, BoxCollider trigger, Rigidbody rb) BodySensor(SceneBuilder b, GameObject parent, string name, string tag, Vector3 size)
    {
        var go = b.Object(name, Vector3.Zero, parent.transform);
        go.tag = tag;
        go.layer = Layers.Trigger;
        var trigger = b.Add<BoxCollider>(go, c => { c.isTrigger = true; c.size = size; c.center = new Vector3(0, 1f, 0); });
        var rb = b.Add<Rigidbody>(go, r => { r.isKinematic = true; r.useGravity = false; });
        return (go, trigger, rb);
    }

    /// <summary>The body's ragdoll switch, which keeps the body sensor: a blow throws the body and spins it a while.</summary>
    internal static T BearRagdoll<T>(SceneBuilder b, GameObject bodyGo, Animator animator, Collider trigger, Rigidbody sensorRb, Rigidbody pelvisRb)
        where T : EnemyRagdollBase, new()
        => b.Add<T>(bodyGo, r =>
        {
            r.animator = animator; r.sensorCollider = trigger; r.sensorRigidbody = sensorRb; r.pelvisRb = pelvisRb;
            r.attackerPower = 400f; r.torquePower = 60f; r._maxAngulaVelocity = 5f; r.stopTorqueTime = 0.5f;
        });

    // ---- what a person of the lion and crocodile scenes is made of: hunters, tribesmen and villagers ----

    /// <summary>On the root: the agent, the animator and the hit box, the trigger the player's sensor touches.</summary>
    internal static (NavAgent agent, Animator animator, BoxCollider hit) WalkingParts(SceneBuilder b, GameObject root, float speed, AnimatorController controller)
    {
        var agent = b.Add<NavAgent>(root, n => { n.speed = speed; n.stoppingDistance = 0.3f; });
        var animator = b.Add<Animator>(root, a => a.controller = controller);
        var hit = b.Add<BoxCollider>(root, c => { c.isTrigger = true; c.size = new Vector3(0.9f, 2f, 0.9f); c.center = new Vector3(0, 1f, 0); });
        return (agent, animator, hit);
    }

    /// <summary>The body's ragdoll switch: a blow throws the body where it dies.</summary>
    internal static RagdollEnemy Ragdoll(SceneBuilder b, GameObject bodyGo, Animator? animator, Collider hit, Rigidbody pelvisRb)
        => b.Add<RagdollEnemy>(bodyGo, r =>
        {
            r.animator = animator; r.sensorCollider = hit; r.mainCollider = hit; r.pelvisRb = pelvisRb;
            r.attackerPower = 400f; r.torquePower = 60f;
        });

    /// <summary>The trigger that tells a person, or the bear's hunter, that the player's animal came near.</summary>
    internal static (GameObject go, SphereCollider trigger) NearSensor(SceneBuilder b, GameObject root, string name, float radius)
    {
        var go = b.Object(name, Vector3.Zero, root.transform);
        go.layer = Layers.Trigger;
        return (go, b.Add<SphereCollider>(go, c => { c.isTrigger = true; c.radius = radius; c.center = new Vector3(0, 1f, 0); }));
    }

    /// <summary>The person's health: its maximum, its agent and ragdoll, and the body that blinks when struck.</summary>
    internal static void PersonHealth(SceneBuilder b, HealthControllerEnemyBase h, float maxHealth, NavAgent? agent, RagdollEnemy ragdoll, ShapeRenderer body, Material shine)
    {
        h.maxHealth = maxHealth; h.agent = agent; h.ragdollEnemy = ragdoll;
        var whole = Shapes.Whole(b, body);
        h.modelRederers = new List<Renderer> { whole }; h.normalMaterial = whole.material; h.shinyMaterial = shine;
    }

    private static GameObject Walker(SceneBuilder b, LevelGround g, HunterSpec s, Transform parent, Vector3 den, Transform player,
        GameObject bullet, FootprintManager prints, int index)
    {
        var bearings = s.patrols[index];
        var route = b.Object($"HuntermanRoute{index}", Vector3.Zero, parent);
        var points = new List<Transform>();
        for (int i = 0; i < bearings.Length; i++)
        {
            var p = b.Object("Point" + i, Vector3.Zero, route.transform);
            p.transform.position = AroundDen(g, den, bearings[i], index < s.patrolRadii.Length ? s.patrolRadii[index] : s.patrolRadius);
            points.Add(p.transform);
        }
        var root = b.Object("Hunterman" + index, Vector3.Zero, parent);
        root.transform.position = points[0].position;
        root.tag = PlayerMovement.EnemyTag;
        root.layer = Layers.Creature;
        var (agent, animator, hit) = WalkingParts(b, root, s.walkSpeed, Controller(walking: true, s.shootEvery));
        var (body, pelvisRb, gun, flash) = Person(b, root.transform, s, out var bodyGo);
        var left = b.Object("LeftFoot", new Vector3(-0.13f, 0, 0), root.transform).transform;
        var right = b.Object("RightFoot", new Vector3(0.13f, 0, 0), root.transform).transform;
        var ragdoll = Ragdoll(b, bodyGo, animator, hit, pelvisRb);
        var (sensorGo, sensor) = NearSensor(b, root, "HuntermanShootingSensor", s.sensorRadius);

        var shine = Shine("Hunter");
        bool croc = s.animal == PlayerAnimal.Croc;
        var health = EnemyHealths.Add(b, root, croc, h =>
        {
            PersonHealth(b, h, s.maxHealth, agent, ragdoll, body, shine);
            h.powerBonus = s.powerBonus;
        });
        WalkingHunterman hunter;
        if (croc)
        {
            var c = b.Add<HuntermanCroc>(root, x => x.healthControllerEnemy = health);
            b.Add<HuntermanShootingSensorCroc>(sensorGo, x => { x.huntermanCroc = c; x.thisCollider = sensor; });
            hunter = c;
        }
        else
        {
            var lion = b.Add<Hunterman>(root, x => x.healthControllerEnemy = health);
            b.Add<HuntermanShootingSensor>(sensorGo, x => { x.hunterman = lion; x.thisCollider = sensor; });
            hunter = lion;
        }
        Gun(hunter, s, player, gun, bullet, flash);
        hunter.points = points;
        hunter.agent = agent;
        hunter.camCam = Find<CamCam>(b);
        hunter.sensorCollider = sensor;
        hunter.footprintManager = prints;
        hunter.leftFootT = left;
        hunter.rightFoot = right;
        return root;
    }

    private static GameObject BearHunter(SceneBuilder b, LevelGround g, HunterSpec s, Transform parent, Vector3 den, Transform player, GameObject bullet)
    {
        var ground = AroundDen(g, den, s.standBearing, s.standDistance);
        var stand = b.Object("HuntermanStand", Vector3.Zero, parent);
        stand.transform.position = ground;
        var wood = Shapes.Paint("HunterStand", new Color(0.45f, 0.32f, 0.20f));
        Shapes.Part(b, stand.transform, "Deck", PrimitiveShape.Box, new Vector3(0, s.standHeight * 0.5f, 0), new Vector3(2.2f, s.standHeight, 2.2f), wood);

        var root = b.Object("HuntermanBear", new Vector3(0, s.standHeight, 0), stand.transform);
        root.tag = PlayerMovement.EnemyTag;
        root.layer = Layers.Creature;
        // Faces the den, where the bear comes from.
        var toDen = (den - ground).Flat();
        if (toDen.LengthSquared() > 1e-6f) root.transform.rotation = MathX.LookRotation(toDen);
        var animator = b.Add<Animator>(root, a => a.controller = Controller(walking: false, s.shootEvery));
        b.Add<BoxCollider>(root, c => { c.size = new Vector3(0.8f, 2f, 0.8f); c.center = new Vector3(0, 1f, 0); });
        var (_, pelvisRb, gun, flash) = Person(b, root.transform, s, out var bodyGo);

        var (bodySensor, bodyTrigger, bodyRb) = BodySensor(b, root, HuntermanSensorName, PreySensor.LiveTag, new Vector3(1.2f, 2.2f, 1.2f));
        var ragdoll = BearRagdoll<HuntermanRagdoll>(b, bodyGo, animator, bodyTrigger, bodyRb, pelvisRb);

        var (shootingGo, _) = NearSensor(b, root, "HuntermanShootingSensor", s.sensorRadius);

        var hunter = b.Add<HuntermanBear>(root, x =>
        {
            Gun(x, s, player, gun, bullet, flash);
            x.shootingSensor = shootingGo;
            x.huntermanRagdoll = ragdoll;
            x.playerSecondSensorBear = Find<PlayerSecondSensorBear>(b);
            x.playerControllerBear = Find<PlayerControllerBear>(b);
            x.powerBonus = s.powerBonus;
        });
        hunter.huntermanBearScript = hunter;
        b.Add<HuntermanShootingSensorBear>(shootingGo, x => x.huntermanBear = hunter);
        b.Add<PreySensor>(bodySensor, p =>
        {
            p.LionLevel = false; p.bearLevel = true; p.hunterman = true;
            p.corpseTag = GameObject.Untagged;
            p.huntermanScriptBear = hunter; p.huntermanRagdoll = ragdoll;
        });
        return root;
    }

    /// <summary>The bullet hit box on the animal's "HitBox", with two hit effects and the body's red flash.</summary>
    private static BulletTakerBase Taker(SceneBuilder b, PlayerAnimal animal, Transform player, Transform hunter)
    {
        var hitBox = player.Find("HitBox")?.gameObject ?? throw new InvalidOperationException("The bullets need the animal's \"HitBox\"");
        BulletTakerBase taker = animal switch
        {
            PlayerAnimal.Croc => b.Add<BulletTakerCroc>(hitBox, x => x.playerControllerCroc = Find<PlayerControllerCroc>(b)),
            PlayerAnimal.Bear => b.Add<BulletTakerBear>(hitBox, x => x.playerControllerBear = Find<PlayerControllerBear>(b)),
            _ => b.Add<BulletTaker>(hitBox, x => x.playerController = Find<PlayerController>(b)),
        };
        var fxRoot = b.Object("BulletHits");
        for (int i = 0; i < 2; i++)
        {
            var fx = b.Object("BulletHit" + i, Vector3.Zero, fxRoot.transform, active: false);
            b.Add<ParticleSystem>(fx, p => { p.color = new Color(0.8f, 0.1f, 0.08f, 0.9f); p.duration = 0.3f; p.size = 0.5f; p.playOnAwake = true; });
            taker.hitParticles.Add(fx);
        }
        taker.huntermanT = hunter;
        if (player.Find("Model/Body")?.gameObject.GetComponent<ShapeRenderer>() is { } body)
        {
            var whole = Shapes.Whole(b, body);
            taker.modelRenderer = whole;
            taker.normalMaterial = whole.material;
            taker.shinyMaterial = new Material("BulletHitShine", new Color(1f, 0.3f, 0.25f)) { emission = new Color(0.7f, 0.1f, 0.08f) };
        }
        return taker;
    }

    private static T? Find<T>(SceneBuilder b) where T : class
        => b.Scene.AllObjects().Select(o => o.GetComponent<T>()).FirstOrDefault(x => x is not null);
}
