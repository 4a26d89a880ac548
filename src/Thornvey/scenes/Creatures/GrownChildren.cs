/*
 * Assembles a level's grown child from code: FindKit looks up what the scene already holds, and
 * Build turns that kit into one inactive object with its controller, colliders and sensors.
 * FindKit must run after the player's sensor and the animal's herds (for the bear, also the lake)
 * are built, since it throws when one is missing. The same kit can then serve any number of Build
 * calls. Inside Build, Animator makes the state machine, Sensor makes the two hunting triggers and
 * Common fills the fields that the three controller types share. No state is kept here between
 * calls.
 */
using Thornvey.Creatures.Family;
using Thornvey.Creatures.Prey;
using Thornvey.Creatures.Wild;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>
/// The grown child of a level: one build that both the restore template and every newborn's grown form use. Its
/// body carries the agent, the animator and the body trigger; the wide (hunting) and close (attack) triggers, tagged
/// "ChildAttacker" so herds and fish flee them, each ride their own kinematic body, so their contacts stay theirs.
/// The bear's child also has a fishing trigger at its front paws; the crocodile's a swim sensor.
/// </summary>
public static class GrownChildren
{
    /// <summary>
    /// Applied to the model only, not to the root, so the trigger radii and the offsets below are
    /// not shrunk by it.
    /// </summary>
    public const float Scale = 0.8f;
    /// <summary>
    /// The wide and close triggers are centred 0.6 above the root, while the body trigger also sits
    /// 0.6 forward. With its radius of 0.9 the body trigger therefore spans z from -0.3 to 1.5.
    /// </summary>
    public const float WideRadius = 10f, CloseRadius = 2.5f, BodyRadius = 0.9f;
    public const float FishingRadius = 1.4f;
    /// <summary>
    /// WalkSpeed is also the agent's starting speed, so agent and controller begin in agreement.
    /// </summary>
    public const float WalkSpeed = 2f, RunSpeed = 7f;
    /// <summary>
    /// Local to the root. It lies about 0.74 from the body trigger's centre, so the mouth stays
    /// inside that 0.9 sphere; moving either one can break this.
    /// </summary>
    public static readonly Vector3 MouthAt = new(0, 0.95f, 1.25f);
    public static readonly Vector3 FishingAt = new(0, 0.4f, 1.3f);

    /// <summary>What every grown child of a scene points at; found once per scene.</summary>
    public sealed class Kit
    {
        /// <summary>
        /// Selects the herds in FindKit, and the state machine and controller type in Build.
        /// </summary>
        public required PlayerAnimal animal;
        public required Transform haven, meatHole;
        public required GameObject[] meat;
        /// <summary>Kinds 1 to 3: herds (bear: the lake's fish, then the goats and the elks).</summary>
        public required Transform[] areas;
        /// <summary>
        /// May be null when the scene has no such manager. Only the bear's branch of Build reads
        /// splashes, and only the crocodile's reads crocLevel.
        /// </summary>
        public WaterSplashManager? splashes;
        public GameManagerCroc? crocLevel;
    }

    /// <summary>
    /// Gathers the kit by searching the scene, so it sees only what has been built before the call.
    /// Required pieces throw with the name of what is missing, while the two managers at the end
    /// are optional.
    /// </summary>
    public static Kit FindKit(SceneBuilder b, PlayerAnimal animal)
    {
        var sensor = PlaceKit.Find<PlayerSecondSensorBase>(b) ?? throw new InvalidOperationException("Grown children deliver through the player's sensor: build it first");
        // Meat is chosen by the sensor's type but areas by the animal, so the two must belong to
        // the same level. Index n in one array pairs with index n in the other: for the crocodile,
        // zebraMeat at 0 goes with the deer herd at 0.
        GameObject[] meat = sensor switch
        {
            PlayerSecondSensorBear bear => [bear.meatType1, bear.meatType2, bear.meatType3],
            ZebraKindSensor z => [z.zebraMeat, z.ostrichMeat, z.buffaloMeat],
            _ => throw new InvalidOperationException("Unknown sensor " + sensor.GetType().Name),
        };
        var areas = animal switch
        {
            PlayerAnimal.Lion => new[] { Herd<ZebrasManager>(b), Herd<OstrichesManager>(b), Herd<BuffalosManager>(b) },
            PlayerAnimal.Croc => new[] { Herd<DeersManager>(b), Herd<OstrichesManager>(b), Herd<BuffalosManager>(b) },
            _ => new[]
            {
                PlaceKit.Find<FishesManager>(b)?.transform ?? throw new InvalidOperationException("The bear's grown child fishes: build the lake first"),
                BearHerd(b, "Meat2Corpse"), BearHerd(b, "Meat3Corpse"),
            },
        };
        return new Kit
        {
            animal = animal, haven = sensor.haven, meatHole = sensor.meatHole, meat = meat, areas = areas,
            splashes = PlaceKit.Find<WaterSplashManager>(b),
            crocLevel = PlaceKit.Find<GameManagerCroc>(b),
        };
    }

    /// <summary>
    /// Relies on the scene holding one manager of type T, whose own transform is the parent of the
    /// herd.
    /// </summary>
    private static Transform Herd<T>(SceneBuilder b) where T : Component
        => PlaceKit.Find<T>(b)?.transform ?? throw new InvalidOperationException($"Grown children hunt the {typeof(T).Name}'s herd: build it first");

    /// <summary>The bear scene's generic herd whose prey leave this corpse.</summary>
    private static Transform BearHerd(SceneBuilder b, string corpseTag)
    {
        // The bear's two herds share one manager type, so they are told apart by their prey's
        // corpse tag. Inactive children are searched too, because a sensor may sit on a
        // switched-off object. A manager without a prey or a sensor simply fails the match, and
        // the first match wins.
        foreach (var o in b.Scene.AllObjects())
            if (o.GetComponent<PreysManager>() is { preyForIns: { } t } m && t.GetComponentInChildren<PreySensor>(includeInactive: true)?.corpseTag == corpseTag)
                return m.transform;
        throw new InvalidOperationException($"No herd leaves \"{corpseTag}\"");
    }

    /// <summary>
    /// Builds a fresh controller on each call. Parameter names come from the controller classes'
    /// constants, so the script that sets them and the transitions that test them cannot drift
    /// apart.
    /// </summary>
    public static AnimatorController Animator(PlayerAnimal animal)
    {
        const string walk = GrownChildBase.IsWalking, run = GrownChildBase.IsRunning, eat = GrownChildBase.IsEating;
        var c = new AnimatorController("GrownChild" + animal) { defaultState = "Idle" };
        c.Bool(walk).Bool(run).Bool(eat).Trigger(GrownChildBase.AttackTrigger);
        c.State("Idle", 2f).State("Walk", 1f).State("Run", 0.5f).State("Eat", 1.2f).State("Attack", 0.8f, loop: false);
        // Attack can interrupt any state and has no condition for leaving; the timed transition
        // below brings it back to Idle, from where the flags choose the next state.
        c.FromAny("Attack", AnimatorCondition.If(GrownChildBase.AttackTrigger));
        c.TransitionAt("Attack", "Idle", 1f);
        // Eating outranks moving: the later transitions into Run, and from Idle into Walk, demand
        // that the eat flag is off. Eat leads only to Idle, so a child told to run after a meal
        // passes through Idle first.
        foreach (var from in new[] { "Idle", "Walk", "Run" }) c.Transition(from, "Eat", AnimatorCondition.If(eat));
        c.Transition("Eat", "Idle", AnimatorCondition.IfNot(eat));
        // Run outranks walk. With both flags set, Idle goes to Run; clearing run drops it to Walk,
        // and clearing walk then drops it to Idle.
        c.Transition("Idle", "Run", AnimatorCondition.If(run), AnimatorCondition.IfNot(eat));
        c.Transition("Walk", "Run", AnimatorCondition.If(run), AnimatorCondition.IfNot(eat));
        c.Transition("Idle", "Walk", AnimatorCondition.If(walk), AnimatorCondition.IfNot(run), AnimatorCondition.IfNot(eat));
        c.Transition("Run", "Walk", AnimatorCondition.IfNot(run), AnimatorCondition.If(walk));
        c.Transition("Run", "Idle", AnimatorCondition.IfNot(run), AnimatorCondition.IfNot(walk));
        c.Transition("Walk", "Idle", AnimatorCondition.IfNot(walk));
        if (animal == PlayerAnimal.Croc)
        {
            const string swim = GrownChildControllerCroc.IsSwimming;
            // The event calls a method on the crocodile's controller, which Build puts on the same
            // object as the Animator.
            c.Bool(swim).State("Swim", 1.2f).Event("Swim", 0.5f, nameof(GrownChildControllerCroc.ExplodeWater));
            foreach (var from in new[] { "Idle", "Walk", "Run" }) c.Transition(from, "Swim", AnimatorCondition.If(swim));
            c.Transition("Swim", "Idle", AnimatorCondition.IfNot(swim));
        }
        if (animal == PlayerAnimal.Bear)
        {
            const string swipe = GrownChildControllerBear.AttackFishTrigger;
            // The one constant names both the trigger and the state. GrabFish fires from inside
            // the swipe, so the catch depends on this state being played.
            c.Trigger(swipe).State(swipe, 0.8f, loop: false).Event(swipe, 0.55f, nameof(GrownChildControllerBear.GrabFish));
            c.FromAny(swipe, AnimatorCondition.If(swipe));
            c.TransitionAt(swipe, "Idle", 1f);
        }
        return c;
    }

    /// <summary>One grown child at <paramref name="at"/>, switched off; <paramref name="model"/> makes its body's look.</summary>
    public static GameObject Build(SceneBuilder b, Kit kit, string name, Vector3 at, Transform? parent, Func<Transform, GameObject> model)
    {
        // Created inactive, so the half-wired child does not run while its parts are added; the
        // caller switches it on.
        var go = b.Object(name, at, parent, active: false);
        go.layer = Layers.Creature;
        var anim = b.Add<Animator>(go, a => a.controller = Animator(kit.animal));
        var agent = b.Add<NavAgent>(go, n => { n.speed = WalkSpeed; n.updateRotation = true; });
        var body = b.Add<SphereCollider>(go, c => { c.isTrigger = true; c.radius = BodyRadius; c.center = new Vector3(0, 0.6f, 0.6f); });
        b.Add<Rigidbody>(go, r => { r.isKinematic = true; r.useGravity = false; });
        // The callback receives the root as the parent for its model. Its returned object's scale
        // is overwritten here, so any scale it set itself is lost.
        model(go.transform).transform.localScale = Vector3.One * Scale;
        var mouth = b.Object("GChildMouth", MouthAt, go.transform).transform;

        // The colliders come before the controller, which stores them, and the sensor scripts come
        // after it, because each needs a reference back to the controller.
        var wide = Sensor(b, go.transform, "HunterSensor", WideRadius, out var wideCollider);
        var close = Sensor(b, go.transform, "AttackSensor", CloseRadius, out var closeCollider);

        switch (kit.animal)
        {
            case PlayerAnimal.Lion:
            {
                var c = b.Add<GrownChildController>(go, x =>
                {
                    // Shared fields first, then the meat and herds by index, which must keep the
                    // order FindKit used.
                    Common(x, kit, anim, agent, mouth, body, wideCollider, closeCollider);
                    (x.meat, x.ostrichMeat, x.buffaloMeat) = (kit.meat[0], kit.meat[1], kit.meat[2]);
                    (x.zebras, x.ostriches, x.buffalos) = (kit.areas[0], kit.areas[1], kit.areas[2]);
                });
                b.Add<HunterSensor>(wide, s => s.gChildController = c);
                b.Add<GchildAttackSensor>(close, s => s.gChildController = c);
                break;
            }
            case PlayerAnimal.Croc:
            {
                var splashAt = b.Object("WaterExplosionPlace", new Vector3(0, 0, 0.8f), go.transform).transform;
                var c = b.Add<GrownChildControllerCroc>(go, x =>
                {
                    Common(x, kit, anim, agent, mouth, body, wideCollider, closeCollider);
                    (x.meat, x.ostrichMeat, x.buffaloMeat) = (kit.meat[0], kit.meat[1], kit.meat[2]);
                    (x.deers, x.ostriches, x.buffalos) = (kit.areas[0], kit.areas[1], kit.areas[2]);
                    x.waterExplosionPlace = splashAt;
                    x.gameManagerCroc = kit.crocLevel;
                });
                b.Add<HunterSensorCroc>(wide, s => s.gChildControllerCroc = c);
                b.Add<GchildAttackSensorCroc>(close, s => s.gChildControllerCroc = c);
                // Stays without the attacker tag, unlike the hunting triggers, so it does not
                // count as a threat to prey.
                var swim = b.Object("SwimSensor", new Vector3(0, 0.3f, 0), go.transform);
                swim.layer = Layers.Trigger;
                b.Add<SphereCollider>(swim, s => { s.isTrigger = true; s.radius = 0.5f; });
                b.Add<Rigidbody>(swim, r => { r.isKinematic = true; r.useGravity = false; });
                b.Add<SwimmngSensor>(swim, s => s.gChildControllerCroc = c);
                break;
            }
            // Takes every animal other than the lion and the crocodile, as FindKit's fallback
            // does, whereas Animator adds the swipe only for Bear. A new animal needs its own case
            // in all three.
            default:
            {
                var fishPlace = b.Object("FishPlace", MouthAt, go.transform).transform;
                // Starts switched off on its own, so activating the child does not activate the
                // fishing trigger; the controller holds it as fishCatcherObject.
                var fishing = b.Object("FishCatcher", FishingAt, go.transform, active: false);
                fishing.layer = Layers.Trigger;
                fishing.tag = GrownChildBase.AttackerTag;
                b.Add<SphereCollider>(fishing, s => { s.isTrigger = true; s.radius = FishingRadius; });
                b.Add<Rigidbody>(fishing, r => { r.isKinematic = true; r.useGravity = false; });
                var c = b.Add<GrownChildControllerBear>(go, x =>
                {
                    Common(x, kit, anim, agent, mouth, body, wideCollider, closeCollider);
                    (x.meatType1, x.meatType2, x.meatType3) = (kit.meat[0], kit.meat[1], kit.meat[2]);
                    (x.firstPreysParent, x.secondPreysParent, x.thirdPreysParent) = (kit.areas[0], kit.areas[1], kit.areas[2]);
                    x.fishPlace = fishPlace;
                    x.fishCatcherObject = fishing;
                    // The bear's controller gets the two hunting objects themselves as well as
                    // their colliders, which the other controllers receive alone.
                    x.hunterObject = wide;
                    x.attackObejct = close;
                    x.waterSplashManager = kit.splashes;
                });
                b.Add<FishCatcherGchild>(fishing, f => f.grownChildControllerBear = c);
                b.Add<HunterSensorBear>(wide, s => s.gChildControllerBear = c);
                b.Add<GchildAttackSensorBear>(close, s => s.gChildControllerBear = c);
                break;
            }
        }
        return go;
    }

    /// <summary>
    /// Runs inside each controller's setup callback, so a field added to the base class needs
    /// wiring only here.
    /// </summary>
    private static void Common(GrownChildBase x, Kit kit, Animator anim, NavAgent agent, Transform mouth, Collider body, Collider wide, Collider close)
    {
        x.animator = anim;
        x.agent = agent;
        x.haven = kit.haven;
        x.meatHole = kit.meatHole;
        x.gChildMouth = mouth;
        x.walkSpeed = WalkSpeed;
        x.runSpeed = RunSpeed;
        x.mainSensorCollider = body;
        x.hunterCollider = wide;
        x.attackCollider = close;
    }

    /// <summary>
    /// Returns the object without a script, since the script's type differs by animal and its
    /// controller does not exist yet. The collider goes out separately for Common to store.
    /// </summary>
    private static GameObject Sensor(SceneBuilder b, Transform body, string name, float radius, out Collider collider)
    {
        var go = b.Object(name, new Vector3(0, 0.6f, 0), body);
        go.layer = Layers.Trigger;
        go.tag = GrownChildBase.AttackerTag;
        collider = b.Add<SphereCollider>(go, s => { s.isTrigger = true; s.radius = radius; });
        b.Add<Rigidbody>(go, r => { r.isKinematic = true; r.useGravity = false; });
        return go;
    }
}
