/*
 * Populates the crocodile's village with people who share one construction path and differ in how
 * they move and fight. Build places the village trigger, then the villagers, whose controllers it
 * collects in the trigger's manager, and finally the boss. Person makes the parts common to both
 * kinds; Villager and Boss then add an animator, health, a controller and the sensor's script, in
 * that order, because each step uses what came before. Villagers walk on a navigation agent and
 * borrow the tribe camp's animation, while the boss has no agent and carries a pool of spears in
 * its hand.
 */
using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>
/// Authors the crocodile's village people in the village's contents (switched on when the village is bought):
/// four villagers with their sensors, the village trigger, and the boss with its spears. Call it after the places.
/// </summary>
public static class VillageObjects
{
    public static readonly Animals.PersonLook VillagerLook =
        new("Villager", new Color(0.85f, 0.78f, 0.55f), new Color(0.35f, 0.30f, 0.25f), new Color(0.55f, 0.38f, 0.26f), new Color(0.75f, 0.2f, 0.2f));
    /// <summary>
    /// The scale reaches beyond the visible body: Person multiplies the hit box by it, and Boss the
    /// hand's position, so changing it also changes where the boss can be struck and where its
    /// spears start.
    /// </summary>
    public static readonly Animals.PersonLook BossLook =
        new("VillageBoss", new Color(0.45f, 0.12f, 0.12f), new Color(0.2f, 0.15f, 0.12f), new Color(0.5f, 0.34f, 0.22f), new Color(0.95f, 0.8f, 0.2f), scale: 1.25f);

    /// <summary>The boss's animation: idle, the dodge that lands with "Grounded", and the throw that shows and throws a spear.</summary>
    public static AnimatorController BossController()
        => new AnimatorController("VillageBoss")
            .Trigger(VillageBossControllerCroc.ShootTrigger).Trigger(VillageBossControllerCroc.DodgeTrigger)
            .State("Idle", 2f).State("Dodge", 1f, loop: false).State("Throw", 0.8f, loop: false)
            .Event("Dodge", 0.95f, nameof(VillageBossControllerCroc.Grounded))
            .Event("Throw", 0.1f, nameof(VillageBossControllerCroc.EnableNextSpear))
            .Event("Throw", 0.6f, nameof(VillageBossControllerCroc.ShootSpear))
            .FromAny("Dodge", AnimatorCondition.If(VillageBossControllerCroc.DodgeTrigger))
            .FromAny("Throw", AnimatorCondition.If(VillageBossControllerCroc.ShootTrigger))
            .TransitionAt("Dodge", "Idle", 1f)
            .TransitionAt("Throw", "Idle", 1f);

    /// <summary>
    /// Needs the village contents and the crocodile to exist already; both checks throw before
    /// anything is created.
    /// </summary>
    public static void Build(SceneBuilder b, LevelLayout.Built level, VillageSpec s)
    {
        var env = PlaceKit.Find<VillageUnlockerCroc>(b)?.env ?? throw new InvalidOperationException("The village people live in the village: build the places first");
        var ground = env.transform.position;
        // The offset's Y runs along world Z, and the ground supplies the height, so people stand
        // correctly on uneven terrain.
        Vector3 At(Vector2 off) => level.ground.OnGround(ground.X + off.X, ground.Z + off.Y);
        var player = PlaceKit.Find<PlayerControllerCroc>(b) ?? throw new InvalidOperationException("The village needs the crocodile");
        var people = b.Object("VillagePeople", Vector3.Zero, env.transform);
        people.transform.position = ground;

        var area = b.Object("VillageArea", Vector3.Zero, people.transform);
        // The box is centred on its object, so raising it by half its height rests its bottom at
        // the village's ground level: a height of 4 puts the centre at 2 and covers 0 to 4.
        area.transform.position = ground + new Vector3(0, s.areaSize.Y * 0.5f, 0);
        area.layer = Layers.Trigger;
        b.Add<BoxCollider>(area, c => { c.isTrigger = true; c.size = s.areaSize; });
        // Sits on the same object as the trigger box, and its list follows the order of the spec's
        // villagers.
        var manager = b.Add<VillagerManagerCroc>(area);
        for (int i = 0; i < s.villagers.Length; i++)
            manager.villagerControllers.Add(Villager(b, s, people.transform, At(s.villagers[i]), player, i));
        Boss(b, s, people.transform, At(s.bossAt), player);
    }

    /// <summary>
    /// The agent may be null because the boss has none. The cast relies on croc: true yielding the
    /// crocodile's health type and throws if it yields another. The name selects the shine
    /// material.
    /// </summary>
    private static HealthControllerEnemyCroc Health(SceneBuilder b, GameObject root, NavAgent? agent, RagdollEnemy ragdoll, ShapeRenderer body, float maxHealth, string name)
        => (HealthControllerEnemyCroc)EnemyHealths.Add(b, root, croc: true, h => Hunters.PersonHealth(b, h, maxHealth, agent, ragdoll, body, Hunters.Shine(name)));

    /// <summary>A person that the fight stance strikes: tagged "Enemy", with its hit trigger, ragdoll and waking sensor.</summary>
    private static (GameObject root, BoxCollider hit, ShapeRenderer body, RagdollEnemy ragdoll, GameObject sensorGo, SphereCollider sensor)
        Person(SceneBuilder b, Transform parent, string name, Vector3 at, Animals.PersonLook look, float sensorRadius)
    {
        var root = b.Object(name, Vector3.Zero, parent);
        root.transform.position = at;
        root.tag = PlayerMovement.EnemyTag;
        root.layer = Layers.Creature;
        // The centre is half the height, so the box stands on the feet at any scale. For the boss,
        // at 1.25, it is 1.125 wide and 2.5 high with its centre at 1.25.
        var hit = b.Add<BoxCollider>(root, c => { c.isTrigger = true; c.size = new Vector3(0.9f, 2f, 0.9f) * look.scale; c.center = new Vector3(0, 1f, 0) * look.scale; });
        var (body, pelvisRb, bodyGo) = Hunters.Body(b, root.transform, look);
        // The villager and the boss add their own animators, and give them to the ragdoll.
        var ragdoll = Hunters.Ragdoll(b, bodyGo, null, hit, pelvisRb);
        var (sensorGo, sensor) = Hunters.NearSensor(b, root, name + "Sensor", sensorRadius);
        return (root, hit, body, ragdoll, sensorGo, sensor);
    }

    /// <summary>
    /// The index only makes the object's name distinct; every villager shares the same look, speed
    /// and health values.
    /// </summary>
    private static VillagerController Villager(SceneBuilder b, VillageSpec s, Transform parent, Vector3 at, PlayerControllerCroc player, int i)
    {
        var (root, _, body, ragdoll, sensorGo, sensor) = Person(b, parent, "Villager" + i, at, VillagerLook, s.villagerSensor);
        var agent = b.Add<NavAgent>(root, n => { n.speed = s.runSpeed; n.stoppingDistance = 0.3f; });
        // Shares the camp tribesmen's states and their HitPlayer event, so editing CampController
        // changes the villagers' fighting too.
        var animator = b.Add<Animator>(root, a => a.controller = TribeObjects.CampController());
        // Person built the ragdoll with a null animator, so this must be set here.
        ragdoll.animator = animator;
        var health = Health(b, root, agent, ragdoll, body, s.maxHealth, "Villager");
        var v = b.Add<VillagerController>(root, x =>
        {
            x.runSpeed = s.runSpeed; x.playerT = player.transform; x.agent = agent; x.animator = animator;
            x.playerControllerCroc = player; x.healthControllerEnemyCroc = health; x.gameManagerCroc = PlaceKit.Find<GameManagerCroc>(b);
        });
        b.Add<VillagerSensor>(sensorGo, x => { x.villagerController = v; x.thisCollider = sensor; });
        return v;
    }

    private static void Boss(SceneBuilder b, VillageSpec s, Transform parent, Vector3 at, PlayerControllerCroc player)
    {
        var (root, _, body, ragdoll, sensorGo, sensor) = Person(b, parent, "VillageBoss", at, BossLook, s.bossSensor);
        var animator = b.Add<Animator>(root, a => a.controller = BossController());
        ragdoll.animator = animator;
        var health = Health(b, root, null, ragdoll, body, s.bossMaxHealth, "VillageBoss");
        health.itsBoss = true;
        health.powerBonus = s.bossBonus;

        // Scaled with the body, which puts the hand at (0.5, 2, 0.375) for the boss's 1.25.
        var hand = b.Object("SpearCon", new Vector3(0.4f, 1.6f, 0.3f) * BossLook.scale, root.transform);
        var circle = b.Object("CastCircle", new Vector3(0, 0.05f, 0), root.transform);
        var cast = b.Object("CastParticle", Vector3.Zero, circle.transform);
        // Zero scale hides the glowing disc until its transform is enlarged; at full scale it is 3
        // wide. Only the disc is shrunk, not the circle object that holds it.
        cast.transform.localScale = Vector3.Zero;
        var glow = new Material("BossCast", new Color(0.95f, 0.4f, 0.15f, 0.7f)) { emission = new Color(0.8f, 0.3f, 0.1f) };
        b.Add<ShapeRenderer>(cast, r => { r.shape = PrimitiveShape.Cylinder; r.size = new Vector3(3f, 0.04f, 3f); r.material = glow; r.castShadows = false; });

        var boss = b.Add<VillageBossControllerCroc>(root, x =>
        {
            x.spearForce = s.spearForce; x.dodgeSpeed = s.dodgeSpeed; x.dodgeDis = s.dodgeDis;
            x.playerT = player.transform; x.spearCon = hand.transform; x.castParticleT = cast.transform; x.castCircle = circle;
            x.animator = animator; x.gameManagerCroc = PlaceKit.Find<GameManagerCroc>(b); x.healthControllerEnemyCroc = health;
            x.sensorCollider = sensor; x.camCam = PlaceKit.Find<CamCam>(b);
        });
        var wood = Shapes.Paint("BossSpear", new Color(0.5f, 0.35f, 0.2f));
        var tip = Shapes.Paint("BossSpearTip", new Color(0.75f, 0.75f, 0.78f));
        // The spears are made once and start inactive and kinematic, so they neither show nor fall
        // while they wait in the hand. The throw animation's events first enable the next spear,
        // then shoot it.
        for (int i = 0; i < s.spears; i++)
        {
            var spear = b.Object("Spear" + i, Vector3.Zero, hand.transform, active: false);
            spear.layer = Layers.Trigger;
            // Shaft and tip are turned from upright to lie along Z, matching the capsule's
            // direction 2. The shaft ends at 1.1 and the tip covers 1.0 to 1.3, so the two overlap
            // without a gap.
            Shapes.Part(b, spear.transform, "Shaft", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.06f, 2.2f, 0.06f), wood, new Vector3(90, 0, 0));
            Shapes.Part(b, spear.transform, "Tip", PrimitiveShape.Cone, new Vector3(0, 0, 1.15f), new Vector3(0.14f, 0.3f, 0.14f), tip, new Vector3(90, 0, 0));
            b.Add<CapsuleCollider>(spear, c => { c.isTrigger = true; c.direction = 2; c.radius = 0.06f; c.height = 2.2f; });
            var rb = b.Add<Rigidbody>(spear, r => { r.isKinematic = true; r.mass = 1f; });
            var script = b.Add<SpearController>(spear, x =>
            {
                x.firstParent = hand.transform; x.rb = rb; x.playerControllerCroc = player;
                // Each shift sets the bit of one layer, so a layer numbered 3 would contribute 8.
                // The boss's own Creature layer is not among them.
                x.layerMask = (1 << Layers.Ground) | (1 << Layers.Default) | (1 << Layers.Player);
            });
            // The two lists run in parallel: the same index must give the body and the script of
            // one spear, so add to both together.
            boss.spearRbs.Add(rb);
            boss.spearScripts.Add(script);
        }
        // Added last because the sensor's script needs the finished boss controller.
        b.Add<VillageBossSensorCroc>(sensorGo, x => { x.villageBossControllerCroc = boss; x.thisCollider = sensor; });
    }
}
