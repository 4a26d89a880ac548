/*
 * Builds the buttons, effects, trigger volumes and animator states behind the player animal's
 * special moves, and stores them in fields of the animal's controller. Rage, Crocodile and
 * BearFishing are separate entry points; each looks the controller up in the scene and throws when
 * it is absent, so the player has to be built first. Crocodile also needs the level manager, the
 * level canvas and the power counter. Control comes back to the controller through button clicks
 * and clip events bound by method name, while most effects and damagers are created inactive.
 */
using Thornvey.Creatures.Misc;
using Thornvey.Creatures.Predators;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes;

/// <summary>
/// The player animal's boosts and special moves: the lion's and the bear's rage button with its timer (switched on
/// by the shrine) and effect; the crocodile's three cards with their timers and effects, its tail damager and
/// trails, bite sparks, power pickups and splash spot, and the animator states whose events drive them; the bear's
/// fish swipe. Each level scene calls its builder once its places, hunt and attack rig stand.
/// </summary>
public static class AbilityObjects
{
    /// <summary>Reuse waits of the spike, tail and rage cards, in seconds.</summary>
    public static readonly float[] CardReuseTimes = { 20f, 15f, 45f };
    /// <summary>
    /// Shares its index order with CardReuseTimes and with the click, skip and colour arrays in
    /// Cards: index 1 is the tail card in all of them. Reordering one means reordering the rest.
    /// </summary>
    public static readonly string[] CardNames = { "Spike", "Tail", "Rage" };
    public const int PowerPickups = 15;
    public const int MetalSparks = 3;
    /// <summary>The tail sweep: shorter than a card's active time, so its last event normally frees the crocodile.</summary>
    public const float TailSweepClip = 2.4f;
    /// <summary>
    /// Passed to HideAfterTime on the burst object, which also carries the damaging trigger, so
    /// this sets how long the burst can hurt as well as how long it shows.
    /// </summary>
    public const float SpikeBurstSeconds = 1.5f;

    /// <summary>
    /// Measured from the screen's lower right corner, because Rage moves the button's anchor there:
    /// 150 to the left and 290 up.
    /// </summary>
    private static readonly Vector2 RageButtonAt = new(-150, 290);

    // ---- rage (lion, bear) ----

    public static void Rage(SceneBuilder b)
    {
        var pc = Find<PlayerMovement>(b) ?? throw new InvalidOperationException("The rage needs the player controller");
        var canvas = LevelUi.Canvas(b, "RageCanvas", 12);
        var button = LevelUi.Button(b, canvas, "RageButton", "RAGE!", RageButtonAt, new Vector2(200, 110), new Color(0.9f, 0.2f, 0.15f),
            pc, nameof(PlayerMovement.RageButtonIsClicked), active: false);
        // Anchor and pivot change together, so the offset runs from the screen corner to the
        // button's own lower right corner and the button's size doesn't shift it.
        button.anchor = button.pivot = new Vector2(1f, 0f);
        pc.rageButton = button.gameObject;
        RageParticle(b, pc);

        // Authored off: the shrine's unlock and restore switch the timer on.
        var timer = b.Add<RageManager>(b.Object("RageManager", default, active: false), r => r.rageButton = button.gameObject);
        // The filter passes over other kinds of unlock place, which share the base type. When
        // neither shrine is in the scene no case matches, and the timer object stays off with
        // nothing here linked to it.
        switch (Find<UnlockPlace>(b, p => p is ExtendShrineManager or ExtendShrineManagerBear))
        {
            case ExtendShrineManager lion: lion.rageManager = timer.gameObject; break;
            case ExtendShrineManagerBear bear: bear.rageManager = timer.gameObject; break;
        }
    }

    /// <summary>The glow around the animal while it rages.</summary>
    private static void RageParticle(SceneBuilder b, PlayerMovement pc)
    {
        pc.rageParticle = PlaceKit.Effect(b, "RageParticle", Vector3.Zero, new Color(1f, 0.25f, 0.1f, 0.7f), looping: true, size: 2.2f);
        // Parenting without keeping the world position lets the effect follow the animal; the
        // local offset set next then places it one unit above the animal's origin.
        pc.rageParticle.transform.SetParent(pc.transform, worldPositionStays: false);
        pc.rageParticle.transform.localPosition = new Vector3(0, 1f, 0);
    }

    // ---- the crocodile, in both of its scenes ----

    public static void Crocodile(SceneBuilder b)
    {
        var pc = Find<PlayerControllerCroc>(b) ?? throw new InvalidOperationException("The crocodile's abilities need its controller");
        var m = Find<GameManagerCroc>(b) ?? throw new InvalidOperationException("The crocodile's cards need its level manager");
        Cards(b, pc, m);
        RageParticle(b, pc);

        var body = pc.transform;
        var spikes = PlaceKit.Effect(b, "SpikeParticle", Vector3.Zero, new Color(0.8f, 0.95f, 0.5f, 0.9f), looping: false, size: 4f);
        // The burst is switched off rather than destroyed, so the one object held in spikeParticle
        // can serve each use of the card.
        b.Add<HideAfterTime>(spikes, h => h.seconds = SpikeBurstSeconds);
        // The burst hurts what it reaches while it shows.
        spikes.layer = Layers.Trigger;
        b.Add<SphereCollider>(spikes, x => { x.isTrigger = true; x.radius = 4f; });
        // Kinematic and without gravity, so the trigger stays where its transform is put instead
        // of falling or being pushed.
        b.Add<Rigidbody>(spikes, r => { r.isKinematic = true; r.useGravity = false; });
        b.Add<SpikeDamager>(spikes);
        pc.spikeParticle = spikes;

        // A child of the body at negative z, so it trails behind the animal through every turn. It
        // starts inactive; the sweep clip's events call EnableTailDamager and DisableTailDamager.
        var tail = b.Object("TailDamager", new Vector3(0, 0.4f, -1.6f), body, active: false);
        tail.layer = Layers.Player;
        b.Add<BoxCollider>(tail, c => { c.isTrigger = true; c.size = new Vector3(3.2f, 1.2f, 2.2f); });
        b.Add<Rigidbody>(tail, r => { r.isKinematic = true; r.useGravity = false; });
        b.Add<CrocTailDamager>(tail);
        pc.tailDamager = tail;
        pc.tailTrials = new List<GameObject>();
        foreach (var (side, x) in new[] { ("Left", -0.3f), ("Right", 0.3f) })
        {
            var trail = b.Object("TailTrail" + side, new Vector3(x, 0.4f, -2.2f), body, active: false);
            b.Add<TrailRenderer>(trail, t => { t.emitting = true; t.color = new Color(0.7f, 1f, 0.5f, 0.7f); t.time = 0.4f; });
            pc.tailTrials.Add(trail);
        }

        pc.metalParticles = new List<GameObject>();
        for (int i = 0; i < MetalSparks; i++)
        {
            var sparks = PlaceKit.Effect(b, "MetalParticle" + i, Vector3.Zero, new Color(1f, 0.85f, 0.4f), looping: false, size: 0.9f);
            b.Add<HideAfterTime>(sparks, h => h.seconds = 0.6f);
            pc.metalParticles.Add(sparks);
        }
        // Each bite's pickups rise from the middle of the screen and fly to the power counter for one power each.
        var canvas = PlaceKit.Named(b, "LevelCanvas") ?? throw new InvalidOperationException("The crocodile's pickups need the level canvas");
        // Unlike the canvas, a missing counter gets no message of its own: reading its transform
        // fails here with a null reference.
        var counter = PlaceKit.Named(b, "PowerCounter")!.transform;
        pc.randomPowers = new List<GameObject>();
        for (int i = 0; i < PowerPickups; i++)
        {
            // Rows of five, 60 apart and centred, each row 40 higher than the last. Pickup 0 sits
            // at (-120, 120) from the middle, pickup 7 at (0, 160) and pickup 14 at (120, 200).
            var at = LevelShop.ScreenMiddle + new Vector2((i % 5 - 2) * 60f, 120f + (i / 5) * 40f);
            var p = LevelShop.Icon(b, canvas, "RandomPower" + i, at, 40f, HuntUi.PowerColor);
            b.Add<RandomPower>(p, r => { r.gameManagerCroc = m; r.target = counter; });
            pc.randomPowers.Add(p);
        }
        pc.waterExplosionPlace = b.Object("WaterExplosionPlace", new Vector3(0, 0, 1.2f), body).transform;

        // Without an animator or its controller the states are skipped, but everything built above
        // still stands.
        if (pc.GetComponent<Animator>()?.controller is { } c) CrocAnimations(c);
    }

    /// <summary>
    /// Fills parallel lists on the controller and the level manager: entry i in each belongs to the
    /// same card, so all of them must grow together in the loop.
    /// </summary>
    private static void Cards(SceneBuilder b, PlayerControllerCroc pc, GameManagerCroc m)
    {
        var canvas = LevelUi.Canvas(b, "SpecialCardsCanvas", 12);
        string[] clicks = { nameof(PlayerControllerCroc.SpecialCardSpikeIsClicked), nameof(PlayerControllerCroc.SpecialCardTailIsClicked), nameof(PlayerControllerCroc.SpecialCardRageIsClicked) };
        string[] skips = { nameof(PlayerControllerCroc.ResetReuseTimerSpikeIsClicked), nameof(PlayerControllerCroc.ResetReuseTimerTailIsClicked), nameof(PlayerControllerCroc.ResetReuseTimerRageIsClicked) };
        Color[] colors = { new(0.55f, 0.75f, 0.3f), new(0.3f, 0.6f, 0.7f), new(0.85f, 0.25f, 0.2f) };
        pc.specialButtons = new List<Button>();
        pc.specialCardGlows = new List<GameObject>();
        pc.goldenOutlines = new List<Image>();
        pc.timerBGs = new List<GameObject>();
        pc.reuseTimerTexts = new List<Text>();
        // Copies the waits, so a change to the controller's list leaves the shared static array as
        // it was.
        pc.reuseTimes = new List<float>(CardReuseTimes);
        m.specialCards = new List<GameObject>();
        // The bound comes from the controller, so each array indexed by i needs at least CardCount
        // entries or the build fails with an index error.
        for (int i = 0; i < PlayerControllerCroc.CardCount; i++)
        {
            string n = CardNames[i];
            // Hidden until won: the level manager shows a card once "specialcard"+i is stored.
            var card = LevelUi.Button(b, canvas, "SpecialCard" + n, n, new Vector2(-30, 140 - 150 * i), new Vector2(140, 130), colors[i],
                pc, clicks[i], active: false);
            // Places the cards against the middle of the right edge, at heights 140, -10 and -160.
            // Cards are 130 tall and 150 apart, which leaves a gap of 20.
            card.anchor = card.pivot = new Vector2(1f, 0.5f);
            var glow = LevelUi.Panel(b, card.gameObject, "SpecialCardGlow" + n, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-4, -4),
                new Color(1f, 1f, 0.6f, 0.35f), active: false);
            var outline = b.Add<Image>(b.Object("GoldenOutline" + n, default, card.transform, active: false), img =>
            {
                img.size = new Vector2(-12, -12); img.color = new Color(1f, 0.8f, 0.2f, 0.55f);
                img.fillMethod = FillMethod.Radial360; img.fillAmount = 1f;
            });
            // The countdown text and the skip button are children of this panel, so switching the
            // panel on or off takes both with it.
            var bg = LevelUi.Panel(b, card.gameObject, "TimerBG" + n, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-2, -2),
                new Color(0f, 0f, 0f, 0.7f), active: false);
            var time = LevelUi.Label(b, bg.gameObject, "ReuseTimerText" + n, "0", 40f, new Vector2(0, 22), new Vector2(120, 50));
            LevelUi.Button(b, bg.gameObject, "ResetReuseTimer" + n + "Button", "Skip", new Vector2(0, -34), new Vector2(110, 44), LevelUi.AdColor, pc, skips[i]);
            pc.specialButtons.Add(card);
            pc.specialCardGlows.Add(glow.gameObject);
            pc.goldenOutlines.Add(outline);
            pc.timerBGs.Add(bg.gameObject);
            pc.reuseTimerTexts.Add(time);
            m.specialCards.Add(card.gameObject);
        }
    }

    /// <summary>The tail sweep, the smash and the bite, each from anywhere and back to rest; the swim splashes.</summary>
    private static void CrocAnimations(AnimatorController c)
    {
        string rest = c.DefaultState?.name ?? "Idle";
        const string tail = PlayerControllerCroc.TailAttackTrigger, normal = PlayerControllerCroc.NormalTrigger;
        const string smash = PlayerControllerCroc.BreakTrigger, bite = "Bite";
        // Only missing triggers are added, so a controller that already declares one doesn't get
        // it twice.
        foreach (var t in new[] { tail, normal, smash, bite })
            if (c.FindParameter(t) is null) c.Trigger(t);

        // Event times are fractions of the clip: with 2.4 seconds the damager goes on at 0.48 s
        // and off at 1.8 s, and the closing call comes at about 2.35 s, just before the exit at
        // the end.
        c.State(tail, TailSweepClip, loop: false)
            .Event(tail, 0.2f, nameof(PlayerControllerCroc.EnableTailDamager))
            .Event(tail, 0.75f, nameof(PlayerControllerCroc.DisableTailDamager))
            .Event(tail, 0.98f, nameof(PlayerControllerCroc.SpeacialTailIsDone));
        c.FromAny(tail, AnimatorCondition.If(tail));
        c.TransitionAt(tail, rest, 1f);
        // A second way out: the normal trigger ends the sweep early, and clip events not yet
        // reached then don't fire.
        c.Transition(tail, rest, AnimatorCondition.If(normal));

        // Over 0.8 seconds the prop breaks at 0.4 s and the second collider is enabled at 0.72 s,
        // before the state returns to rest.
        c.State(smash, 0.8f, loop: false)
            .Event(smash, 0.5f, nameof(PlayerControllerCroc.BreakProp))
            .Event(smash, 0.9f, nameof(PlayerControllerCroc.EnableSecondCollider));
        c.FromAny(smash, AnimatorCondition.If(smash));
        c.TransitionAt(smash, rest, 1f);

        c.State(bite, 0.6f, loop: false).Event(bite, 0.5f, nameof(PlayerControllerCroc.BiteSafari));
        c.FromAny(bite, AnimatorCondition.If(bite));
        c.TransitionAt(bite, rest, 1f);

        // Swim is extended only if the controller already has it. The event is appended, so
        // running this twice on one controller would add a second splash call.
        if (c.FindState("Swim") is { } swim)
            swim.events.Add(new AnimationEvent { time = 0.5f, functionName = nameof(PlayerControllerCroc.ExplodeWater) });
    }

    // ---- the bear's fish swipe ----

    public static void BearFishing(SceneBuilder b)
    {
        var pc = Find<PlayerControllerBear>(b) ?? throw new InvalidOperationException("The fish swipe needs the bear's controller");
        var body = pc.transform;
        // Uses the same mouth offset as the hunt's meat anchor, so fish and meat are held at one
        // spot.
        pc.fishPlace = b.Object("FishPlace", BearHuntObjects.Mouth, body).transform;
        var fx = PlaceKit.Effect(b, "AttackFishParticle", Vector3.Zero, new Color(0.7f, 0.9f, 1f, 0.85f), looping: false, size: 1.6f, active: true);
        var particle = fx.GetComponent<ParticleSystem>()!;
        // The object is active but silent, so the effect starts when the particle system is
        // played, not when the object is switched on.
        particle.playOnAwake = false;
        pc.attackFishParticle = particle;
        // The fish catcher's own filling comes with the fish; its trigger sits at the bear's front paws.
        var catcher = b.Object("FishCatcher", new Vector3(0, 0.5f, 1.9f), body);
        catcher.layer = Layers.Player;
        // In the body's local units the sphere reaches from 0.6 to 3.2 ahead of the bear.
        pc.fishCatcherCollider = b.Add<SphereCollider>(catcher, c => { c.isTrigger = true; c.radius = 1.3f; });

        if (pc.GetComponent<Animator>()?.controller is { } c)
        {
            string rest = c.DefaultState?.name ?? "Idle";
            const string swipe = PlayerControllerBear.AttackFishTrigger;
            if (c.FindParameter(swipe) is null) c.Trigger(swipe);
            // GrabFish runs at about 0.39 s of the 0.7 second swipe.
            c.State(swipe, 0.7f, loop: false).Event(swipe, 0.55f, nameof(PlayerControllerBear.GrabFish));
            c.FromAny(swipe, AnimatorCondition.If(swipe));
            c.TransitionAt(swipe, rest, 1f);
        }
    }

    private static T? Find<T>(SceneBuilder b) where T : class
        => b.Scene.AllObjects().Select(o => o.GetComponent<T>()).FirstOrDefault(x => x is not null);

    /// <summary>
    /// Tests only the component GetComponent returns for each object, and gives the first match in
    /// scene order or null.
    /// </summary>
    private static T? Find<T>(SceneBuilder b, Func<T, bool> which) where T : class
        => b.Scene.AllObjects().Select(o => o.GetComponent<T>()).FirstOrDefault(x => x is not null && which(x));
}
