/*
 * Sets up a fighter that stands by its post and takes on predators, with the place where the
 * player pays to bring it back. Build goes outward from the post: home, body with its triggers and
 * health bar, revive spot, then the controller, which is handed these parts, and last the
 * detector, revive manager and panel that point back to it. The scene's kind picks the concrete
 * classes through one table, and the rest of the wiring works on their base types. The post, the
 * level manager, the player's sensor and the predators are looked up while Build runs, so they
 * have to be in the scene by then.
 */
using Thornvey.Creatures.Predators;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>
/// Authors the guardian ally under each guardian post's "DangerFighterCon" (off until the post is bought): its home
/// point, a placeholder body with its detector, attack and health bar, the revive spot beside the post with its
/// screen panel, two buttons and three meat pictures; then joins every predator of the scene to it.
/// </summary>
public static class GuardianAlly
{
    public const string PostName = "DangerFighterCon";
    /// <summary>
    /// Taken from the sensor's own constant, so the tag set on the ally cannot drift from the one
    /// declared there.
    /// </summary>
    public const string AllyTag = EnemyFirstSensorBase.DangerFighterTag;
    /// <summary>The blow animations: the impact half way, the end just before the clip ends.</summary>
    public const float ImpactTime = 0.5f, BlowEndTime = 0.95f;

    /// <summary>
    /// Indexed by the same counter as the words and pictures of the revive panel, so it needs a
    /// colour for each of the MeatKinds.
    /// </summary>
    private static readonly Color[] MeatColors = [new(0.95f, 0.92f, 0.88f), new(0.85f, 0.6f, 0.4f), new(0.55f, 0.3f, 0.2f)];

    /// <summary>Idle, walk, run, the two blows with their events, lying down when felled and standing up on revival.</summary>
    public static AnimatorController Controller()
    {
        const string idle = "Idle", walk = "Walk", run = "Run", lie = "LieDown", stand = "StandUp";
        // Each of these two strings is at once a trigger, a state and the clip its events hang on;
        // renaming one changes all three uses together.
        const string attack = DangerFighterControllerBase.AttackTrigger, hit = DangerFighterControllerBase.HitTrigger;
        var (running, notRunning) = AnimatorCondition.Both(DangerFighterControllerBase.IsRunning);
        var (walking, notWalking) = AnimatorCondition.Both(DangerFighterControllerBase.IsWalking);
        // Running wins over walking: idle goes to walk only when not running, and walk goes to run
        // as soon as running is set. From run the way to walk leads through idle. Blows start from
        // idle, walk or run, so none can start while it lies, stands up or is in another blow. On
        // the 0.8 second attack the impact falls at 0.4 and the end event at 0.76, before the
        // state is left at its full length.
        return new AnimatorController("Guardian")
            .Bool(DangerFighterControllerBase.IsRunning).Bool(DangerFighterControllerBase.IsWalking)
            .Trigger(attack).Trigger(hit).Trigger(DangerFighterControllerBase.DeadTrigger).Trigger(DangerFighterControllerBase.ReviveTrigger)
            .State(idle, 2f).State(walk, 1f).State(run, 0.5f)
            .State(attack, 0.8f, loop: false).State(hit, 0.7f, loop: false)
            .State(lie, 2f).State(stand, 0.6f, loop: false)
            .Event(attack, ImpactTime, nameof(DangerFighterControllerBase.HitDangerTarget))
            .Event(attack, BlowEndTime, nameof(DangerFighterControllerBase.HittingIsDone))
            .Event(hit, ImpactTime, nameof(DangerFighterControllerBase.HitDangerTarget))
            .Event(hit, BlowEndTime, nameof(DangerFighterControllerBase.HittingIsDone))
            .FromAny(lie, AnimatorCondition.If(DangerFighterControllerBase.DeadTrigger))
            .Transition(lie, stand, AnimatorCondition.If(DangerFighterControllerBase.ReviveTrigger))
            .TransitionAt(stand, idle, 1f)
            .Transition(idle, attack, AnimatorCondition.If(attack))
            .Transition(run, attack, AnimatorCondition.If(attack))
            .Transition(walk, attack, AnimatorCondition.If(attack))
            .Transition(idle, hit, AnimatorCondition.If(hit))
            .Transition(run, hit, AnimatorCondition.If(hit))
            .Transition(walk, hit, AnimatorCondition.If(hit))
            .TransitionAt(attack, idle, 1f)
            .TransitionAt(hit, idle, 1f)
            .Transition(idle, run, running)
            .Transition(walk, run, running)
            .Transition(run, idle, notRunning)
            .Transition(idle, walk, walking, notRunning)
            .Transition(walk, idle, notWalking);
    }

    /// <summary>
    /// Needs an entry in Kinds for the scene; without one the lookup throws after part of the
    /// guardian has been made.
    /// </summary>
    public static void Build(SceneBuilder b, LevelGround g, PredatorScene scene, GuardianSpec s)
    {
        var post = PlaceKit.Named(b, PostName);
        // A scene without the post gets no guardian, and nothing else is touched.
        if (post is null) return;
        var at = post.transform.position;
        var home = b.Object("GuardianHome", Vector3.Zero, post.transform).transform;
        // The offset is in world axes and its Y means world z. With the default (0, 3.5), a post
        // at x 10, z 20 puts home at x 10, z 23.5, at ground height.
        home.position = g.OnGround(at.X + s.homeOffset.X, at.Z + s.homeOffset.Y);

        var ally = b.Object("GuardianAlly", Vector3.Zero, post.transform);
        ally.transform.position = home.position;
        // The flat step from post to home is the heading, so the ally stands with its back to the
        // post. The home offset must have some length for this to give a direction.
        ally.transform.rotation = MathX.LookRotation((home.position - at).Flat());
        ally.tag = AllyTag;
        ally.layer = Layers.Creature;
        // Stopping at 0.6 of the reach brings the ally well inside it: with a reach of 2 it halts
        // at 1.2, while the controller below gets the full 2 as its target distance.
        var agent = b.Add<NavAgent>(ally, n => { n.speed = s.walkSpeed; n.stoppingDistance = s.reach * 0.6f; });
        var animator = b.Add<Animator>(ally, a => a.controller = Controller());
        // Collider sizes and offsets are multiplied by the look's scale by hand, to keep them in
        // step with the body. At a scale of 1.35 the capsule is 2.7 high.
        float k = s.look.scale;
        var main = b.Add<CapsuleCollider>(ally, x => { x.isTrigger = true; x.radius = 0.55f * k; x.height = 2f * k; x.center = new Vector3(0, 0.95f * k, 0); });
        var body = b.Object("Body", Vector3.Zero, ally.transform);
        body.layer = Layers.Creature;
        Animals.Predator(b, body.transform, s.look);

        // A child of its own, because the ally itself is on the creature layer and this trigger
        // needs the trigger layer. Its radius is not scaled, so a bigger body notices predators no
        // farther off.
        var detector = b.Object("Detector", Vector3.Zero, ally.transform);
        detector.layer = Layers.Trigger;
        var detectorCollider = b.Add<SphereCollider>(detector, x => { x.isTrigger = true; x.radius = s.detectorRadius; x.center = new Vector3(0, 0.8f, 0); });
        // The box is one scaled unit deep around a point 1.3 ahead, so it covers 0.8 to 1.8 times
        // the scale in front of the ally.
        var attack = b.Object("AttackCollider", new Vector3(0, 0.9f, 1.3f) * k, ally.transform);
        attack.layer = Layers.Trigger;
        var attackCollider = b.Add<BoxCollider>(attack, x => { x.isTrigger = true; x.size = new Vector3(1f, 1f, 1f) * k; });

        var canvas = b.Object("GuardianHealthCanvas", new Vector3(0, 2.4f * k, 0), ally.transform);
        b.Add<Canvas>(canvas, c => { c.renderMode = CanvasMode.World; c.worldScale = 0.01f; });
        b.Add<Image>(b.Object("HealthBack", default, canvas.transform), i => { i.size = new Vector2(170, 24); i.color = LevelUi.PanelColor; });
        // Smaller than the dark back by 5 at each end and 4 above and below, which leaves a rim.
        // It starts full, and the controller gets this image as its health line.
        var line = b.Add<Image>(b.Object("HealthLine", default, canvas.transform), i =>
        {
            i.size = new Vector2(160, 16); i.color = new Color(0.35f, 0.85f, 0.35f); i.fillMethod = FillMethod.Horizontal; i.fillAmount = 1f;
        });

        var spotAt = g.OnGround(at.X + s.reviveOffset.X, at.Z + s.reviveOffset.Y);
        // Hangs under the post and not under the ally, so it stays put while the ally walks. It
        // starts off and is handed to the controller below.
        var spot = b.Object("DangerFighterReviveSpot", Vector3.Zero, post.transform, active: false);
        spot.transform.position = spotAt;
        spot.layer = Layers.Trigger;
        var glow = new Material("ReviveSpot", new Color(0.95f, 0.35f, 0.3f, 0.8f)) { emission = new Color(0.5f, 0.1f, 0.08f) };
        Shapes.Part(b, spot.transform, "ReviveRing", PrimitiveShape.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(3f, 0.1f, 3f), glow);
        b.Add<BoxCollider>(spot, x => { x.isTrigger = true; x.size = new Vector3(3f, 2f, 3f); x.center = new Vector3(0, 1f, 0); });
        var burst = PlaceKit.Effect(b, "GuardianReviveParticle", spotAt + new Vector3(0, 1f, 0), new Color(1f, 0.9f, 0.6f), looping: false, size: 1.3f);

        // From here on the scene's animal matters only through this entry and the panel's words.
        var kind = Kinds[scene];
        var controller = kind.controller(b, ally);
        controller.animator = animator;
        controller.agent = agent;
        controller.walkSpeed = s.walkSpeed;
        controller.runSpeed = s.runSpeed;
        controller.remainTargetDistance = s.reach;
        controller.dangerFighterDamage = s.damage;
        controller.maxHealth = s.maxHealth;
        controller.detectorCollider = detectorCollider;
        controller.attackCollider = attackCollider;
        controller.mainCollider = main;
        controller.dangerFighterPlace = home;
        controller.healthCanvas = canvas;
        controller.healthLineImage = line;
        // The controller holds the spot's object, not the revive component, which is added to that
        // object a few steps later.
        controller.reviveManager = spot;

        kind.detector(b, detector).ally = controller;
        var revive = kind.revive(b, spot);
        revive.ally = controller;
        // Looked up by base class, so the same line serves whichever animal's level manager and
        // player sensor the scene has.
        revive.level = PlaceKit.Find<LevelManagerBase>(b);
        revive.sensor = PlaceKit.Find<PlayerSecondSensorBase>(b);
        revive.dfReviveCost = s.reviveCost;
        revive.meatPrice = s.meatPrice;
        revive.unlockParticle = burst;
        // Comes after the revive component exists, since the buttons are bound to it and the panel
        // and pictures are stored in it.
        RevivePanel(b, revive, kind.payMethod, s, scene);

        // Runs once the controller is complete and links the predators present at this moment; one
        // added to the scene later would not know the ally.
        JoinPredators(b, ally.transform, controller);
    }

    /// <summary>The classes one animal's guardian is made of, and the name of its revive spot's pay button call.</summary>
    private sealed record GuardianKind(
        Func<SceneBuilder, GameObject, DangerFighterControllerBase> controller,
        Func<SceneBuilder, GameObject, DangerFighterDetectorBase> detector,
        Func<SceneBuilder, GameObject, DangerFighterReviveManagerBase> revive,
        string payMethod);

    /// <summary>
    /// The functions add their component only when Build calls them with an object. The pay method
    /// is kept by name because the bear's class calls it differently from the other two; nameof
    /// makes a rename fail at compile time instead of leaving a dead button.
    /// </summary>
    private static readonly Dictionary<PredatorScene, GuardianKind> Kinds = new()
    {
        [PredatorScene.Lion] = new((b, go) => b.Add<DangerFighterController>(go), (b, go) => b.Add<DangerFighterDetector>(go),
            (b, go) => b.Add<DangerFighterReviveManager>(go), nameof(DangerFighterReviveManager.DangerFighterRevived)),
        [PredatorScene.Croc] = new((b, go) => b.Add<DangerFighterControllerCroc>(go), (b, go) => b.Add<DangerFighterDetectorCroc>(go),
            (b, go) => b.Add<DangerFighterReviveManagerCroc>(go), nameof(DangerFighterReviveManagerCroc.DangerFighterRevived)),
        [PredatorScene.Bear] = new((b, go) => b.Add<DangerFighterControllerBear>(go), (b, go) => b.Add<DangerFighterDetectorBear>(go),
            (b, go) => b.Add<DangerFighterReviveManagerBear>(go), nameof(DangerFighterReviveManagerBear.DangerFighterReviveIsClicked)),
    };

    /// <summary>The panel the spot shows while the player stands in it: the price with the asked kind's picture, and the ad.</summary>
    private static void RevivePanel(SceneBuilder b, DangerFighterReviveManagerBase revive, string payMethod, GuardianSpec s, PredatorScene scene)
    {
        var canvas = LevelUi.Canvas(b, "GuardianReviveCanvas", 11);
        // Starts hidden, and the revive component gets it at the end of this method.
        var panel = LevelUi.Panel(b, canvas, "DangerFighterRevivePanel", new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(620, 300),
            LevelUi.PanelColor, active: false, blocks: true).gameObject;
        LevelUi.Label(b, panel, "DangerFighterReviveText", "Revive the guardian", 38f, new Vector2(0, 105), new Vector2(580, 60));
        var pay = LevelUi.Button(b, panel, "DangerFighterReviveButton", $"{s.reviveCost} power + {s.meatPrice}", new Vector2(-150, -40),
            new Vector2(270, 110), LevelUi.ButtonColor, revive, payMethod);
        // Word, colour and picture share one index, so the order here decides which picture stands
        // for which animal. The last list is the lion's, and also what any further scene kind
        // would get.
        string[] words = scene == PredatorScene.Bear ? ["Fish", "Zebra", "Buffalo"] : scene == PredatorScene.Croc ? ["Deer", "Ostrich", "Buffalo"] : ["Zebra", "Ostrich", "Buffalo"];
        for (int i = 0; i < DangerFighterReviveManagerBase.MeatKinds; i++)
        {
            // Made off, under the pay button, so they move and hide with it. Object names count
            // from 1 but the list from 0: MeatImage1 is meatImages[0].
            var picture = b.Object("MeatImage" + (i + 1), default, pay.transform, active: false);
            b.Add<Image>(picture, x => { x.anchoredPosition = new Vector2(0, -70); x.size = new Vector2(40, 40); x.color = MeatColors[i]; x.sprite = "circle"; });
            LevelUi.Label(b, picture, "MeatImageText" + (i + 1), words[i], 24f, new Vector2(70, 0), new Vector2(120, 40));
            revive.meatImages.Add(picture);
        }
        // This call is declared on the base class, so unlike the pay button it needs no name from
        // the table.
        LevelUi.Button(b, panel, "DangerFighterReviveWithRewardButton", "Watch an ad", new Vector2(150, -40), new Vector2(270, 110), LevelUi.AdColor,
            revive, nameof(DangerFighterReviveManagerBase.DFreviveWithRewardIsClicked));
        revive.dfRevivePanel = panel;
    }

    /// <summary>Every predator of the scene, templates too, fights this ally and reads whether it is down.</summary>
    private static void JoinPredators(SceneBuilder b, Transform ally, DangerFighterControllerBase controller)
    {
        foreach (var o in b.Scene.AllObjects())
        {
            // Transform and controller are set together so that both mean the same ally; a second
            // call would replace the first one's.
            if (o.GetComponent<DangerControllerBase>() is not { } d) continue;
            d.dangerFighterT = ally;
            d.ally = controller;
        }
    }
}
