/*
 * Builds one enemy crocodile from an EnemyCrocSpec: Build picks a home point, hangs agent,
 * animator, model, bar and triggers on a single root, then ties them together by reference. The
 * order follows those references: colliders and bar come first because the controller holds them,
 * then the controller, then the detectors and the danger sensor that point back at it. The
 * player's parts and the game manager are looked up in the scene as it stands at the call, so they
 * have to be built earlier.
 */
using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Predators;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>
/// Authors the lion scene's enemy crocodile: the crocodile on the lake's shore with its two detectors, its health
/// (a predator sensor marked as the huge prey "Crocodile") and its bar. Call it after the more-bonus panel.
/// </summary>
public static class EnemyCrocObjects
{
    public const string HugePreyName = "Crocodile";

    /// <summary>
    /// The three triggers cut in from any state. JumpAttack and Attack fall back to Idle when they
    /// end, and the two bools then choose the gait again; Dead has no way out. Only Attack carries
    /// events: the hit first, then RunAgain shortly before the fall back.
    /// </summary>
    public static AnimatorController Controller()
    {
        var (walking, notWalking) = AnimatorCondition.Both(EnemyCrocController.WalkingParameter);
        var (running, notRunning) = AnimatorCondition.Both(EnemyCrocController.RunningParameter);
        // Running outranks walking: with both bools set, Idle goes to Run and stays there, since
        // Run's own exits need running unset.
        return new AnimatorController("EnemyCrocodile")
            .Bool(EnemyCrocController.WalkingParameter).Bool(EnemyCrocController.RunningParameter)
            .Trigger(EnemyCrocController.JumpAttackTrigger).Trigger(EnemyCrocController.AttackTrigger).Trigger(EnemyCrocController.DeadTrigger)
            .State("Idle", 2f).State("Walk", 1.2f).State("Run", 0.6f)
            .State("JumpAttack", 0.6f, loop: false).State("Attack", 0.8f, loop: false).State("Dead", 1f, loop: false)
            .Event("Attack", 0.45f, nameof(EnemyCrocController.HitPlayerCroc))
            .Event("Attack", 0.95f, nameof(EnemyCrocController.RunAgain))
            .FromAny("Dead", AnimatorCondition.If(EnemyCrocController.DeadTrigger))
            .FromAny("JumpAttack", AnimatorCondition.If(EnemyCrocController.JumpAttackTrigger))
            .FromAny("Attack", AnimatorCondition.If(EnemyCrocController.AttackTrigger))
            .TransitionAt("JumpAttack", "Idle", 1f)
            .TransitionAt("Attack", "Idle", 1f)
            .Transition("Idle", "Run", running)
            .Transition("Walk", "Run", running)
            .Transition("Idle", "Walk", walking, notRunning)
            .Transition("Run", "Walk", notRunning, walking)
            .Transition("Run", "Idle", notRunning, notWalking)
            .Transition("Walk", "Idle", notWalking);
    }

    /// <summary>
    /// The crocodile starts at rest, with agent, close detector and bar off and only the big
    /// detector listening. The controller returned holds all four.
    /// </summary>
    public static EnemyCrocController Build(SceneBuilder b, LevelLayout.Built level, EnemyCrocSpec s)
    {
        var g = level.ground;
        var den = level.den.transform.position;
        var player = level.player.player.transform;
        // The bearing is measured from +Z, so sine goes to X and cosine to Z. With the default
        // spec, 20 degrees and 23 m from (38, 30) give about (45.9, 51.6).
        float a = s.shoreBearing * MathX.Deg2Rad;
        var p = s.lake + new Vector2(MathF.Sin(a), MathF.Cos(a)) * s.shoreDistance;
        var toDen = new Vector2(den.X, den.Z);
        // Each wet step covers 3% of what is left to the den, and the first dry point ends the
        // walk. Sixty steps would still leave 0.97^60, about 16%, of the way.
        for (int i = 0; i < 60 && !g.IsDry(p.X, p.Y, 0.6f); i++) p = Vector2.Lerp(p, toDen, 0.03f);
        var homeAt = g.OnGround(p.X, p.Y);
        // Home is an object of its own, not a child of the crocodile, so it stays put when the
        // crocodile moves.
        var home = b.Object("EnemyCrocHome", Vector3.Zero);
        home.transform.position = homeAt;

        var root = b.Object("EnemyCrocodile", Vector3.Zero);
        root.transform.position = homeAt;
        root.layer = Layers.Creature;
        // Height is dropped so the crocodile faces the den without tilting; a home right at the
        // den gives no direction, and the turn is skipped.
        var look = new Vector3(den.X - homeAt.X, 0, den.Z - homeAt.Z);
        if (look.LengthSquared() > 1e-6f) root.transform.rotation = MathX.LookRotation(look);
        var agent = b.Add<NavAgent>(root, n => { n.speed = s.walkSpeed; n.stoppingDistance = 0.5f; n.enabled = false; });
        b.Add<Animator>(root, a => a.controller = Controller());
        // The root itself is not scaled, only the model, so box sizes and centres take the scale
        // by hand: at 1.3 the 3.4 m length becomes 4.42 m.
        b.Add<BoxCollider>(root, c => { c.isTrigger = true; c.size = new Vector3(1.1f, 0.7f, 3.4f) * s.scale; c.center = new Vector3(0, 0.4f, 0) * s.scale; });
        var model = Animals.Crocodile(b, root.transform);
        model.transform.localScale = new Vector3(s.scale, s.scale, s.scale);
        var body = model.transform.Find("Body")!.gameObject.GetComponent<ShapeRenderer>()!;

        var (bar, line) = LevelUi.WorldBar(b, root.transform, "EnemyCrocHealthCanvas", new Vector3(0, 2.2f, 0), 210, HugePreys.BarColor, active: false);

        var bigGo = b.Object("BigDetector", Vector3.Zero, root.transform);
        bigGo.layer = Layers.Trigger;
        var big = b.Add<SphereCollider>(bigGo, c => { c.isTrigger = true; c.radius = s.bigDetector; });
        var closeGo = b.Object("PlayerDetector", Vector3.Zero, root.transform);
        closeGo.layer = Layers.Trigger;
        var close = b.Add<SphereCollider>(closeGo, c => { c.isTrigger = true; c.radius = s.closeDetector; c.enabled = false; });

        var croc = b.Add<EnemyCrocController>(root, x =>
        {
            x.agent = agent; x.crocContainer = root.transform; x.remainTargetDistance = s.reach; x.remainHomeDistance = s.homeDistance;
            x.playerT = player; x.walkSpeed = s.walkSpeed; x.runSpeed = s.runSpeed; x.crocHome = home.transform;
            x.gameManager = PlaceKit.Find<GameManager>(b); x.detectorCollider = close; x.bigDetector = big; x.healthCanvas = bar;
        });
        b.Add<BigDetectorCrocEnemy>(bigGo, x => x.crocController = croc);
        b.Add<PlayerDetectorEnemyCroc>(closeGo, x => x.crocController = croc);

        // The danger sensor's box is a little larger than the root's, and its body is kinematic,
        // so it rides along with the root instead of falling.
        var sensorGo = b.Object(Predators.SensorName, Vector3.Zero, root.transform);
        sensorGo.tag = PlayerSecondSensorBase.DangerSensorTag;
        sensorGo.layer = Layers.Trigger;
        b.Add<BoxCollider>(sensorGo, c => { c.isTrigger = true; c.size = new Vector3(1.4f, 1f, 3.8f) * s.scale; c.center = new Vector3(0, 0.4f, 0) * s.scale; });
        b.Add<Rigidbody>(sensorGo, r => { r.isKinematic = true; r.useGravity = false; });
        b.Add<DangerSensor>(sensorGo, x =>
        {
            x.itsHugePey = true; x.itsCroc = true; x.hugePreyname = HugePreyName; x.enemyCrocController = croc;
            x.maxHealth = s.maxHealth; x.powerBonus = s.firstKillBonus; x.hugePreyNormalBonus = s.normalBonus;
            x.healthLineImage = line; x.hugePreyHealthCanvas = bar;
            x.moreBonusRewardPanel = LevelPanels.MoreBonusPanelOf(b);
            x.playerSecondSensor = PlaceKit.Find<PlayerSecondSensor>(b); x.playerController = PlaceKit.Find<PlayerController>(b);
            // The normal material is read from the same renderer that is handed over, so putting
            // it back after the shine restores the right look.
            var whole = Shapes.Whole(b, body);
            x.modelRederer = whole; x.normalMaterial = whole.material; x.shineMaterial = Hunters.Shine("EnemyCroc");
        });
        return croc;
    }
}
