/*
 * Wires a player's life display and effects to its controller. Build takes the finished rig and
 * hands its PlayerMovement to the helpers, which create scene objects and store references to them
 * in the controller's fields. The class keeps no state between calls: those fields are the link
 * through which the controller can later fill lines, show panels and fire animator parameters.
 * Buttons go the other way, naming the method a click calls. The animator controller is extended
 * in place, and lake triggers are plain scene objects found by tag. The rig, its model and a level
 * manager must exist before Build runs.
 */
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes;

/// <summary>
/// The animal's life in a level scene: the health bar with its trail, heart and label, the energy bar with its
/// label, the low-energy warning with its ring and the refill offer, the revive offer with its countdown ring and
/// the reset offer, the hit blink, the heal, revival and exhaustion effects, the body's death and drinking states,
/// and (lion and bear) drinking water at every lake. Each level scene calls <see cref="Build"/> once its level
/// objects and hunt stand.
/// </summary>
public static class PlayerHealthUi
{
    /// <summary>
    /// A prefix, not a whole name: LakeWater appends a number from 0, so the first lake's object is
    /// "LakeDrinkingWater0".
    /// </summary>
    public const string LakeWaterName = "LakeDrinkingWater";

    private static readonly Color HealthColor = new(0.85f, 0.18f, 0.2f);
    private static readonly Color TrailColor = new(1f, 0.85f, 0.85f);
    private static readonly Color EnergyColor = new(0.98f, 0.82f, 0.2f);
    /// <summary>
    /// Shared by both bars and by the dark discs behind the energy and revive rings, so a change
    /// here shows in four places.
    /// </summary>
    private static readonly Color BarBack = new(0f, 0f, 0f, 0.55f);

    public static void Build(SceneBuilder b, PlayerMovementRig.Rig rig, LevelLayout.Built level)
    {
        var body = rig.body;
        var c = body.controller;
        // OfType drops the objects without a manager, and First throws if none is left, so the
        // level manager has to be in the scene before this call.
        var manager = b.Scene.AllObjects().Select(o => o.GetComponent<LevelManagerBase>()).OfType<LevelManagerBase>().First();
        c.joystickCanvas = body.joystickCanvas;
        // The rig puts its solid capsule on the player object itself and the box triggers on child
        // objects, so this lookup on the player finds the body's collider, not a sensor.
        c._collider = body.player.GetComponent<Collider>();

        var canvas = LevelUi.Canvas(b, "LifeCanvas", 14);
        HealthBar(b, canvas, c);
        EnergyBar(b, canvas, c);
        // The bear can't turn the revive offer down, so it gets one centred button instead of two.
        Offers(b, c, manager, canDecline: body.animal != PlayerAnimal.Bear);
        Effects(b, body.player, c);
        // The rig makes a new controller for its player, so adding states here changes this animal
        // alone. Without an animator or controller the step is skipped, and the rest of the life
        // display is still built.
        if (body.player.GetComponent<Animator>()?.controller is { } animation) AddStates(animation, drinks: body.animal != PlayerAnimal.Croc);
        // The crocodile drinks while it swims; the others at water tagged "Water".
        if (body.animal != PlayerAnimal.Croc) LakeWater(b, level.ground);
    }

    private static Image Line(SceneBuilder b, GameObject bar, string name, Color color, float fill)
        => b.Add<Image>(b.Object(name, default, bar.transform), i =>
        {
            i.size = new Vector2(-8, -8); i.color = color; i.fillMethod = FillMethod.Horizontal; i.fillAmount = fill;
        });

    /// <summary>
    /// Starts full at fillAmount 1. A caller that wants an empty ring has to reset it afterwards,
    /// as the revive ring does.
    /// </summary>
    private static Image Ring(SceneBuilder b, GameObject parent, string name, Color color, float size)
        => b.Add<Image>(b.Object(name, default, parent.transform), i =>
        {
            i.sprite = "circle"; i.color = color; i.size = new Vector2(size, size);
            i.fillMethod = FillMethod.Radial360; i.fillAmount = 1f;
        });

    /// <summary>
    /// The trigger's name is also the state's name, so firing "X" enters state "X". That state
    /// doesn't loop: it lasts 0.3 and goes back to "Idle" at its end, ready for the next trigger.
    /// </summary>
    private static AnimatorController OneShot(string name, string trigger)
    {
        var a = new AnimatorController(name) { defaultState = "Idle" };
        a.Trigger(trigger).State("Idle", 1f).State(trigger, 0.3f, loop: false);
        a.Transition("Idle", trigger, AnimatorCondition.If(trigger));
        a.TransitionAt(trigger, "Idle", 1f);
        return a;
    }

    private static void HealthBar(SceneBuilder b, GameObject canvas, PlayerMovement c)
    {
        var bar = LevelUi.Panel(b, canvas, "HealthBar", new Vector2(0f, 1f), new Vector2(80, -200), new Vector2(400, 46), BarBack);
        // redLine is the pale trail and takes TrailColor; the strong red belongs to
        // healthLineImage. Both start full and equally long, so no trail shows until the
        // controller moves them apart.
        c.redLine = Line(b, bar.gameObject, "RedLine", TrailColor, 1f);
        c.healthLineImage = Line(b, bar.gameObject, "HealthLine", HealthColor, 1f);
        c.healthNumberText = LevelUi.Label(b, bar.gameObject, "HealthNumberText", "120", 30f);
        var heart = LevelUi.Panel(b, bar.gameObject, "Heart", new Vector2(0f, 0.5f), new Vector2(-60, 0), new Vector2(52, 52), HealthColor);
        heart.sprite = "circle";
        c.heartAnimator = b.Add<Animator>(heart.gameObject, a => a.controller = OneShot("Heart", PlayerMovement.ShakeTrigger));
        // The pulse looks for the state by name, so it must use the same string that OneShot was
        // given for the heart.
        b.Add<UiPulse>(heart.gameObject, p => { p.state = PlayerMovement.ShakeTrigger; p.grow = 0.45f; p.tint = Color.White; });
    }

    private static void EnergyBar(SceneBuilder b, GameObject canvas, PlayerMovement c)
    {
        // Sits 56 below the health bar (-256 against -200). With bars 46 high that leaves a gap of
        // 10, so a taller bar needs a new offset here.
        var bar = LevelUi.Panel(b, canvas, "EnergyBar", new Vector2(0f, 1f), new Vector2(80, -256), new Vector2(400, 46), BarBack);
        c.energyLineImage = Line(b, bar.gameObject, "EnergyLine", EnergyColor, 1f);
        c.energyNumberText = LevelUi.Label(b, bar.gameObject, "EnergyNumberText", "120", 30f);
        var bolt = LevelUi.Panel(b, bar.gameObject, "EnergyIcon", new Vector2(0f, 0.5f), new Vector2(-60, 0), new Vector2(46, 46), EnergyColor);
        bolt.sprite = "circle";
        // Driven by a bool, not a trigger as the heart is: the bar stays in "Low" as long as the
        // parameter is set and returns to "Normal" once it is cleared.
        var blink = new AnimatorController("EnergyBar") { defaultState = "Normal" };
        blink.Bool(PlayerMovement.LowEnergyParameter).State("Normal", 1f).State("Low", 0.5f);
        blink.Transition("Normal", "Low", AnimatorCondition.If(PlayerMovement.LowEnergyParameter));
        blink.Transition("Low", "Normal", AnimatorCondition.IfNot(PlayerMovement.LowEnergyParameter));
        c.energyBarAnimator = b.Add<Animator>(bar.gameObject, a => a.controller = blink);

        // The warning: a ring beside the bar that shows how much is left.
        var warning = b.Object("EnergyCanvas", default, canvas.transform, active: false);
        var back = LevelUi.Panel(b, warning, "EnergyRingBack", new Vector2(0f, 1f), new Vector2(500, -230), new Vector2(90, 90), BarBack);
        back.sprite = "circle";
        // At 80 inside a disc of 90, the ring leaves a dark rim 5 wide all round.
        c.energyRingImage = Ring(b, back.gameObject, "EnergyRing", EnergyColor, 80);
        // Beside the ring, not under it: upright, the step text's band starts just below the ring.
        LevelUi.Label(b, back.gameObject, "EnergyWarningText", "Thirsty!", 24f, new Vector2(135, 0), new Vector2(160, 30));
        // The controller gets the parent of the disc, ring and label, so switching this one object
        // shows or hides the whole warning. It starts inactive.
        c.energyCanvas = warning;

        // Above the bottom-left ad button: the band over the animal stays clear for prompts and notices.
        var offer = LevelUi.Panel(b, canvas, "FullEnergyCanvas", Vector2.Zero, new Vector2(30, 130), new Vector2(400, 80),
            LevelUi.PanelColor, active: false);
        LevelUi.Button(b, offer.gameObject, "FullEnergyButton", "Full energy (ad)", Vector2.Zero, new Vector2(380, 64), LevelUi.AdColor,
            c, nameof(PlayerMovement.FullEnergyWithRewardIsClicked));
        c.fullEnergyCanvas = offer.gameObject;
    }

    private static void Offers(SceneBuilder b, PlayerMovement c, LevelManagerBase manager, bool canDecline)
    {
        var canvas = LevelUi.Canvas(b, "DeathCanvas", 20);
        var centre = new Vector2(0.5f, 0.5f);

        var revive = LevelUi.Panel(b, canvas, "RevivePanel", centre, Vector2.Zero, new Vector2(700, 460), LevelUi.PanelColor,
            active: false, blocks: true);
        LevelUi.Label(b, revive.gameObject, "ReviveTitle", "Revive?", 48f, new Vector2(0, 170), new Vector2(600, 60));
        var ringBack = LevelUi.Panel(b, revive.gameObject, "ReviveRingBack", centre, new Vector2(0, 40), new Vector2(170, 170), BarBack);
        ringBack.sprite = "circle";
        c.reviveRing = Ring(b, ringBack.gameObject, "ReviveRing", LevelUi.PlayColor, 150);
        // Ring makes a full ring, but the countdown has to begin empty.
        c.reviveRing.fillAmount = 0f;
        // With two buttons the centres lie at -160 and 160; at 290 wide, their inner edges are at
        // -15 and 15, a gap of 30. A lone button goes to 0.
        LevelUi.Button(b, revive.gameObject, "ReviveButton", "Revive (ad)", new Vector2(canDecline ? -160 : 0, -150), new Vector2(290, 90),
            LevelUi.AdColor, c, nameof(PlayerMovement.ReviveButtonIsClicked));
        // The handler is given as a plain string, unlike the nameof used for the other buttons, so
        // the compiler won't notice if LoseDeathCost is renamed; change both together.
        if (canDecline)
            LevelUi.Button(b, revive.gameObject, "NoThanksButton", "No thanks", new Vector2(160, -150), new Vector2(290, 90),
                LevelUi.ButtonColor, c, "LoseDeathCost");
        c.revivePanel = revive.gameObject;

        var reset = LevelUi.Panel(b, canvas, "ResetPanel", centre, Vector2.Zero, new Vector2(700, 360), LevelUi.PanelColor,
            active: false, blocks: true);
        LevelUi.Label(b, reset.gameObject, "ResetTitle", "You died", 48f, new Vector2(0, 110), new Vector2(600, 60));
        // The cost is read once and baked into the text, so deathCost must be set on the manager
        // before Build; a later change won't show here.
        LevelUi.Label(b, reset.gameObject, "ResetCostText", "Start again at the den for " + manager.deathCost + " power", 30f,
            new Vector2(0, 30), new Vector2(640, 44));
        // This click goes to a ResetPanel component tied to the level manager, not to the player's
        // controller as the other buttons do.
        LevelUi.Button(b, reset.gameObject, "ResetButton", "Start again", new Vector2(0, -100), new Vector2(320, 90), LevelUi.PlayColor,
            LevelPanels.ResetPanelOn(b, reset.gameObject, manager), nameof(ResetPanel.ResetTheGameInPanel));
        c.resetPanel = reset.gameObject;
    }

    private static void Effects(SceneBuilder b, GameObject player, PlayerMovement c)
    {
        var model = player.transform.Find("Model");
        // Without a "Model" child the search starts at the player itself. Inactive objects count
        // too, so a model that is switched off is still found. If there is no renderer, the hit
        // blink's fields stay unset but the particles are still made.
        var renderer = (model ?? player.transform).gameObject.GetComponentInChildren<ShapeRenderer>(includeInactive: true);
        if (renderer is not null)
        {
            // normalMaterial comes from the same object that modelRederer points to, so the
            // material kept for after a blink is the one it wears now. Recolour the model before
            // this step, not after.
            var whole = Shapes.Whole(b, renderer);
            c.modelRederer = whole;
            c.normalMaterial = whole.material;
            c.shineMaterial = new Material("HitShine", Color.White) { emission = new Color(0.9f, 0.9f, 0.9f) };
        }
        // healParticle is the particle system of an active object, while reviveParticle and
        // lowEnergyParticle are inactive objects that must be switched on before they show.
        var heal = b.Object("HealParticle", new Vector3(0, 1f, 0), player.transform);
        c.healParticle = b.Add<ParticleSystem>(heal, p => { p.color = new Color(0.4f, 1f, 0.5f, 0.8f); p.duration = 0.8f; p.size = 0.9f; });
        var revive = b.Object("ReviveParticle", new Vector3(0, 1f, 0), player.transform, active: false);
        b.Add<ParticleSystem>(revive, p => { p.color = new Color(1f, 0.95f, 0.6f, 0.9f); p.duration = 1.5f; p.size = 1.6f; });
        c.reviveParticle = revive;
        var low = b.Object("LowEnergyParticle", new Vector3(0, 1.6f, 0), player.transform, active: false);
        b.Add<ParticleSystem>(low, p => { p.color = new Color(0.7f, 0.7f, 0.75f, 0.6f); p.looping = true; p.playOnAwake = true; p.duration = 1f; p.size = 0.4f; });
        c.lowEnergyParticle = low;
    }

    /// <summary>Death from any state until the animator is rebound; drinking while "Drink" is set.</summary>
    private static void AddStates(AnimatorController a, bool drinks)
    {
        // Drinking is entered only from the rest state. A running animal must first slow through
        // "Walk" to "Idle", with "Magnitude" below 0.8 and then below 0.1, before "Drink" can
        // begin.
        string rest = a.DefaultState?.name ?? "Idle";
        // The parameter stands for the whole set: if it is already declared, its state and
        // transitions are taken as present too, so a second pass adds no duplicates.
        if (a.FindParameter(PlayerMovement.DeadTrigger) is null)
        {
            a.Trigger(PlayerMovement.DeadTrigger).State("Dead", 1.2f, loop: false);
            a.FromAny("Dead", AnimatorCondition.If(PlayerMovement.DeadTrigger));
        }
        if (drinks && a.FindParameter(PlayerMovement.DrinkParameter) is null)
        {
            a.Bool(PlayerMovement.DrinkParameter).State("Drink", 1.5f);
            a.Transition(rest, "Drink", AnimatorCondition.If(PlayerMovement.DrinkParameter));
            a.Transition("Drink", rest, AnimatorCondition.IfNot(PlayerMovement.DrinkParameter));
        }
    }

    /// <summary>A drinking trigger over each lake, reaching from its floor to above its surface and just short of its shore.</summary>
    private static void LakeWater(SceneBuilder b, LevelGround g)
    {
        // Counts lakes only; other kinds of water are filtered out and leave no gaps in the
        // numbering.
        int n = 0;
        foreach (var lake in g.layout.water.OfType<Lake>())
        {
            // A square of side 1.4 r has its corners 0.99 r from the centre, just inside the round
            // shore. For a radius of 10 the side is 14 and the corners lie at about 9.9.
            float side = 1.4f * lake.radius;
            // The lake's centre is a flat map point, so its Y becomes the world's z; the height
            // comes from the water level.
            var go = b.Object(LakeWaterName + n++, new Vector3(lake.center.X, g.layout.waterLevel, lake.center.Y));
            go.tag = PlayerSecondSensorBase.WaterTag;
            go.layer = Layers.Water;
            float depth = g.layout.waterDepth + 3f;
            // The centre is set so that the top is always 2 above the surface and the bottom 1
            // below the floor. With water 2 deep, depth is 5 and the centre -0.5, so the box spans
            // 2 to -3.
            b.Add<BoxCollider>(go, x => { x.isTrigger = true; x.size = new Vector3(side, depth, side); x.center = new Vector3(0, 2f - depth * 0.5f, 0); });
        }
    }
}
