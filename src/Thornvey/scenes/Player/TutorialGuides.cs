using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Creatures.Prey;
using Thornvey.Scenes.Common;
using Thornvey.Scenes.Creatures;

namespace Thornvey.Scenes;

/// <summary>
/// The tutorial guides: the arrow that rides beside the animal, its step texts at the top of the screen, and
/// the step targets. Author a guide after the level manager, the hunt, the places and the creatures: its
/// creation replays finished steps into all of them. The guide is authored on, so the replay runs at every load;
/// after the tutorial it hides itself.
/// </summary>
public static class TutorialGuides
{
    /// <summary>Where the arrow rides: above and a little ahead of the animal's back.</summary>
    public static readonly Vector3 ArrowOffset = new(0, 3.2f, 0);
    public static readonly Color ArrowColor = new(1f, 0.78f, 0.15f);
    public const string ArrowModelName = "ArrowModel", TipName = "Tip";

    public static readonly string[] LionTexts =
    {
        "Hunt the lone zebra: run at it to attack",
        "Take the meat to your den",
        "Hunt another zebra",
        "Take this meat to your den too",
        "You are thirsty: drink at the lake",
        "Hurry back: a predator is after your meat!",
        "A predator stole your meat: fight it!",
        "Take back the meat the predator dropped",
        "Bring the meat home to the den",
        "Grow stronger at the upgrade stone",
        "Find your mate",
        "Lead your mate to the breeding place",
        "Your mate waits at the breeding place: start a family",
        "Bring meat to the meat place for your cub",
        "Your cub is hungry: hunt in the zebra herd",
        "Bring the meat to the meat place",
        "Open the shrine",
        "Your mate has fallen behind: go back to her",
    };

    public static readonly string[] CrocTexts =
    {
        "Hunt the lone deer: run at it to attack",
        "Take the meat to your den",
        "Hunt another deer",
        "Take this meat to your den too",
        "Grow stronger at the upgrade stone",
        "Find your mate",
        "Lead your mate to the breeding place",
        "Your mate waits at the breeding place: start a family",
        "Bring meat to the meat place for your baby",
        "Your baby is hungry: hunt in the deer herd",
        "Bring the meat to the meat place",
        "Open the shrine",
        "Your mate has fallen behind: go back to her",
    };

    /// <summary>Spots of the family, which comes later: where the mate will wait and where the meat place will be.</summary>
    public static readonly Vector2 LionMateAt = new(-20, -4), LionMeatPlaceAt = new(-18, 16);
    public static readonly Vector2 CrocMateAt = new(-12, -14), CrocMeatPlaceAt = new(-2, -22);
    public static readonly Vector2 LionLakeShoreAt = new(26, 22);

    public static ArrowController Lion(SceneBuilder b, LevelLayout.Built level)
    {
        var m = Find<GameManager>(b);
        var sensor = Find<PlayerSecondSensor>(b);
        var shrine = Find<ExtendShrineManager>(b);
        var lone = Herd(b, PreyHerdsNames.FirstZebra);
        var herd = MainHerd<ZebrasManager>(b);

        var g = Guide<ArrowController>(b, "ArrowController", level.player.player.transform, LionTexts, out var texts);
        g.playerSecondSensor = sensor;
        g.playerController = sensor.playerController;
        g.gameManager = m;
        g.firstZebra = lone?.gameObject;
        g.zebras = herd;
        var lake = Spot(b, "LakeSpot", level.ground.OnGround(LionLakeShoreAt.X, LionLakeShoreAt.Y));
        var cam = Steps(b, g, level, lone, herd, Place<UpgradeStoneManager>(b), Place<BreedManager>(b), shrine.transform, LionMateAt, LionMeatPlaceAt,
            lake, level.den.transform);

        sensor.playerArrowController = g;
        sensor.playerController.arrowController = g;
        m.arrowController = g;
        cam.arrowController = g;
        shrine.arrowController = g;
        shrine.stepTexts = texts;
        return g;
    }

    public static ArrowControllerFullCroc Croc(SceneBuilder b, LevelLayout.Built level)
    {
        var m = Find<GameManagerCroc>(b);
        var sensor = Find<PlayerSecondSensorCroc>(b);
        var shrine = Find<ExtendShrineManagerCroc>(b);
        var lone = Herd(b, PreyHerdsNames.FirstDeer);
        var herd = MainHerd<DeersManager>(b);

        var g = Guide<ArrowControllerFullCroc>(b, "ArrowControllerFullCroc", level.player.player.transform, CrocTexts, out var texts);
        g.playerSecondSensorCroc = sensor;
        g.playerControllerCroc = sensor.playerControllerCroc;
        g.gameManagerCroc = m;
        g.firstDeer = lone?.gameObject;
        g.deers = herd;
        // The meat place's first store, which its reveal switches on: a reload past the birth brings it back.
        g.meatPlaceSensor = (m.meatPlaceManager as MeatPlaceManager)?.growMeatManager;
        var cam = Steps(b, g, level, lone, herd, Place<UpgradeStoneManagerCroc>(b), Place<BreedManagerCroc>(b), shrine.transform, CrocMateAt, CrocMeatPlaceAt);

        sensor.arrowControllerFullCroc = g;
        sensor.playerControllerCroc.arrowControllerFullCroc = g;
        m.arrowControllerFullCroc = g;
        cam.arrowControllerFullCroc = g;
        shrine.stepTexts = texts;
        shrine.tutArrow = g.gameObject;
        return g;
    }

    /// <summary>
    /// What both guides share: the camera, the herd, the stone and the shrine, the family's spots, and the step targets
    /// in order; <paramref name="beforeStone"/> are the animal's own steps between the first piece home and the stone.
    /// Returns the camera, which the guide's steps drive.
    /// </summary>
    private static CamCam Steps(SceneBuilder b, TutorialGuide g, LevelLayout.Built level, Transform? lone, Transform? herd, Transform? stone,
        Transform? breed, Transform shrine, Vector2 mateAt, Vector2 meatPlaceAt, params Transform[] beforeStone)
    {
        var cam = g.camCam = Find<CamCam>(b);
        g.firstPrey = herd;
        g.upgradeStone = stone;
        g.extendedShrineManager = shrine.gameObject;
        var den = level.den.transform;
        var mate = Spot(b, "MateSpot", level.ground.OnGround(mateAt.X, mateAt.Y));
        var meatPlace = Spot(b, "MeatPlaceSpot", level.ground.OnGround(meatPlaceAt.X, meatPlaceAt.Y));
        g.targets = [lone ?? den, den, .. beforeStone, stone ?? den, mate, breed ?? den, meatPlace, herd ?? den, meatPlace, shrine];
        return cam;
    }

    /// <summary>
    /// The lion lake's crocodile stays away until the guide reaches the upgrade stone, so the first hunts and the
    /// lake step meet no crocodile. Call it after the crocodile is built.
    /// </summary>
    public static void JoinLakeCrocodile(SceneBuilder b, Component crocodile)
    {
        if (PlaceKit.Find<ArrowController>(b) is not { } g) return;
        crocodile.gameObject.SetActive(false);
        g.crocodiles = crocodile.gameObject;
    }

    /// <summary>The side scene's copy of the crocodile guide: the tutorial does not run there, so it only hides itself.</summary>
    public static ArrowControllerFullCroc CrocSide(SceneBuilder b, LevelLayout.Built level)
    {
        var g = Guide<ArrowControllerFullCroc>(b, "ArrowControllerFullCroc", level.player.player.transform, CrocTexts, out _);
        g.notInMainScene = true;
        return g;
    }

    /// <summary>
    /// The simple arrow to the mate (the bear's scene): under the animal, off until the camera has shown the mate.
    /// </summary>
    public static ArrowControllerCroc SimpleArrow(SceneBuilder b, GameObject player, Transform? mate, Transform? breedPlace)
    {
        var go = b.Object("ArrowControllerCroc", ArrowOffset, player.transform, active: false);
        var arrow = b.Add<ArrowControllerCroc>(go, a => { a.mother = mate; a.breedPlace = breedPlace; });
        ArrowModel(b, go.transform);
        if (PlaceKit.Find<CamCam>(b) is { } cam) cam.arrowControllerCroc = arrow;
        return arrow;
    }

    /// <summary>A 3D arrow to one target, under the animal (the crocodile's first mission: to the den).</summary>
    public static GameObject MissionArrowTo(SceneBuilder b, GameObject player, Transform target) => ArrowTo<MissionArrow>(b, player, target, active: false);

    /// <summary>A 3D arrow of kind <typeparamref name="T"/> to one target, under the animal.</summary>
    public static GameObject ArrowTo<T>(SceneBuilder b, GameObject player, Transform target, bool active) where T : PointingArrow, new()
    {
        var go = b.Object(typeof(T).Name, ArrowOffset, player.transform, active);
        b.Add<T>(go, a => a.target = target);
        ArrowModel(b, go.transform);
        return go;
    }

    private static T Guide<T>(SceneBuilder b, string name, Transform player, string[] words, out GameObject texts) where T : TutorialGuide, new()
    {
        texts = LevelUi.Canvas(b, "StepTexts", 11);
        var list = new List<GameObject>();
        for (int i = 0; i < words.Length; i++)
        {
            var panel = LevelUi.Prompt(b, texts, "StepText" + i, new Vector2(900, 70),
                new Color(0.08f, 0.08f, 0.1f, 0.75f), active: false);
            LevelUi.Label(b, panel.gameObject, "StepText" + i + "Words", words[i], 34f);
            list.Add(panel.gameObject);
        }
        var go = b.Object(name, player.position + ArrowOffset);
        var parent = texts;
        var g = b.Add<T>(go, x => { x.stepTexts = list; x.stepTextParent = parent; x.followT = player; x.followOffset = ArrowOffset; });
        g.arrowModel = ArrowModel(b, go.transform);
        return g;
    }

    /// <summary>A shaft and a tip along the arrow's forward direction.</summary>
    private static GameObject ArrowModel(SceneBuilder b, Transform parent)
    {
        var model = b.Object(ArrowModelName, Vector3.Zero, parent);
        var paint = new Material("GuideArrow", ArrowColor) { emission = new Color(0.35f, 0.25f, 0.02f) };
        Shapes.Part(b, model.transform, "Shaft", PrimitiveShape.Box, new Vector3(0, 0, 0.2f), new Vector3(0.35f, 0.2f, 1.3f), paint);
        // The cone's point is its +y; pitched forward it leads the shaft, its wide base against the shaft's end.
        Shapes.Part(b, model.transform, TipName, PrimitiveShape.Cone, new Vector3(0, 0, 1.2f), new Vector3(0.9f, 0.8f, 0.9f), paint, new Vector3(90, 0, 0));
        return model;
    }

    private static Transform Spot(SceneBuilder b, string name, Vector3 at) => b.Object(name, at).transform;

    private static T Find<T>(SceneBuilder b) where T : class
        => PlaceKit.Find<T>(b) ?? throw new InvalidOperationException($"The tutorial guide needs a {typeof(T).Name}: author it first");

    private static Transform? Place<T>(SceneBuilder b) where T : Component => PlaceKit.Find<T>(b)?.transform;

    private static Transform? Herd(SceneBuilder b, string name) => PlaceKit.Named(b, name)?.transform;

    /// <summary>The middle of the scene's main herd of that kind (its path root), not a member that may die.</summary>
    private static Transform? MainHerd<T>(SceneBuilder b) where T : Component
    {
        var herd = b.Scene.AllObjects().Select(o => o.GetComponent<T>()).FirstOrDefault(h => h is not null && h.name != PreyHerdsNames.FirstZebra && h.name != PreyHerdsNames.FirstDeer);
        return herd?.transform.Find("Paths") ?? herd?.transform;
    }
}
