using Thornvey.Creatures.Family;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>
/// The family of a level scene: the mate (switched off until the player side shows her), the breeding place's
/// trigger and its panel, the hide place, and the templates of the children (the crocodile's egg). Built after
/// the places, whose breeding zone becomes hers to switch on.
/// </summary>
public static class Family
{
    public const float MateScale = 0.85f, ChildScale = 0.5f, GrownScale = 0.8f;
    /// <summary>How far a child reaches for the meat of its store's row.</summary>
    public const float ChildReach = 2.2f;

    public static void Build(SceneBuilder b, LevelLayout.Built level, FamilySpec s)
    {
        var g = level.ground;
        var manager = PlaceKit.Find<LevelManagerBase>(b)!;
        var player = level.player.player;
        var controller = player.GetComponent<PlayerMovement>()!;
        var camCam = PlaceKit.Find<CamCam>(b);
        var nest = PlaceKit.Behind(g.OnGround, s.breedAt);

        var root = b.Object("Family");
        var hide = Point(b, root, "HidePlace", g.OnGround(s.hideAt.X, s.hideAt.Y));
        var wait = Point(b, root, "WaitPlaceForMeat", g.OnGround(s.waitAt.X, s.waitAt.Y));
        var afterBirth = Point(b, root, "AfterBirthPlace", g.OnGround(s.afterBirthAt.X, s.afterBirthAt.Y));
        var birth = Point(b, root, "ChildBirthPlace", g.OnGround(s.hideAt.X + 1.5f, s.hideAt.Y + 1.5f));
        var eatingSpots = new List<Transform>();
        for (int k = 0; k < 3; k++)
        {
            var at = MeatPlaceObjects.EatingSpotOffset(k);
            eatingSpots.Add(Point(b, root, "EatingSpot" + (k + 1), g.OnGround(s.waitAt.X + at.X, s.waitAt.Y + at.Z)));
        }

        // The breeding place's unlock zone waits for her: she switches it on when she lies down.
        var breedZone = b.Scene.AllObjects().FirstOrDefault(o => o.name == "BreedPlace" && o.GetComponent<UnlockPlace>() is not null);
        if (breedZone is null) throw new InvalidOperationException("The family needs the breeding place: build the places first");
        breedZone.SetActive(false);

        // The trigger stands from the start: the mate lies down on it in the tutorial's breeding steps. The guide
        // switches it off from the meat place step until the shrine, whose unlock brings it back.
        var breedSensor = BreedSensor(b, root, nest, manager, breedZone.GetComponent<UnlockPlace>()!);
        BreedHandHint(b, breedZone);
        foreach (var c in b.Scene.AllObjects())
        {
            if (c.GetComponent<ExtendShrineManager>() is { } lionShrine) lionShrine.breedSensor = breedSensor;
            if (c.GetComponent<ExtendShrineManagerCroc>() is { } crocShrine) crocShrine.breedSensor = breedSensor;
        }

        var mate = Mate(b, s, g, player.transform, nest, hide, breedZone);
        if (camCam is not null) camCam.mother = mate.gameObject;
        if (PlaceKit.Find<PlayerSecondSensorBear>(b) is { } bearSensor) bearSensor.mother = mate.gameObject;

        controller.motherController = mate;
        controller.hidePlace = hide;
        controller.makingLoveParticle = PlaceKit.Effect(b, "MakingLoveParticle", hide.position + Vector3.UnitY, new Color(1f, 0.45f, 0.7f), looping: false, size: 1.6f);

        manager.motherController = mate;
        manager.childBirthT = birth;
        manager.afterBirthT = afterBirth;
        manager.waitForMeatPlace = wait;

        var templates = b.Object("FamilyTemplates", Vector3.Zero, root.transform);
        var kit = GrownChildren.FindKit(b, s.animal);
        var grown = GrownChildren.Build(b, kit, "GrownChildTemplate", wait.position, templates.transform, body => AnimalModel(b, body, s.animal));
        switch (manager)
        {
            case GameManager lion:
                lion.child = Child<ChildController>(b, templates.transform, s.animal, wait, eatingSpots, kit);
                lion.grownChild = grown;
                break;
            case GameManagerBear bear:
                bear.child = Child<ChildControllerBear>(b, templates.transform, s.animal, wait, eatingSpots, kit);
                bear.grownChild = grown;
                break;
            case GameManagerCroc croc:
                croc.crocChild = Child<ChildControllerCroc>(b, templates.transform, s.animal, wait, eatingSpots, kit);
                croc.grownCrocChild = grown;
                croc.crocEgg = Egg(b, root.transform, g, s, hide, wait, eatingSpots, kit);
                break;
        }
    }

    /// <summary>
    /// Joins the mate to what the scene builds after her: the tutorial guide or the simple arrow that she moves on
    /// and that puts her back asleep, the family predators whose deaths calm her, and the bear's spawner.
    /// </summary>
    public static void JoinTheScene(SceneBuilder b)
    {
        var mate = PlaceKit.Find<MotherController>(b);
        if (mate is null) return;
        var lion = PlaceKit.Find<ArrowController>(b);
        var croc = PlaceKit.Find<ArrowControllerFullCroc>(b);
        var arrow = PlaceKit.Find<ArrowControllerCroc>(b);
        var breedSensor = PlaceKit.Named(b, "BreedSensor");
        mate.arrowController = lion;
        mate.arrowControllerFullCroc = croc;
        mate.arrowControllerCroc = arrow;
        if (arrow is not null) arrow.mother = mate.transform;
        // The meat place steps point at the first store's zone, where the player stands to throw meat in; the
        // children's waiting point stands 8 m short of it, where nothing pours.
        var meatPlace = PlaceKit.Named(b, MeatPlaceObjects.FirstZoneName)?.transform ?? PlaceKit.Find<LevelManagerBase>(b)?.waitForMeatPlace;
        foreach (TutorialGuide? g in new TutorialGuide?[] { lion, croc })
        {
            if (g is null) continue;
            g.mother = mate.transform;
            g.motherController = mate;
            g.breedSensor = breedSensor;
            g.breedHandTut = PlaceKit.Named(b, BreedHandName);
            // The guide's steps point at the mate herself and at the meat place where it stands.
            for (int i = 0; i < g.targets.Count; i++)
            {
                if (g.targets[i]?.name == "MateSpot") g.targets[i] = mate.transform;
                else if (g.targets[i]?.name == "MeatPlaceSpot" && meatPlace is not null) g.targets[i] = meatPlace;
            }
        }
        int family = 0;
        foreach (var o in b.Scene.AllObjects())
        {
            switch (o.GetComponent<Thornvey.Creatures.Predators.DangerControllerBase>())
            {
                case Thornvey.Creatures.Predators.DangerControllerBear bear when bear.familyDanger:
                    bear.motherT = mate.motherContainer;
                    bear.motherScript = mate;
                    family++;
                    break;
                case { familyDanger: true } d:
                    d.motherT = mate.motherContainer;
                    family++;
                    break;
            }
            switch (o.GetComponent<ChildControllerBase>())
            {
                case ChildController c:
                    c.arrowController = lion;
                    // The birth walk's end reports the cub's mission.
                    c.taskbarManager = PlaceKit.Find<TaskbarManagerLion>(b);
                    break;
                case ChildControllerCroc c: c.arrowControllerFullCroc = croc; break;
            }
        }
        // Her calm comes with the family predators' deaths; a scene without them leaves her calm at once.
        mate.familyDangerCount = family;
        if (mate.isBear) mate.dangerManager = PlaceKit.Named(b, "DangerManager");
    }

    private static Transform Point(SceneBuilder b, GameObject parent, string name, Vector3 at)
        => b.Object(name, at, parent.transform).transform;

    private const float BreedTriggerWidth = 10f;

    /// <summary>The breeding place's trigger: "Breed" for the mate; the panel for a player once the place is bought.</summary>
    private static GameObject BreedSensor(SceneBuilder b, GameObject parent, Vector3 nest, LevelManagerBase manager, UnlockPlace place)
    {
        var go = b.Object("BreedSensor", nest, parent.transform);
        go.tag = MotherSensor.BreedTag;
        go.layer = Layers.Trigger;
        // From the nest forward over the pad the arrow points at: a player who stops on the pad brings the mate,
        // a few metres behind, inside it.
        b.Add<BoxCollider>(go, c =>
        {
            c.isTrigger = true;
            c.size = new Vector3(BreedTriggerWidth, 3f, BreedTriggerWidth + PlaceKit.ModelBehind);
            c.center = new Vector3(0, 1.5f, -PlaceKit.ModelBehind / 2f);
        });
        if (manager.breedPanel is not null)
            b.Add<BreedPanelZone>(go, z => { z.breedPanel = manager.breedPanel; z.breedPlace = place; z.levelManager = manager; });
        return go;
    }

    public const string BreedHandName = "BreedHandTut";

    /// <summary>
    /// A hand pointing down at the breeding place's pad: it shows with the place when the mate lies down, and the
    /// guide takes it away at the meat place step.
    /// </summary>
    private static void BreedHandHint(SceneBuilder b, GameObject breedZone)
    {
        // Beside the pad's cost label, which would hide it in the middle.
        var hand = b.Object(BreedHandName, new Vector3(-2.8f, 2f, -0.8f), breedZone.transform);
        var skin = new Material("BreedHand", new Color(1f, 0.93f, 0.85f)) { emission = new Color(0.35f, 0.3f, 0.25f) };
        Shapes.Part(b, hand.transform, "Palm", PrimitiveShape.Box, new Vector3(0, 0.45f, 0), new Vector3(0.7f, 0.6f, 0.3f), skin);
        Shapes.Part(b, hand.transform, "Finger", PrimitiveShape.Box, new Vector3(0, -0.15f, 0), new Vector3(0.2f, 0.7f, 0.2f), skin);
        Shapes.Part(b, hand.transform, "Thumb", PrimitiveShape.Box, new Vector3(0.4f, 0.4f, 0), new Vector3(0.18f, 0.4f, 0.18f), skin, new Vector3(0, 0, 30));
    }

    public static AnimatorController MateController()
    {
        var c = new AnimatorController("Mate") { defaultState = "Idle" };
        string[] states = ["Idle", "Walk", "Run", "Attack", "Wait", "Sleep"];
        foreach (var st in states) c.Trigger(st);
        c.Bool("IsSwimming");
        c.State("Idle", 2f).State("Walk", 1f).State("Run", 0.6f).State("Attack", 0.9f).State("Wait", 2f).State("Sleep", 3f).State("Swim", 1.4f);
        foreach (var st in states) c.FromAny(st, AnimatorCondition.If(st));
        c.FromAny("Swim", AnimatorCondition.If("IsSwimming"));
        return c;
    }

    public static AnimatorController ChildAnimator(bool eats = true)
    {
        var c = new AnimatorController(eats ? "Child" : "GrownChild") { defaultState = "Idle" };
        string[] states = ["Idle", "Walk", "Run", "Eat"];
        foreach (var st in states) c.Trigger(st);
        c.State("Idle", 2f).State("Walk", 1f).State("Run", 0.6f).State("Eat", 1.5f);
        foreach (var st in states) c.FromAny(st, AnimatorCondition.If(st));
        if (!eats) return c;
        // One piece per round of eating; the end of the round asks whether the store still holds meat.
        c.Event("Eat", 0.5f, nameof(ChildControllerBase.CheckGrowing));
        c.Event("Eat", 0.95f, nameof(ChildControllerBase.CheckMeatAmount));
        return c;
    }

    private static MotherController Mate(SceneBuilder b, FamilySpec s, LevelGround g, Transform playerT, Vector3 nest, Transform hide,
        GameObject breedZone)
    {
        var at = g.OnGround(s.mateAt.X, s.mateAt.Y);
        var go = b.Object("Mother", at, active: false);
        go.layer = Layers.Creature;
        var anim = b.Add<Animator>(go, a => a.controller = MateController());
        var agent = b.Add<NavAgent>(go, n => { n.speed = 1f; n.updateRotation = true; });
        var body = b.Add<BoxCollider>(go, c => { c.size = new Vector3(0.8f, 1.2f, 1.8f); c.center = new Vector3(0, 0.8f, 0); });
        b.Add<Rigidbody>(go, r => { r.isKinematic = true; r.useGravity = false; });
        var model = s.animal == PlayerAnimal.Lion ? Animals.Lioness(b, go.transform) : AnimalModel(b, go.transform, s.animal);
        model.transform.localScale = Vector3.One * MateScale;

        var sensorGo = b.Object("MotherSensor", new Vector3(0, 0.8f, 0), go.transform);
        sensorGo.layer = Layers.Trigger;
        b.Add<SphereCollider>(sensorGo, c => { c.isTrigger = true; c.radius = 2f; });
        b.Add<Rigidbody>(sensorGo, r => { r.isKinematic = true; r.useGravity = false; });

        var ring = b.Object("CircleCanvas", new Vector3(0, 0.05f, 0), go.transform, active: false);
        Shapes.Part(b, ring.transform, "Ring", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(2.6f, 0.02f, 2.6f),
            new Material("MateRing", new Color(0.3f, 0.9f, 0.35f, 0.5f)) { emission = new Color(0.1f, 0.3f, 0.1f) });

        var points = b.Object("MotherRunPoints", Vector3.Zero);
        var runPoints = new List<Transform>();
        for (int i = 0; i < s.runPoints.Length; i++)
            runPoints.Add(b.Object("RunPoint" + i, g.OnGround(s.runPoints[i].X, s.runPoints[i].Y), points.transform).transform);
        var bed = b.Object("MotherBreedPlace", nest, points.transform).transform;

        var mate = b.Add<MotherController>(go, m =>
        {
            m.animator = anim;
            m.agent = agent;
            m.motherContainer = go.transform;
            m.playerT = playerT;
            m.breedPlace = bed;
            m.hidePlace = hide;
            m.remainTargetDistance = 1f;
            m.runPoints = runPoints;
            m.mainCollider = body;
            m.breedManager = breedZone;
            m.circleCanvas = ring;
            m.isCroc = s.animal == PlayerAnimal.Croc;
            m.isBear = s.animal == PlayerAnimal.Bear;
            // She is a root object: her restored local position is the bed itself.
            m.sleepVector = nest;
            m.familyDangerCount = s.familyDangerCount;
        });
        mate.motherSensor = b.Add<MotherSensor>(sensorGo, x => x.motherController = mate);
        if (s.animal == PlayerAnimal.Croc)
        {
            var swim = b.Object("MotherSwimSensor", new Vector3(0, 0.3f, 0), go.transform);
            swim.layer = Layers.Trigger;
            b.Add<SphereCollider>(swim, c => { c.isTrigger = true; c.radius = 0.5f; });
            b.Add<Rigidbody>(swim, r => { r.isKinematic = true; r.useGravity = false; });
            b.Add<MotherSwimSensor>(swim, x => x.motherController = mate);
        }
        return mate;
    }

    private static GameObject AnimalModel(SceneBuilder b, Transform body, PlayerAnimal animal) => animal switch
    {
        PlayerAnimal.Croc => Animals.Crocodile(b, body),
        PlayerAnimal.Bear => Animals.Bear(b, body),
        _ => Animals.Lion(b, body),
    };

    /// <summary>
    /// A newborn template: the moving root (agent, body collider off until its first stop) and, as its first child,
    /// the body with the controller, its meat trigger (off until it is first in the queue), the eating bar and the
    /// grown form it turns into.
    /// </summary>
    private static GameObject Child<T>(SceneBuilder b, Transform parent, PlayerAnimal animal, Transform wait, List<Transform> spots,
        GrownChildren.Kit kit)
        where T : ChildControllerBase, new()
    {
        var root = b.Object(typeof(T).Name + "Template", wait.position, parent, active: false);
        root.layer = Layers.Creature;
        var agent = b.Add<NavAgent>(root, n => { n.speed = 3f; n.updateRotation = true; });
        var body = b.Add<BoxCollider>(root, c => { c.size = new Vector3(0.5f, 0.6f, 0.9f); c.center = new Vector3(0, 0.4f, 0); c.enabled = false; });
        b.Add<Rigidbody>(root, r => { r.isKinematic = true; r.useGravity = false; });

        var childGo = b.Object("ChildBody", Vector3.Zero, root.transform);
        childGo.layer = Layers.Trigger;
        var anim = b.Add<Animator>(childGo, a => a.controller = ChildAnimator());
        // Its reach covers the first model of its row from anywhere its walk may stop (1 m round the waiting point).
        var trigger = b.Add<SphereCollider>(childGo, c => { c.isTrigger = true; c.radius = ChildReach; c.center = new Vector3(0, 0.5f, 0); c.enabled = false; });
        b.Add<Rigidbody>(childGo, r => { r.isKinematic = true; r.useGravity = false; });
        var model = AnimalModel(b, childGo.transform, animal);
        model.transform.localScale = Vector3.One * ChildScale;

        var canvas = b.Object("EatingCanvas", new Vector3(0, 1.6f, 0), root.transform, active: false);
        b.Add<Canvas>(canvas, c => { c.renderMode = CanvasMode.World; c.worldScale = 0.01f; });
        b.Add<Image>(b.Object("BarBack", default, canvas.transform), i => { i.size = new Vector2(160, 26); i.color = LevelUi.PanelColor; });
        var bar = b.Add<Image>(b.Object("EatingBar", default, canvas.transform), i =>
        {
            i.size = new Vector2(150, 18); i.color = new Color(0.4f, 0.85f, 0.3f); i.fillMethod = FillMethod.Horizontal; i.fillAmount = 0f;
        });
        var icons = new List<GameObject>();
        Color[] kinds = [new(0.9f, 0.9f, 0.9f), new(0.85f, 0.6f, 0.4f), new(0.55f, 0.3f, 0.2f)];
        for (int k = 0; k < 3; k++)
        {
            var icon = b.Object("MeatImage" + (k + 1), default, canvas.transform, active: k == 0);
            b.Add<Image>(icon, i => { i.anchoredPosition = new Vector2(0, 40); i.size = new Vector2(36, 36); i.color = kinds[k]; i.sprite = "circle"; });
            icons.Add(icon);
        }

        var grownForm = GrownChildren.Build(b, kit, "GrownForm", Vector3.Zero, root.transform, body => AnimalModel(b, body, animal));
        var growParticle = PlaceKit.Effect(b, "GrowParticle", Vector3.Zero, new Color(1f, 1f, 0.7f), looping: false, size: 1.4f);
        growParticle.transform.SetParent(grownForm.transform, worldPositionStays: false);

        b.Add<T>(childGo, c =>
        {
            c.agent = agent;
            c.childContainer = root.transform;
            c.mainCollider = body;
            c._collider = trigger;
            c.animator = anim;
            c.eatingCanvas = canvas;
            c.eatingBar = bar;
            c.meatImages = icons;
            c.growPlaces = new List<Transform>(spots);
            c.grownChild = grownForm.transform;
            c.growParticle = growParticle;
            c.waitPlaceForMeat = wait;
        });
        return root;
    }

    /// <summary>
    /// The crocodile's egg, lying by the hide place pointing away from the pair: each breeding lays a copy of it,
    /// which rolls off and hatches the baby inside.
    /// </summary>
    private static GameObject Egg(SceneBuilder b, Transform parent, LevelGround g, FamilySpec s, Transform hide, Transform wait, List<Transform> spots,
        GrownChildren.Kit kit)
    {
        var away = Vector2.Normalize(s.waitAt - s.hideAt);
        var at2 = s.hideAt + away * 4f;
        var at = g.OnGround(at2.X, at2.Y) + new Vector3(0, 0.5f, 0);
        float yaw = MathF.Atan2(away.X, away.Y) * MathX.Rad2Deg;
        var go = b.Object("CrocEgg", at, new Vector3(0, yaw, 0), parent, active: false);
        go.layer = Layers.Trigger;
        var rb = b.Add<Rigidbody>(go, r => { r.useGravity = false; r.mass = 1f; });
        var trigger = b.Add<SphereCollider>(go, c => { c.isTrigger = true; c.radius = 0.35f; });
        var shell = new Material("EggShell", new Color(0.95f, 0.93f, 0.82f));
        var whole = Shapes.Part(b, go.transform, "Egg", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.5f, 0.65f, 0.5f), shell);

        var broken = b.Object("BrokenEgg", Vector3.Zero, go.transform, active: false);
        var top = Half(b, broken.transform, "TopHalf", 0.15f, shell, out var topCollider);
        var bottom = Half(b, broken.transform, "BottomHalf", -0.15f, shell, out var bottomCollider);
        var burst = PlaceKit.Effect(b, "EggBreakParticle", Vector3.Zero, new Color(1f, 0.95f, 0.7f), looping: false);
        burst.transform.SetParent(go.transform, worldPositionStays: false);

        var baby = Child<ChildControllerCroc>(b, go.transform, PlayerAnimal.Croc, wait, spots, kit);
        baby.name = "CrocBaby";
        baby.transform.localPosition = Vector3.Zero;
        var babyController = baby.transform.GetChild(0).GetComponent<ChildControllerCroc>()!;

        b.Add<CrocEggController>(go, e =>
        {
            e.eggRb = rb;
            e.power = 3f;
            e.breakPower = 2f;
            e._renderer = whole.GetComponent<Renderer>();
            e.mainCollider = trigger;
            e.brokenEgg = broken;
            e.breakParticle = burst;
            e.crocBaby = baby;
            e.topPartRb = top;
            e.bottomPartRb = bottom;
            e.childControllerCroc = babyController;
            e.partColliders = new List<Collider> { topCollider, bottomCollider };
        });
        return go;
    }

    private static Rigidbody Half(SceneBuilder b, Transform parent, string name, float y, Material shell, out Collider collider)
    {
        var go = b.Object(name, new Vector3(0, y, 0), parent);
        go.layer = Layers.Ragdoll;
        Shapes.Part(b, go.transform, name + "Shell", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.5f, 0.32f, 0.5f), shell);
        collider = b.Add<SphereCollider>(go, c => c.radius = 0.2f);
        return b.Add<Rigidbody>(go, r => { r.mass = 0.2f; r.useGravity = true; });
    }
}
