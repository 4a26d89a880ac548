/*
 * Builds the wild food of the bear's level: a lake with circling fish, hives with their bees, and
 * the waterfall a stung bear runs to. Build is the way in; it needs the bear and its second sensor
 * to exist already and takes the water height from the level's ground. The escape guide is made
 * before the hives, since each swarm holds it, and learns of the hives once they stand. The
 * triggers for fishing and honey hang on the bear and share the sensor's filling circle. The code
 * here only places and wires objects; the components it adds act in play.
 */
using Thornvey.Creatures.Family;
using Thornvey.Creatures.Wild;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>
/// The bear scene's fish, bees and hives: seven fish circling in the lake on the den's side, refilled from four
/// zones; two hives in the forest, five bees each; the waterfall where the creek leaves the lake, which washes the
/// bees off; and on the bear its fishing trigger and its honey trigger. Built before the family: the grown
/// children fish in this lake.
/// </summary>
public static class BearWild
{
    // ---- the lake's fish ----
    public static readonly Vector2 LakeCentre = new(-35, 38);
    /// <summary>The middle of the fishes' loop: the lake's den side, in reach from the shore.</summary>
    public static readonly Vector2 FishLoopCentre = new(-24, 29);
    public const float FishLoopRadius = 5f;
    public const int FishLoopPoints = 6;
    /// <summary>
    /// There is one fish more than there are loop points, so Fish has to set two of them at the
    /// same point, a little apart.
    /// </summary>
    public const int FishCount = 7, FishMax = 7, FishMin = 3;
    /// <summary>
    /// These refill places all lie within 6.5 m of FishLoopCentre, so a fish put at one starts
    /// close to the loop it swims.
    /// </summary>
    public static readonly Vector2[] FishZones = [new(-20, 30), new(-26, 24), new(-29, 33), new(-22, 35)];
    /// <summary>Fish swim just under the surface.</summary>
    public const float FishDepth = 0.3f;
    public const int SplashCount = 6;

    // ---- hives and bees ----
    public sealed record HiveSpec(string name, Vector2 at);
    /// <summary>
    /// The two hives stand about 55 m apart, so neither their 8 m bee detectors nor their 12 m
    /// AtHiveRadius circles overlap. Keep more than 24 m between hives if one is moved or added.
    /// </summary>
    public static readonly HiveSpec[] Hives = [new("HiveEast", new(50, 16)), new("HiveWest", new(-4, 6))];
    public const int BeesPerHive = 5;
    public const int HivePowerBonus = 25, HiveNormalBonus = 10;
    /// <summary>
    /// HiveHeight sets both the hive and the branch above it. BeeDetectorRadius also feeds
    /// AtHiveRadius, so widening the detector moves the place where the eat line applies.
    /// </summary>
    public const float HiveHeight = 1.6f, BeeDetectorRadius = 8f, BeeLoopRadius = 2.5f;
    /// <summary>Where the creek leaves the lake.</summary>
    public static readonly Vector2 WaterfallAt = new(-40, 45);

    /// <summary>
    /// Throws when the bear or its sensor is missing, before anything is placed, so a wrong build
    /// order shows at once and not as empty references in play.
    /// </summary>
    public static void Build(SceneBuilder b, LevelLayout.Built level)
    {
        var g = level.ground;
        var player = level.player.player;
        var bear = player.GetComponent<PlayerControllerBear>() ?? throw new InvalidOperationException("The lake and hives need the bear");
        var sensor = PlaceKit.Find<PlayerSecondSensorBear>(b) ?? throw new InvalidOperationException("Build the bear's sensor first");
        float surface = g.layout.waterLevel;

        Fish(b, g, player.transform, surface);
        Splashes(b, surface);
        FishCatcherOn(b, bear, sensor);

        var waterfall = b.Object("Waterfall", g.OnGround(WaterfallAt.X, WaterfallAt.Y));
        waterfall.tag = HoneyDetector.WaterfallTag;
        waterfall.layer = Layers.Trigger;
        // The box spans 10 m by 10 m and, centred 2 m up with a height of 6, runs from 1 m below
        // the ground point to 5 m above it, so a bear on uneven ground still meets it.
        b.Add<BoxCollider>(waterfall, c => { c.isTrigger = true; c.size = new Vector3(10f, 6f, 10f); c.center = new Vector3(0, 2f, 0); });
        // One guide serves both swarms, so it is made once here and handed to each Hive call.
        var arrow = EscapeGuide(b, player, waterfall.transform);

        var swarms = new List<BeesManager>();
        var panel = HuntUi.Popup(b, "HoneyBonusPanel", "Honey! Bonus power");
        foreach (var h in Hives) swarms.Add(Hive(b, g, h, bear, sensor, arrow, panel));
        // Comes after the loop because the detector takes the list of swarms, which is complete
        // only now.
        HoneyDetectorOn(b, bear, sensor, swarms);
        var guide = arrow.GetComponent<BeesGuide>()!;
        // A swarm's object is a direct child of its hive, where the HiveManager sits. Putting
        // another object between them in Hive would make this lookup find nothing.
        foreach (var s in swarms) guide.hives.Add(s.transform.Parent!.GetComponent<HiveManager>()!);
    }

    public const string EscapeWords = "Bees! Run to the waterfall to wash them off";
    public const string EatWords = "Bees! Stand at the hive and eat its honey through the stings";
    /// <summary>Within this of a hive with honey a chased bear is told to eat it: just past where its bees rise.</summary>
    public const float AtHiveRadius = BeeDetectorRadius + 4f;

    /// <summary>
    /// What a chasing swarm shows: the waterfall is far off the screen from either hive, so besides the beacon over
    /// it an arrow beside the bear points there and a line says why; without them a stung bear runs until it drops.
    /// </summary>
    private static GameObject EscapeGuide(SceneBuilder b, GameObject player, Transform waterfall)
    {
        var guide = LevelUi.Canvas(b, "BeeEscapeCanvas", 12);
        // The canvas starts switched off, so the beacon, arrow and lines below it stay hidden even
        // though some are made active. Whoever switches this one object on shows them together.
        guide.SetActive(false);
        var beacon = b.Object("WaterfallMarker", waterfall.position + new Vector3(0, 6f, 0), guide.transform);
        Shapes.Part(b, beacon.transform, "Beacon", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.6f, 8f, 0.6f),
            new Material("WaterfallBeacon", new Color(0.5f, 0.85f, 1f, 0.6f)) { emission = new Color(0.2f, 0.4f, 0.5f) });
        var pointer = TutorialGuides.ArrowTo<ArrowForOneTarget>(b, player, waterfall, active: true);
        pointer.name = "BeeEscapeArrow";
        // The arrow is made outside the canvas; moving it under the guide makes it appear and
        // vanish with the rest.
        pointer.transform.SetParent(guide.transform, true);
        var a = pointer.GetComponent<ArrowForOneTarget>()!;
        a.followT = player.transform;
        a.followOffset = TutorialGuides.ArrowOffset;
        // Where the lead arrow's lines stand: that arrow and its lines wait while the bees chase.
        var run = Line(b, guide, "BeeEscape", EscapeWords, active: true);
        // Both lines use the same anchor, place and size, so they would cover each other if shown
        // together. The run line starts on and this one off, and BeesGuide gets both.
        var eat = Line(b, guide, "BeeHoney", EatWords, active: false);
        b.Add<BeesGuide>(guide, x =>
        {
            x.pointer = a;
            x.waterfall = waterfall;
            x.playerT = player.transform;
            // Build has already stopped if no sensor exists, which is what the null-forgiving mark
            // here relies on.
            x.playerSecondSensorBear = PlaceKit.Find<PlayerSecondSensorBear>(b)!;
            x.runLine = run;
            x.eatLine = eat;
            x.atHive = AtHiveRadius;
        });
        return guide;
    }

    private static GameObject Line(SceneBuilder b, GameObject guide, string name, string words, bool active)
    {
        var line = LevelUi.Panel(b, guide, name + "Panel", BearUpgradePanelCalls.HintAnchor, BearUpgradePanelCalls.HintAt, BearUpgradePanelCalls.HintSize,
            LevelUi.PanelColor, active: active);
        LevelUi.Label(b, line.gameObject, name + "Text", words, 24f, size: BearUpgradePanelCalls.HintSize);
        return line.gameObject;
    }

    private static void Fish(SceneBuilder b, LevelGround g, Transform player, float surface)
    {
        var area = b.Object("Fishes", new Vector3(FishLoopCentre.X, surface, FishLoopCentre.Y));
        var manager = b.Add<FishesManager>(area, m =>
        {
            m.maxNumberOfPreys = FishMax;
            m.minNumberOfPreys = FishMin;
            m.currentNumberOfFishes = FishCount;
            m.playerT = player;
        });
        // The loop's parent stands at the origin, so its children can be placed with world
        // coordinates. Moving it would shift the loop points and the refill zones together.
        var loop = b.Object("FishLoop", Vector3.Zero);
        var points = new List<Transform>();
        for (int i = 0; i < FishLoopPoints; i++)
        {
            // Six points give steps of 60 degrees starting from north: point 0 is at (-24, 34),
            // point 1 at about (-19.7, 31.5), and so on clockwise seen from above.
            float a = i * MathF.PI * 2f / FishLoopPoints;
            var p = FishLoopCentre + new Vector2(MathF.Sin(a), MathF.Cos(a)) * FishLoopRadius;
            points.Add(b.Object("FishPoint" + i, new Vector3(p.X, surface - FishDepth, p.Y), loop.transform).transform);
        }
        var zones = new List<Transform>();
        // The count is read before the new zone is added, so the names run from FishZone0 to
        // FishZone3.
        foreach (var z in FishZones) zones.Add(b.Object("FishZone" + zones.Count, new Vector3(z.X, surface - FishDepth, z.Y), loop.transform).transform);
        manager.zones = zones;

        var controller = new AnimatorController("Fish") { defaultState = "Swim" }
            .Bool(FishController.IsRunningParameter).State("Swim", 1f).State("SwimFast", 0.4f)
            .Transition("Swim", "SwimFast", AnimatorCondition.If(FishController.IsRunningParameter))
            .Transition("SwimFast", "Swim", AnimatorCondition.IfNot(FishController.IsRunningParameter));
        // The template stands outside the fish area: children search the area's own children.
        var templates = b.Object("FishTemplates", Vector3.Zero);
        // The template is a complete fish, wired like the others but switched off, for the manager
        // to make new ones from.
        manager.fishForIns = OneFish(b, templates.transform, "FishTemplate", points[0].position, 0f, points, manager, controller, active: false);
        for (int i = 0; i < FishCount; i++)
        {
            // Fish 0 to 5 each take their own point, as the whole-number division gives 0. Fish 6
            // wraps round to point 0 and is shifted by 0.7 so that it does not sit inside fish 0.
            var at = points[i % points.Count].position + new Vector3(0.7f * (i / points.Count), 0, 0);
            // The parent is the fish area, which is not at the origin, so its position is taken
            // off to get a local place. The yaw faces along the loop: at point 0, the north end,
            // 90 degrees looks east towards point 1.
            OneFish(b, area.transform, "Fish" + i, at - area.transform.position, i * 60f + 90f, points, manager, controller, active: true);
        }
    }

    private static GameObject OneFish(SceneBuilder b, Transform parent, string name, Vector3 local, float yaw, List<Transform> points,
        FishesManager manager, AnimatorController controller, bool active)
    {
        var go = b.Object(name, local, new Vector3(0, yaw, 0), parent, active);
        go.tag = GrownChildControllerBear.FishTag;
        go.layer = Layers.Creature;
        var anim = b.Add<Animator>(go, a => a.controller = controller);
        b.Add<BoxCollider>(go, c => { c.isTrigger = true; c.size = new Vector3(0.35f, 0.35f, 0.9f); });
        b.Add<Rigidbody>(go, r => { r.isKinematic = true; r.useGravity = false; });
        var scales = new Material("FishScales", new Color(0.85f, 0.55f, 0.3f)) { emission = new Color(0.15f, 0.08f, 0.02f) };
        Shapes.Part(b, go.transform, "FishBody", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.3f, 0.28f, 0.8f), scales);
        Shapes.Part(b, go.transform, "FishTail", PrimitiveShape.Box, new Vector3(0, 0, -0.45f), new Vector3(0.05f, 0.25f, 0.2f), scales);

        // The alarm is a child with its own trigger and body: a 3 m sphere that notices things
        // well before they reach the fish's small box. The FishController is added first because
        // the detector needs it.
        var alarm = b.Object("FishDetector", Vector3.Zero, go.transform);
        alarm.layer = Layers.Trigger;
        b.Add<SphereCollider>(alarm, c => { c.isTrigger = true; c.radius = 3f; });
        b.Add<Rigidbody>(alarm, r => { r.isKinematic = true; r.useGravity = false; });
        var fish = b.Add<FishController>(go, f => { f.points = points; f.animator = anim; f.fishesManager = manager; });
        b.Add<FishDetector>(alarm, d => d.fishController = fish);
        return go;
    }

    private static void Splashes(SceneBuilder b, float surface)
    {
        var pool = b.Object("WaterSplashes", Vector3.Zero);
        var splashes = new List<ParticleSystem>();
        for (int i = 0; i < SplashCount; i++)
        {
            var fx = PlaceKit.Effect(b, "WaterSplash" + i, new Vector3(0, surface, 0), new Color(0.75f, 0.9f, 1f, 0.85f), looping: false, size: 1.4f, active: true);
            fx.transform.SetParent(pool.transform);
            var p = fx.GetComponent<ParticleSystem>()!;
            // The splash objects are active but must stay silent at load; they wait in the pool
            // until one is played.
            p.playOnAwake = false;
            splashes.Add(p);
        }
        b.Add<WaterSplashManager>(pool, m => { m.waterSplashes = splashes; m.waterLevel = surface; });
    }

    /// <summary>The bear's fishing trigger at its front paws (the swipe's own object when the abilities made it).</summary>
    private static void FishCatcherOn(SceneBuilder b, PlayerControllerBear bear, PlayerSecondSensorBear sensor)
    {
        // An object of this name may already hang on the bear. It is then reused with its own
        // place, layer and collider, and only otherwise is a new one made.
        var go = bear.transform.Find("FishCatcher")?.gameObject;
        if (go is null)
        {
            go = b.Object("FishCatcher", new Vector3(0, 0.5f, 1.9f), bear.transform);
            go.layer = Layers.Player;
            b.Add<SphereCollider>(go, c => { c.isTrigger = true; c.radius = 1.3f; });
        }
        // A reused object may already carry a body, so one is added only when it is missing.
        if (go.GetComponent<Rigidbody>() is null) b.Add<Rigidbody>(go, r => { r.isKinematic = true; r.useGravity = false; });
        b.Add<FishCatcher>(go, f =>
        {
            f.playerControllerBear = bear;
            f.playerSecondSensorBear = sensor;
            f.fillingCanvas = sensor.fillingCanvas;
            f.fillingCircle = sensor.fillingCircle;
        });
    }

    private static void HoneyDetectorOn(SceneBuilder b, PlayerControllerBear bear, PlayerSecondSensorBear sensor, List<BeesManager> swarms)
    {
        var go = b.Object("HoneyDetector", new Vector3(0, 0.8f, 1.2f), bear.transform);
        go.layer = Layers.Player;
        // Centred 1.2 ahead of the bear with radius 1.2, the sphere runs from the bear's own
        // origin to 2.4 in front, so the bear has to face the hive.
        b.Add<SphereCollider>(go, c => { c.isTrigger = true; c.radius = 1.2f; });
        b.Add<Rigidbody>(go, r => { r.isKinematic = true; r.useGravity = false; });
        b.Add<HoneyDetector>(go, h =>
        {
            h.playerControllerBear = bear;
            h.playerSecondSensorBear = sensor;
            h.fillingCanvas = sensor.fillingCanvas;
            h.fillingCircle = sensor.fillingCircle;
            h.beesManagers = swarms;
        });
    }

    private static BeesManager Hive(SceneBuilder b, LevelGround g, HiveSpec s, PlayerControllerBear bear, PlayerSecondSensorBear sensor,
        GameObject arrow, GameObject panel)
    {
        // Clears the props within 3 m before the tree goes up, so scattered trees and rocks do not
        // stand in the hive or block the way to it.
        PlaceKit.ClearProps(b, s.at, 3f);
        var tree = b.Object(s.name + "Tree", g.OnGround(s.at.X, s.at.Y));
        Shapes.Part(b, tree.transform, "Trunk", PrimitiveShape.Cylinder, new Vector3(0, 2.5f, -0.9f), new Vector3(0.6f, 5f, 0.6f),
            Shapes.Paint("HiveTrunk", new Color(0.34f, 0.24f, 0.16f)));
        // The branch sits 0.7 above the hive's centre and runs from the trunk at the back to just
        // over the comb. The comb's top is 0.55 above that centre and the branch's underside 0.6,
        // so it seems to hang there.
        Shapes.Part(b, tree.transform, "Branch", PrimitiveShape.Box, new Vector3(0, HiveHeight + 0.7f, -0.45f), new Vector3(0.2f, 0.2f, 1f),
            Shapes.Paint("HiveBranch", new Color(0.34f, 0.24f, 0.16f)));

        var hive = b.Object(s.name, new Vector3(0, HiveHeight, 0), tree.transform);
        hive.tag = HiveManager.HoneyTag;
        hive.layer = Layers.Trigger;
        // Lowered by 0.6, the box reaches from 0.5 below the ground to 2.5 above it, so the honey
        // trigger low on the bear's front meets it although the comb hangs higher.
        b.Add<BoxCollider>(hive, c => { c.isTrigger = true; c.size = new Vector3(2.4f, 3f, 2.4f); c.center = new Vector3(0, -0.6f, 0); });
        // The comb has its own child object, which HiveManager gets as its model. The trigger,
        // health bar and bees stay outside it, so changes to the model do not carry over to them.
        var model = b.Object("HiveModel", Vector3.Zero, hive.transform);
        Shapes.Part(b, model.transform, "Comb", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.9f, 1.1f, 0.9f),
            new Material("Honeycomb", new Color(0.93f, 0.68f, 0.18f)) { emission = new Color(0.2f, 0.12f, 0.02f) });
        var drip = PlaceKit.Effect(b, s.name + "Drip", Vector3.Zero, new Color(1f, 0.75f, 0.2f), looping: true, size: 0.6f, active: true);
        var dripPs = drip.GetComponent<ParticleSystem>()!;
        dripPs.playOnAwake = false;
        // Marks a spot 0.15 under the comb's lower end. The drip effect itself is made at the
        // origin, and HiveManager is given both the effect and this place.
        var dripAt = b.Object("DripPlace", new Vector3(0, -0.7f, 0), hive.transform).transform;

        var canvas = b.Object("HiveHealthCanvas", new Vector3(0, 1.2f, 0), hive.transform);
        // At 0.01 metres per unit the 160 by 22 back is 1.6 m by 0.22 m in the world, and the 150
        // by 14 bar leaves a thin rim around it.
        b.Add<Canvas>(canvas, c => { c.renderMode = CanvasMode.World; c.worldScale = 0.01f; });
        b.Add<Image>(b.Object("HiveBarBack", default, canvas.transform), i => { i.size = new Vector2(160, 22); i.color = LevelUi.PanelColor; });
        var bar = b.Add<Image>(b.Object("HiveBar", default, canvas.transform), i =>
        {
            i.size = new Vector2(150, 14); i.color = new Color(0.95f, 0.7f, 0.15f); i.fillMethod = FillMethod.Horizontal; i.fillAmount = 1f;
        });

        b.Add<HiveManager>(hive, h =>
        {
            h.healthLineImage = bar;
            h.hugePreyHealthCanvas = canvas;
            h.playerControllerBear = bear;
            h.hiveModel = model.transform;
            h.hugePreyname = s.name;
            h.moreBonusRewardPanel = panel;
            h.powerBonus = HivePowerBonus;
            h.hugePreyNormalBonus = HiveNormalBonus;
            h.playerSecondSensorBear = sensor;
            h.drippingParticle = dripPs;
            h.particlePlace = dripAt;
        });

        // Has to stay a direct child of the hive, as Build reaches the HiveManager through this
        // object's parent.
        var swarmGo = b.Object(s.name + "Bees", new Vector3(0, 0.5f, 0), hive.transform);
        var swarm = b.Add<BeesManager>(swarmGo, m => m.playerArrow = arrow);
        var detector = b.Object("BeeDetector", Vector3.Zero, swarmGo.transform);
        detector.layer = Layers.Trigger;
        b.Add<SphereCollider>(detector, c => { c.isTrigger = true; c.radius = BeeDetectorRadius; });
        b.Add<Rigidbody>(detector, r => { r.isKinematic = true; r.useGravity = false; });
        b.Add<BeeDetector>(detector, d => d.beesManager = swarm);

        var controller = BeeAnimator();
        var loop = b.Object("BeeLoop", Vector3.Zero, swarmGo.transform);
        var points = new List<Transform>();
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI * 0.5f;
            // The height switches between 0 and 0.6 from point to point, so the bees rise and dip
            // as they circle.
            points.Add(b.Object("BeePoint" + i, new Vector3(MathF.Sin(a) * BeeLoopRadius, 0.6f * (i % 2), MathF.Cos(a) * BeeLoopRadius), loop.transform).transform);
        }
        var yellow = new Material("Bee", new Color(0.95f, 0.8f, 0.1f));
        var angry = new Material("BeeAngry", new Color(1f, 0.45f, 0.1f)) { emission = new Color(0.4f, 0.15f, 0f) };
        for (int i = 0; i < BeesPerHive; i++)
        {
            // Steps of 1.3 radians, about 74 degrees, spread five bees almost evenly around the
            // hive, and each starts 0.3 higher than the one before.
            float a = i * 1.3f;
            var go = b.Object("Bee" + i, new Vector3(MathF.Sin(a) * 1.5f, 0.3f * i, MathF.Cos(a) * 1.5f), new Vector3(0, i * 72f, 0), swarmGo.transform);
            go.layer = Layers.Creature;
            var anim = b.Add<Animator>(go, x => x.controller = controller);
            var body = Shapes.Part(b, go.transform, "BeeBody", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.22f, 0.2f, 0.32f), yellow);
            var bee = b.Add<BeeController>(go, x =>
            {
                x.points = points;
                // Bees 0 to 3 head for different points first; bee 4 wraps round to point 0 again.
                // With no points the remainder would divide by zero.
                x.pointIndex = i % points.Count;
                x.playerT = bear.transform;
                x.playerControllerBear = bear;
                x.shineMaterial = angry;
                x.normalMaterial = yellow;
                // The body's renderer is handed over with both materials, so the bee can change
                // between its normal and angry look.
                x.modelRederer = body.GetComponent<ShapeRenderer>();
                x.animator = anim;
                x.beesManager = swarm;
            });
            // The swarm knows only the bees listed here, so a bee added elsewhere must be entered
            // too.
            swarm.beeControllers.Add(bee);
        }
        return swarm;
    }

    /// <summary>A bee's flight, rest and sting; the sting holds it still, stings once and lets it move again.</summary>
    private static AnimatorController BeeAnimator()
    {
        const string eat = BeeController.IsEatingParameter, sting = BeeController.IsAttackingParameter;
        // Stinging wins over eating: both Fly and Rest go to Sting, and Fly goes to Rest only
        // while the sting flag is off. After a sting a bee passes through Fly even if it is still
        // eating. The events name BeeController methods through nameof, so a renamed method breaks
        // the build and not the sting.
        return new AnimatorController("Bee") { defaultState = "Fly" }
            .Bool(eat).Bool(sting)
            .State("Fly", 0.3f).State("Rest", 1f).State("Sting", 1f)
            .Event("Sting", 0.2f, nameof(BeeController.StopMoving))
            .Event("Sting", 0.5f, nameof(BeeController.HitPlayer))
            .Event("Sting", 0.8f, nameof(BeeController.StartMoving))
            .Transition("Fly", "Sting", AnimatorCondition.If(sting))
            .Transition("Rest", "Sting", AnimatorCondition.If(sting))
            .Transition("Sting", "Fly", AnimatorCondition.IfNot(sting))
            .Transition("Fly", "Rest", AnimatorCondition.If(eat), AnimatorCondition.IfNot(sting))
            .Transition("Rest", "Fly", AnimatorCondition.IfNot(eat));
    }
}
