using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes;

/// <summary>
/// Authoring helpers for the interaction sensor's objects: its trigger volume on the player, the mouth and hit
/// anchors, the meat templates, the eating circle, the meat counters, level labels and claim amounts, the
/// multiplied-meat offers and the two pools of power icons. The per-scene builders call these.
/// </summary>
internal static class HuntUi
{
    public const string SensorName = "PlayerSecondSensor";
    public const string PlayerAttackerTag = "PlayerAttacker";
    public const int ScreenIcons = 10;
    public const int WorldIcons = 12;

    public static readonly Color MeatColor = new(0.72f, 0.16f, 0.14f);
    public static readonly Color PowerColor = new(1f, 0.82f, 0.2f);

    /// <summary>
    /// Where the three kinds of an animal show: the kind word (which the pieces' names carry), the counter's colour,
    /// and the meat the player sees named, where the level's prey differ from the kind word.
    /// </summary>
    public sealed record Kind(string word, Color color, string? shown = null)
    {
        public string Shown => shown ?? word.ToLowerInvariant();
    }

    /// <summary>The per-kind objects a variant puts into its own fields.</summary>
    public sealed record Kinds(GameObject[] templates, GameObject[] offers, Text[] labels, GameObject[] counters);

    /// <summary>
    /// The sensor on the player's interaction trigger "PlayerSecondSensor" (its contacts are its own, and switching it
    /// off at a death leaves the animal), tagged "PlayerAttacker" for the places. The player rig's trigger is used
    /// when it has one; otherwise one is made.
    /// </summary>
    public static T Sensor<T>(SceneBuilder b, GameObject player) where T : PlayerSecondSensorBase, new()
    {
        var go = player.transform.Find(SensorName)?.gameObject;
        if (go is null)
        {
            go = b.Object(SensorName, Vector3.Zero, player.transform);
            go.layer = Layers.Player;
            b.Add<BoxCollider>(go, c => { c.isTrigger = true; c.size = new Vector3(1.8f, 1.8f, 3.2f); c.center = new Vector3(0, 0.9f, 0.5f); });
        }
        go.tag = PlayerAttackerTag;
        var sensor = go.GetComponent<T>() ?? b.Add<T>(go);
        sensor._collider = go.GetComponent<Collider>()!;
        return sensor;
    }

    /// <summary>Fills the fields every variant shares and authors the objects behind them.</summary>
    public static Kinds Common(SceneBuilder b, PlayerSecondSensorBase s, GameObject player, Transform haven, Transform meatHole,
        Vector3 hitPlace, Kind[] kinds)
    {
        s.haven = haven;
        s.meatHole = meatHole;
        s.hitPlaceT = b.Object("SensorHitPlace", hitPlace, player.transform).transform;
        var fx = b.Object("SensorHitEffect", hitPlace, player.transform);
        s.hitParticle = b.Add<ParticleSystem>(fx, p => { p.color = new Color(0.9f, 0.15f, 0.1f); p.duration = 0.4f; p.size = 0.6f; });

        var templates = Templates(b, kinds);

        var canvas = LevelUi.Canvas(b, "HuntCanvas", 12);
        var counters = new GameObject[3];
        var labels = new Text[3];
        for (int k = 0; k < 3; k++)
        {
            var panel = LevelUi.Panel(b, canvas, kinds[k].word + "MeatCounter", new Vector2(0f, 1f), new Vector2(20 + 160 * k, -120),
                new Vector2(150, 64), LevelUi.PanelColor, active: k == 0);
            LevelUi.Panel(b, panel.gameObject, kinds[k].word + "MeatIcon", new Vector2(0f, 0.5f), new Vector2(8, 0), new Vector2(44, 44), kinds[k].color)
                .sprite = "circle";
            labels[k] = LevelUi.Label(b, panel.gameObject, kinds[k].word + "MeatCountText", "0", 36f, new Vector2(26, 0), new Vector2(100, 56));
            counters[k] = panel.gameObject;
        }

        var upgrades = LevelUi.Panel(b, canvas, "HuntUpgradePanel", new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(UpgradeButtons.PanelSize.X, 220),
            LevelUi.PanelColor, active: false, blocks: true);
        (s.capacityLevelText, s.capacityButtons) = UpgradeRow(b, upgrades.gameObject, "Capacity", 40);
        (s.strengthLevelText, s.strengthButtons) = UpgradeRow(b, upgrades.gameObject, "Strength", -40);
        UpgradeButtons.SensorRows(b, s, upgrades.gameObject);
        // The crocodile's popup also answers a strength button without the power for it.
        s.notEnoughMeatPanel = Popup(b, "NotEnoughMeatPanel", s is PlayerSecondSensorCroc ? "Not enough meat or power" : "Not enough meat");

        (s.addingMeatAtext, s.claimMeatAbutton) = Claim(b, canvas, "A", kinds[0].Shown, 120, s, nameof(PlayerSecondSensorBase.ClaimAddingMeatA));
        (s.addingMeatBtext, s.claimMeatBbutton) = Claim(b, canvas, "B", kinds[1].Shown, 200, s, nameof(PlayerSecondSensorBase.ClaimAddingMeatB));

        var offers = new GameObject[3];
        for (int k = 0; k < 3; k++)
        {
            var offer = LevelUi.Panel(b, canvas, "Multiple" + kinds[k].word + "MeatCon", new Vector2(0.5f, 0f), new Vector2(0, 160),
                new Vector2(520, 90), LevelUi.PanelColor, active: false);
            LevelUi.Label(b, offer.gameObject, "Multiple" + kinds[k].word + "MeatText", "7x " + kinds[k].Shown + " meat for an ad", 32f,
                new Vector2(-70, 0), new Vector2(360, 80));
            LevelUi.Button(b, offer.gameObject, "Multiple" + kinds[k].word + "MeatButton", "Watch", new Vector2(185, 0), new Vector2(130, 66),
                LevelUi.AdColor, s, MultiplyButton(s, k));
            offers[k] = offer.gameObject;
        }

        s.powerIcons = new List<GameObject>();
        for (int i = 0; i < ScreenIcons; i++)
        {
            var icon = b.Object("PowerIcon", default, canvas.transform, active: false);
            b.Add<Image>(icon, img => { img.sprite = "circle"; img.color = PowerColor; img.size = new Vector2(46, 46); img.anchor = Vector2.Zero; });
            b.Add<FlyingIcon>(icon);
            s.powerIcons.Add(icon);
        }
        s.powerIconUI = PowerCounter(b, canvas);

        var world = b.Object("PowerIcons3D");
        // Bright and big enough to read from the follow camera: they are what tells where poured power goes.
        var gold = new Material("PowerIcon3D", PowerColor) { emission = new Color(0.45f, 0.35f, 0.05f) };
        s.powerIcons3D = new List<GameObject>();
        for (int i = 0; i < WorldIcons; i++)
        {
            var icon = b.Object("PowerIcon3D", default, world.transform, active: false);
            b.Add<ShapeRenderer>(icon, r => { r.shape = PrimitiveShape.Sphere; r.size = new Vector3(0.6f, 0.6f, 0.6f); r.material = gold; r.castShadows = false; });
            s.powerIcons3D.Add(icon);
        }

        var filling = LevelUi.Canvas(b, "FillingCanvas", 11);
        filling.SetActive(false);
        var back = LevelUi.Panel(b, filling, "FillingBack", new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(130, 130), new Color(0, 0, 0, 0.45f));
        back.sprite = "circle";
        s.fillingCircle = b.Add<Image>(b.Object("FillingCircle", default, back.transform), img =>
        {
            img.sprite = "circle"; img.color = new Color(0.95f, 0.85f, 0.3f); img.size = new Vector2(-16, -16);
            img.fillMethod = FillMethod.Radial360; img.fillAmount = 0f;
        });
        s.fillingCanvas = filling;

        AddShake(b);
        if (player.GetComponent<Animator>()?.controller is { } animation) AddEating(animation);
        return new Kinds(templates, offers, labels, counters);
    }

    /// <summary>The 7x offer's button of a kind; the lion's and crocodile's zebra one keeps its old spelling.</summary>
    private static string MultiplyButton(PlayerSecondSensorBase s, int kind) => s is PlayerSecondSensorBear
        ? "MultipleMeatType" + (kind + 1) + "WithRewardIsClicked"
        : new[] { "MultipleZberaMeatWithRewardIsClicked", "MultipleOstrichMeatWithRewardIsClicked", "MultipleBuffaloMeatWithRewardIsClicked" }[kind];

    /// <summary>The meat pieces' templates, named by kind; kept under a switched-off holder.</summary>
    private static GameObject[] Templates(SceneBuilder b, Kind[] kinds)
    {
        var holder = b.Object("MeatTemplates", new Vector3(0, -50, 0), active: false);
        var meat = Shapes.Paint("Meat", MeatColor);
        var bone = Shapes.Paint("Bone", new Color(0.93f, 0.9f, 0.82f));
        var result = new GameObject[3];
        for (int k = 0; k < 3; k++)
        {
            var piece = b.Object(kinds[k].word, Vector3.Zero, holder.transform);
            // Tagged for the meat stores; its collider stays off while it is carried and comes on when it is dropped in.
            piece.tag = PlayerMovement.MeatTag;
            b.Add<ShapeRenderer>(piece, r => { r.shape = PrimitiveShape.Capsule; r.size = new Vector3(0.36f, 0.55f, 0.3f); r.material = meat; });
            b.Add<SphereCollider>(piece, c => { c.isTrigger = true; c.radius = 0.3f; c.enabled = false; });
            Shapes.Part(b, piece.transform, kinds[k].word + "Bone", PrimitiveShape.Cylinder, new Vector3(0, 0.3f, 0), new Vector3(0.08f, 0.3f, 0.08f), bone);
            result[k] = piece;
        }
        return result;
    }

    internal static (Text, GameObject) UpgradeRow(SceneBuilder b, GameObject panel, string what, float y)
    {
        LevelUi.Label(b, panel, what + "Title", what, 32f, new Vector2(-150, y), new Vector2(180, 50));
        var label = LevelUi.Label(b, panel, what + "LevelText", PlayerSecondSensorBase.LevelLabel(1), 32f, new Vector2(0, y), new Vector2(140, 50));
        // The pay buttons of each level go in here.
        var buttons = b.Object(what + "Buttons", new Vector3(150, y, 0), panel.transform);
        return (label, buttons);
    }

    /// <summary>A claim of shop meat: the amount waiting, shown only while there is some.</summary>
    private static (Text, GameObject) Claim(SceneBuilder b, GameObject canvas, string which, string word, float y, Component sensor, string claim)
    {
        var panel = b.Add<Button>(b.Object("ClaimMeat" + which + "Button", default, canvas.transform, active: false), x =>
        {
            // Above the bottom-right button, far from the top corner's columns.
            x.anchor = x.pivot = new Vector2(1f, 0f); x.anchoredPosition = new Vector2(-30, y); x.size = new Vector2(260, 64); x.color = LevelUi.PlayColor;
        });
        panel.Bind(sensor, claim);
        LevelUi.Label(b, panel.gameObject, "ClaimMeat" + which + "Title", "Claim " + word.ToLowerInvariant(), 26f, new Vector2(-40, 0), new Vector2(170, 50));
        var amount = LevelUi.Label(b, panel.gameObject, "AddingMeat" + which + "Text", "+0", 28f, new Vector2(80, 0), new Vector2(90, 50));
        return (amount, panel.gameObject);
    }

    /// <summary>The level's power counter, where credit icons land; a spot of its own when the scene has none.</summary>
    private static Transform PowerCounter(SceneBuilder b, GameObject canvas)
    {
        foreach (var go in b.Scene.AllObjects())
            if (go.name == "PowerCounter" && go.GetComponent<UIElement>() is not null) return go.transform;
        return LevelUi.Panel(b, canvas, "PowerCounter", new Vector2(0f, 1f), new Vector2(20, -20), new Vector2(260, 80), new Color(0, 0, 0, 0)).transform;
    }

    /// <summary>The eating pose, held while "IsEating" is set; the animal stands still for it.</summary>
    private static void AddEating(AnimatorController c)
    {
        const string eating = PlayerMovement.EatingParameter, eat = "Eat";
        if (c.FindParameter(eating) is not null) return;
        string rest = c.DefaultState?.name ?? "Idle";
        c.Bool(eating);
        c.State(eat, 1.2f);
        c.Transition(rest, eat, AnimatorCondition.If(eating));
        c.Transition(eat, rest, AnimatorCondition.IfNot(eating));
    }

    /// <summary>Hits shake the main camera.</summary>
    private static void AddShake(SceneBuilder b)
    {
        foreach (var go in b.Scene.AllObjects())
            if (go.CompareTag("MainCamera") && go.GetComponent<Camera>() is not null && go.GetComponent<CameraShake>() is null)
            {
                b.Add<CameraShake>(go);
                return;
            }
    }

    /// <summary>An anchor on the player's model, e.g. the mouth a carried piece hangs from.</summary>
    public static Transform Anchor(SceneBuilder b, GameObject player, string name, Vector3 at)
        => b.Object(name, at, player.transform).transform;

    /// <summary>The den's hole, as the den authors it.</summary>
    public static Transform HoleOf(GameObject den) => den.transform.Find("DenHole") ?? den.transform;

    public static GameObject Popup(SceneBuilder b, string name, string words)
    {
        var canvas = LevelUi.Canvas(b, name + "Canvas", 13);
        return LevelUi.Popup(b, canvas, name, words);
    }
}
