using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>
/// Authors the tribes: the lion's camp under the tribe house's built model, the crocodile's camp in its level
/// manager's <c>tribes</c> group, both joined to their mission chain; the bear's three tribesmen in its <c>tribes</c>
/// group. Call it after the map extension, which makes the groups.
/// </summary>
public static class TribeObjects
{
    public static TribeSpec Lion() => new()
    {
        animal = PlayerAnimal.Lion,
        // The band comes out on the den's side of the house, 18 m from the south hunter's beat: out at the back, 10 m
        // from it, every band the lion fought on its way to "Defeat 2 hunters" fought it under the hunter's gun, and
        // the next band came out beside him 10 s after one fell.
        zoneFromHouse = new(0, 0, 4f),
        // The lion's interaction trigger ends 2.1 m ahead of its middle: a tribesman who stopped at 3 m to spear it was
        // out of its touch, and a lion that stood to take its stance was speared to death without a blow back.
        campFightDistance = 2.4f,
    };
    public static TribeSpec Croc() => new() { animal = PlayerAnimal.Croc };
    public static TribeSpec Bear() => new() { animal = PlayerAnimal.Bear };

    public static readonly Animals.PersonLook TribesmanLook =
        new("Tribesman", new Color(0.72f, 0.30f, 0.16f), new Color(0.50f, 0.34f, 0.18f), new Color(0.45f, 0.30f, 0.20f), new Color(0.9f, 0.78f, 0.3f));
    public static readonly Animals.PersonLook BearTribesmanLook =
        new("ForestTribesman", new Color(0.30f, 0.42f, 0.22f), new Color(0.36f, 0.26f, 0.16f), new Color(0.70f, 0.52f, 0.38f), new Color(0.25f, 0.2f, 0.15f));

    /// <summary>The camp tribesman's animation: walk, run, and the fight loop whose event strikes.</summary>
    public static AnimatorController CampController()
    {
        var (fighting, notFighting) = AnimatorCondition.Both(TribeControllerBase.FightingParameter);
        var (running, notRunning) = AnimatorCondition.Both(TribeControllerBase.RunningParameter);
        return new AnimatorController("Tribesman")
            .Bool(TribeControllerBase.FightingParameter).Bool(TribeControllerBase.RunningParameter)
            .State("Walk", 1.1f).State("Run", 0.6f).State("Fight", 1.2f)
            .Event("Fight", 0.5f, nameof(TribeControllerBase.HitPlayer))
            .Transition("Walk", "Run", running, notFighting)
            .Transition("Walk", "Fight", fighting)
            .Transition("Run", "Fight", fighting)
            .Transition("Run", "Walk", notRunning)
            .Transition("Fight", "Run", notFighting, running)
            .Transition("Fight", "Walk", notFighting, notRunning);
    }

    /// <summary>The bear tribesman's animation: walk, run, and the attack loop whose event strikes.</summary>
    public static AnimatorController BearController()
    {
        var (attacking, notAttacking) = AnimatorCondition.Both(TribeControllerBear.AttackingParameter);
        var (running, notRunning) = AnimatorCondition.Both(TribeControllerBear.RunningParameter);
        return new AnimatorController("ForestTribesman")
            .Bool(TribeControllerBear.AttackingParameter).Bool(TribeControllerBear.WalkingParameter).Bool(TribeControllerBear.RunningParameter)
            .State("Walk", 1.1f).State("Run", 0.6f).State("Attack", 1.2f)
            .Event("Attack", 0.5f, nameof(TribeControllerBear.HitPlayer))
            .Transition("Walk", "Attack", attacking)
            .Transition("Run", "Attack", attacking)
            .Transition("Walk", "Run", running, notAttacking)
            .Transition("Run", "Walk", notRunning, notAttacking)
            .Transition("Attack", "Run", notAttacking, running)
            .Transition("Attack", "Walk", notAttacking, notRunning);
    }

    public static void Build(SceneBuilder b, LevelLayout.Built level, TribeSpec s)
    {
        var player = level.player.player.transform;
        switch (s.animal)
        {
            case PlayerAnimal.Lion:
            {
                var house = PlaceKit.Find<TribeUnlockerLion>(b)?.realModel ?? throw new InvalidOperationException("The lion camp stands at the tribe house: build the places first");
                var camp = Camp(b, s, house.transform, house.transform.position, player);
                if (PlaceKit.Find<TaskbarManagerLion>(b) is { } chain) chain.tribesManager = camp;
                break;
            }
            case PlayerAnimal.Croc:
            {
                var group = PlaceKit.Find<GameManagerCroc>(b)?.tribes ?? throw new InvalidOperationException("The crocodile camp goes in the tribes group: build the map extension first");
                var house = PlaceKit.Find<TribeUnlockerCroc>(b)?.realModel ?? throw new InvalidOperationException("The crocodile camp stands at the tribe house: build the places first");
                var camp = Camp(b, s, group.transform, house.transform.position, player);
                if (PlaceKit.Find<TaskbarManagerCroc>(b) is { } chain) chain.tribesManager = camp;
                break;
            }
            default:
                BearTribesmen(b, level, s, player);
                break;
        }
    }

    /// <summary>The camp: its ring over the house, the zone in front of the door and the switched-off template.</summary>
    private static TribesManager Camp(SceneBuilder b, TribeSpec s, Transform parent, Vector3 houseAt, Transform player)
    {
        var go = b.Object("TribesManager", Vector3.Zero, parent);
        go.transform.position = houseAt;
        var zone = b.Object("TribeZone", Vector3.Zero, go.transform).transform;
        zone.position = houseAt + s.zoneFromHouse;
        var canvas = b.Object("TribeRingCanvas", Vector3.Zero, go.transform);
        canvas.transform.position = houseAt + new Vector3(0, 5.5f, 0);
        b.Add<Canvas>(canvas, c => { c.renderMode = CanvasMode.World; c.worldScale = 0.01f; });
        b.Add<Image>(b.Object("RingBack", Vector3.Zero, canvas.transform), i => { i.size = new Vector2(160, 160); i.sprite = "circle"; i.color = new Color(0, 0, 0, 0.45f); });
        var ring = b.Add<Image>(b.Object("Ring", Vector3.Zero, canvas.transform), i =>
        {
            i.size = new Vector2(150, 150); i.sprite = "circle"; i.fillMethod = FillMethod.Radial360; i.color = new Color(0.95f, 0.45f, 0.2f);
        });
        var camp = b.Add<TribesManager>(go, m => { m.zone = zone; m.ring = ring; });
        camp.tribe = CampTribesman(b, s, go.transform, player, camp);
        return camp;
    }

    private static GameObject CampTribesman(SceneBuilder b, TribeSpec s, Transform parent, Transform player, TribesManager camp)
    {
        var root = b.Object("Tribesman", Vector3.Zero, parent, active: false);
        root.tag = PlayerMovement.EnemyTag;
        root.layer = Layers.Creature;
        var (agent, animator, hit) = Hunters.WalkingParts(b, root, s.walkSpeed, CampController());
        var (body, pelvisRb, bodyGo) = Hunters.Body(b, root.transform, TribesmanLook);
        var spear = Shapes.Paint("TribeSpear", new Color(0.45f, 0.32f, 0.2f));
        Shapes.Part(b, body.transform.Parent!, "Spear", PrimitiveShape.Cylinder, new Vector3(0.36f, 1.3f, 0.2f), new Vector3(0.06f, 2.2f, 0.06f), spear);
        var ragdoll = Hunters.Ragdoll(b, bodyGo, animator, hit, pelvisRb);
        var (sensorGo, sensor) = Hunters.NearSensor(b, root, "TribeSensor", s.sensorRadius);
        var shine = Hunters.Shine("Tribesman");
        bool croc = s.animal == PlayerAnimal.Croc;
        // No mission chain on the health: the tribesman reports its own death, once.
        var health = EnemyHealths.Add(b, root, croc, h => Hunters.PersonHealth(b, h, s.maxHealth, agent, ragdoll, body, shine));
        void Bind(TribeControllerBase x)
        {
            x.healthControllerEnemy = health;
            x.playerController = PlaceKit.Find<PlayerMovement>(b);
            x.gameManager = PlaceKit.Find<LevelManagerBase>(b);
            x.taskbarManager = PlaceKit.Find<MissionChain>(b);
        }
        TribeControllerBase t;
        if (croc)
        {
            var c = b.Add<TribeControllerCroc>(root, Bind);
            b.Add<TribeSensorCroc>(sensorGo, x => { x.tribeControllerCroc = c; x.thisCollider = sensor; });
            t = c;
        }
        else
        {
            var c = b.Add<TribeController>(root, Bind);
            b.Add<TribeSensor>(sensorGo, x => { x.tribeController = c; x.thisCollider = sensor; });
            t = c;
        }
        t.walkSpeed = s.walkSpeed;
        t.runSpeed = s.runSpeed;
        t.fightDis = s.campFightDistance;
        t.playerT = player;
        t.agent = agent;
        t.animator = animator;
        t.sensorCollider = sensor;
        t.tribesManager = camp;
        return root;
    }

    /// <summary>The bear's tribesmen: each a container with the agent, holding the behaviour, its body and its hit sensor.</summary>
    private static void BearTribesmen(SceneBuilder b, LevelLayout.Built level, TribeSpec s, Transform player)
    {
        var group = PlaceKit.Find<GameManagerBear>(b)?.tribes ?? throw new InvalidOperationException("The bear's tribesmen go in the tribes group: build the map extension first");
        var den = level.den.transform.position;
        float a = s.bearBearing * MathX.Deg2Rad;
        var centre = new Vector2(den.X + MathF.Sin(a) * s.bearDistance, den.Z + MathF.Cos(a) * s.bearDistance);
        var side = new Vector2(MathF.Cos(a), -MathF.Sin(a));
        for (int i = 0; i < s.bearCount; i++)
        {
            var at = centre + side * ((i - (s.bearCount - 1) * 0.5f) * s.bearSpacing);
            var container = b.Object("ForestTribesman" + i, Vector3.Zero, group.transform);
            container.transform.position = level.ground.OnGround(at.X, at.Y);
            container.layer = Layers.Creature;
            var agent = b.Add<NavAgent>(container, n => { n.speed = s.walkSpeed; n.stoppingDistance = 0.3f; });
            var own = b.Object("Tribesman", Vector3.Zero, container.transform);
            own.layer = Layers.Creature;
            var animator = b.Add<Animator>(own, x => x.controller = BearController());
            var (body, pelvisRb, bodyGo) = Hunters.Body(b, own.transform, BearTribesmanLook);
            var (sensorGo, trigger, sensorRb) = Hunters.BodySensor(b, own, "TribeSensor", TribeSensorBear.TribeTag, new Vector3(1.1f, 2.1f, 1.1f));
            var ragdoll = Hunters.BearRagdoll<TribeRagdoll>(b, bodyGo, animator, trigger, sensorRb, pelvisRb);
            var controller = b.Add<TribeControllerBear>(own, x =>
            {
                x.walkSpeed = s.walkSpeed; x.runSpeed = s.runSpeed;
                x.attackDistance = s.attackDistance; x.runDistance = s.runDistance;
                x.playerT = player; x.tribeCon = bodyGo.transform; x.agent = agent; x.tribeAnimator = animator;
                x.playerScriptBear = PlaceKit.Find<PlayerControllerBear>(b);
            });
            b.Add<TribeSensorBear>(sensorGo, x =>
            {
                x.tribeControllerBear = controller; x.tribeRagdoll = ragdoll; x.agent = agent;
                x.playerSecondSensorBear = PlaceKit.Find<PlayerSecondSensorBear>(b);
                x.playerControllerBear = controller.playerScriptBear;
                x.maxHealth = s.bearMaxHealth;
                var whole = Shapes.Whole(b, body);
                x.modelRederer = whole; x.normalMaterial = whole.material; x.shineMaterial = Hunters.Shine("ForestTribesman");
            });
        }
    }
}
