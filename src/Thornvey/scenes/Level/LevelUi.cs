using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Scenes;

/// <summary>
/// Authoring helpers for the level manager's objects: the screen canvas with the power and gem counters,
/// the claim button, the 2 s popups, the extension panels, the child-cost label and the XP bar, plus the
/// level chooser zone and its panel. The per-scene builders call these.
/// </summary>
internal static class LevelUi
{
    public static readonly Color PanelColor = new(0.1f, 0.1f, 0.12f, 0.85f);
    public static readonly Color ButtonColor = new(0.95f, 0.7f, 0.2f, 1f);
    public static readonly Color PlayColor = new(0.3f, 0.75f, 0.35f, 1f);
    public static readonly Color AdColor = new(0.35f, 0.55f, 0.95f, 1f);

    // The band over the animal, hung from the top's middle, in reference pixels. On its side the window is 1920 or
    // more wide, so the band lies beside the corner columns, above the thirst ring (from 230 down); upright it is
    // 1080 or more wide and 1920 or more high, and the band lies under the columns (down to 320 from the top) and above
    // the animal's head, which the camera keeps above the centre. The joystick floats under the finger, low on the screen.
    public static readonly Vector2 BandAnchor = new(0.5f, 1f);
    /// <summary>Standing prompts (the tutorial's step, the bear's warnings): their top 160 below the window's on its side, 370 upright.</summary>
    public static readonly Vector2 PromptAt = new(0, -160), PromptUpright = new(0, -370);
    /// <summary>Short notices ("Not enough power"): 235-335 from the top on its side, 445-545 upright.</summary>
    public static readonly Vector2 NoticeAt = new(0, -235), NoticeUpright = new(0, -445);
    public static readonly Vector2 NoticeSize = new(700, 100);

    /// <summary>A standing prompt in the band over the animal.</summary>
    public static Image Prompt(SceneBuilder b, GameObject parent, string name, Vector2 size, Color color, bool active = true)
    {
        var panel = Panel(b, parent, name, BandAnchor, PromptAt, size, color, active);
        panel.uprightPosition = PromptUpright;
        return panel;
    }

    public static GameObject Canvas(SceneBuilder b, string name, int order)
    {
        var go = b.Object(name);
        b.Add<Canvas>(go, c => c.sortingOrder = order);
        return go;
    }

    public static Image Panel(SceneBuilder b, GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, bool active = true, bool blocks = false)
    {
        var go = b.Object(name, default, parent.transform, active);
        return b.Add<Image>(go, i =>
        {
            i.anchor = anchor; i.pivot = anchor; i.anchoredPosition = position; i.size = size;
            i.color = color; i.raycastTarget = blocks;
        });
    }

    public static Text Label(SceneBuilder b, GameObject parent, string name, string text, float fontSize = 36f,
        Vector2? position = null, Vector2? size = null)
    {
        var go = b.Object(name, default, parent.transform);
        return b.Add<Text>(go, t =>
        {
            t.text = text; t.fontSize = fontSize;
            t.anchoredPosition = position ?? Vector2.Zero;
            t.size = size ?? new Vector2(-10, -10);
        });
    }

    public static Button Button(SceneBuilder b, GameObject parent, string name, string caption, Vector2 position, Vector2 size,
        Color color, Component target, string method, int? arg = null, bool active = true)
    {
        var go = b.Object(name, default, parent.transform, active);
        var button = b.Add<Button>(go, x => { x.anchoredPosition = position; x.size = size; x.color = color; });
        button.Bind(target, method, arg);
        Label(b, go, name + "Text", caption, 30f);
        return button;
    }

    /// <summary>
    /// The cover over the XP bar until the shrine opens: the bar shows through, faintly, with what opens it (at 0.8
    /// the bar's own count read through the words).
    /// </summary>
    public static GameObject NoXpCover(SceneBuilder b)
    {
        var bar = PlaceKit.Named(b, "XpBar") ?? throw new InvalidOperationException("The XP bar's cover needs the XP bar: build the profile first");
        var cover = Panel(b, bar, "NoXPcontainer", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420, 70), new Color(0.05f, 0.05f, 0.06f, 0.95f));
        Label(b, cover.gameObject, "NoXPText", "XP opens with the shrine", 26f);
        return cover.gameObject;
    }

    /// <summary>A health bar floating over a creature: a small world canvas, a dark back and a full fill line.</summary>
    public static (GameObject canvas, Image line) WorldBar(SceneBuilder b, Transform over, string name, Vector3 localAt, float width, Color color,
        bool active = true)
    {
        var canvas = b.Object(name, localAt, over, active);
        b.Add<Canvas>(canvas, c => { c.renderMode = CanvasMode.World; c.worldScale = 0.01f; });
        b.Add<FaceWithCamera>(canvas);
        b.Add<Image>(b.Object("HealthBack", default, canvas.transform), i => { i.size = new Vector2(width + 10, 30); i.color = new Color(0, 0, 0, 0.6f); });
        var line = b.Add<Image>(b.Object("HealthLine", default, canvas.transform), i =>
        {
            i.size = new Vector2(width, 22); i.color = color; i.fillMethod = FillMethod.Horizontal; i.fillAmount = 1f;
        });
        return (canvas, line);
    }

    public static GameObject Popup(SceneBuilder b, GameObject canvas, string name, string words)
    {
        var panel = Panel(b, canvas, name, BandAnchor, NoticeAt, NoticeSize, PanelColor, active: false);
        panel.uprightPosition = NoticeUpright;
        panel.overlay = true;
        Label(b, panel.gameObject, name + "Text", words, 38f);
        return panel.gameObject;
    }

    /// <summary>A counter's round icon at its left end.</summary>
    private static void CounterIcon(SceneBuilder b, GameObject counter, string name, Color color)
    {
        var icon = Panel(b, counter, name, new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(52, 52), color);
        icon.sprite = "circle";
        icon.pivot = new Vector2(0f, 0.5f);
    }

    /// <summary>The joystick's canvas: the player rig's if the scene has one, else an empty one the player issue fills.</summary>
    public static GameObject JoystickCanvas(SceneBuilder b)
    {
        foreach (var go in b.Scene.AllObjects())
            if (go.name == "JoystickCanvas") return go;
        var created = b.Object("JoystickCanvas");
        b.Add<Canvas>(created, c => c.sortingOrder = 0);
        return created;
    }

    /// <summary>The player's controller; a bare player object (as test scenes make) gets the whole body first.</summary>
    public static T PlayerController<T>(SceneBuilder b, GameObject player) where T : PlayerMovement
        => player.GetComponent<T>() ?? (T)PlayerMovementRig.Animal(b, PlayerMovementRig.AnimalOf(typeof(T)), player).controller;

    /// <summary>Authors the manager's shared objects and fills the manager's shared fields.</summary>
    public static GameObject Common(SceneBuilder b, LevelManagerBase m)
    {
        var canvas = Canvas(b, "LevelCanvas", 10);
        var top = new Vector2(0f, 1f);

        // Each counter shows what it counts: the icon its flying pickups have, then the number.
        var counter = Panel(b, canvas, "PowerCounter", top, new Vector2(20, -20), new Vector2(260, 80), PanelColor);
        m.powerConAnimator = b.Add<Animator>(counter.gameObject);
        // A theft flashes the counter red, so the player sees where the power went.
        b.Add<UiPulse>(counter.gameObject, p => { p.trigger = LevelManagerBase.PowerLostTrigger; p.grow = 0.12f; p.seconds = 0.8f; });
        CounterIcon(b, counter.gameObject, "PowerCounterIcon", HuntUi.PowerColor);
        m.powerAmountText = Label(b, counter.gameObject, "PowerAmountText", "0", 44f, new Vector2(30, 0), new Vector2(190, 70));

        var gems = Panel(b, canvas, "GemCounter", top, new Vector2(300, -20), new Vector2(200, 80), PanelColor);
        CounterIcon(b, gems.gameObject, "GemCounterIcon", LevelShop.GemColor);
        m.gemAmountText = Label(b, gems.gameObject, "GemAmountText", "0", 44f, new Vector2(30, 0), new Vector2(130, 70));

        // Bottom left, over the full-energy offer: the claims wait away from the band over the animal.
        var claim = Button(b, canvas, "ClaimPowerButton", "Claim", new Vector2(30, 230), new Vector2(260, 80), PlayColor,
            m, nameof(LevelManagerBase.ClaimAddingPower), active: false);
        claim.anchor = claim.pivot = Vector2.Zero;
        m.claimPowerButton = claim.gameObject;
        m.addingPowerText = Label(b, claim.gameObject, "AddingPowerText", "+0", 30f, new Vector2(0, -60), new Vector2(260, 40));

        m.noPowerPanel = Popup(b, canvas, "NoPowerPanel", "Not enough power");
        m.comingSoonPanel = Popup(b, canvas, "ComingSoonPanel", "More animals coming soon");

        m.panelForLevels = new List<GameObject>();
        string[] steps = { "Extend the map", "Extend the map again", "Extend the map once more" };
        for (int i = 0; i < steps.Length; i++)
        {
            var p = Panel(b, canvas, "PanelForLevel" + i, new Vector2(1f, 1f), new Vector2(-20, -180), new Vector2(360, 70), PanelColor, active: false);
            Label(b, p.gameObject, "PanelForLevel" + i + "Text", steps[i], 28f);
            m.panelForLevels.Add(p.gameObject);
        }

        // Shown by the breeding place's trigger while the player stands in it.
        var breed = Panel(b, canvas, "BreedPanel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500, 300), PanelColor, active: false);
        m.breedPanel = breed.gameObject;
        Label(b, breed.gameObject, "BreedPanelText", "Breed", 40f, new Vector2(0, 100), new Vector2(460, 60));
        var pay = Button(b, breed.gameObject, "BreedButton", "", new Vector2(-110, -60), new Vector2(200, 90), ButtonColor, m,
            nameof(LevelManagerBase.StartBreedingProcess));
        m.childCostText = Label(b, pay.gameObject, "ChildCostText", "50", 40f);
        Button(b, breed.gameObject, "BreedWithRewardButton", "Breed (ad)", new Vector2(110, -60), new Vector2(200, 90), AdColor, m,
            nameof(LevelManagerBase.BreedWithRewardIsClicked));

        m.joystickCanvas = JoystickCanvas(b);
        m.audioClips = new List<AudioClip> { new("power", 880f, 0.05f), new("appear", 660f, 0.3f), new("moving", 220f, 0.1f) };
        m.audioSource = b.Add<AudioSource>(m.gameObject);
        return canvas;
    }

    /// <summary>The XP bar of the lion and crocodile scenes: label, level, fill line and one badge per level.</summary>
    public static void Profile(SceneBuilder b, GameObject canvas, ProfileLevelManager m)
    {
        // In the top-right corner, its level badge to its left: clear of the counters when the window stands upright.
        var bar = Panel(b, canvas, "XpBar", new Vector2(1f, 1f), new Vector2(-20, -20), new Vector2(360, 70), PanelColor);
        m.xpLine = b.Add<Image>(b.Object("XpLine", default, bar.transform), i =>
        {
            i.size = new Vector2(-10, -10); i.color = AdColor; i.fillMethod = FillMethod.Horizontal; i.fillAmount = 0f;
        });
        m.xpAmountText = Label(b, bar.gameObject, "XpAmountText", "0/100", 28f);
        m.profileLevelText = Label(b, bar.gameObject, "ProfileLevelText", "level 1", 26f, new Vector2(0, -50), new Vector2(300, 36));
        m.allMaxXP = new List<int> { 100, 150, 220, 300, 400, 520, 660, 820, 1000, 1200 };
        m.profileIcons = new List<GameObject>();
        for (int i = 0; i < m.allMaxXP.Count; i++)
        {
            var badge = Panel(b, bar.gameObject, "ProfileIcon" + (i + 1), new Vector2(0f, 0.5f), new Vector2(-70, 0), new Vector2(60, 60),
                Color.Lerp(new Color(0.7f, 0.5f, 0.3f), new Color(1f, 0.85f, 0.2f), i / 9f), active: false);
            Label(b, badge.gameObject, "ProfileIcon" + (i + 1) + "Text", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 30f);
            m.profileIcons.Add(badge.gameObject);
        }
    }

    /// <summary>The unlock slots' labels; the places of the slot issue sit in the world and point here.</summary>
    public static void Slots(SceneBuilder b, GameObject canvas, ProfileLevelManager m, int[] costs)
    {
        // Authored off: the slot issue moves each label onto its place in the world.
        var group = b.Object("UnlockAmountTexts", default, canvas.transform, active: false);
        m.unlockAmounts = new List<int>(new int[costs.Length]);
        m.unlockCosts = new List<int>(costs);
        m.unlockAmountTexts = new List<Text>();
        for (int i = 0; i < costs.Length; i++)
            m.unlockAmountTexts.Add(Label(b, group, "UnlockAmountText" + i, "0/" + costs[i], 28f, new Vector2(0, -300 - 34 * i), new Vector2(200, 32)));
    }

    /// <summary>The chooser zone (authored off; the extension switches it on) and its panel of level buttons.</summary>
    public static (AnimalChoser zone, GameObject panel, GameObject hand) Chooser(SceneBuilder b, GameObject canvas, Vector3 at)
    {
        var panel = Panel(b, canvas, "AnimalChoserPanel", new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(1040, 260), PanelColor, active: false, blocks: true);
        Label(b, panel.gameObject, "AnimalChoserTitle", "Choose your animal", 34f, new Vector2(0, 100), new Vector2(600, 44));
        var hand = Panel(b, panel.gameObject, "HandTut", new Vector2(0.5f, 0.5f), new Vector2(0, -90), new Vector2(60, 60), Color.White, active: false);

        var zoneGo = b.Object("AnimalChooser", at, active: false);
        b.Add<BoxCollider>(zoneGo, c => { c.isTrigger = true; c.size = new Vector3(6, 3, 6); });
        b.Add<ShapeRenderer>(zoneGo, r => { r.shape = PrimitiveShape.Cylinder; r.size = new Vector3(6, 0.05f, 6); r.material = new Material("ChooserZone", new Color(0.95f, 0.8f, 0.3f, 0.5f)); });
        var zone = b.Add<AnimalChoser>(zoneGo, z => { z.animalChoserButton = panel.gameObject; z.handTut = hand.gameObject; });
        return (zone, panel.gameObject, hand.gameObject);
    }

    /// <summary>A level's slot in the chooser: the play button, and the pay buttons when the level is for sale.</summary>
    public static (GameObject pay, GameObject play) LevelSlot(SceneBuilder b, GameObject panel, string animal, float x,
        Component manager, string chooseMethod, int buildIndex, bool forSale)
    {
        var slot = b.Object(animal + "Slot", default, panel.transform);
        var play = Button(b, slot, animal + "PlayButton", "Play " + animal, new Vector2(x, 20), new Vector2(300, 90), PlayColor,
            manager, chooseMethod, buildIndex, active: !forSale);
        var pay = b.Object(animal + "PayButtons", default, slot.transform, active: forSale);
        return (pay, play.gameObject);
    }

    /// <summary>The crocodile's manager with the shared objects, the XP bar and, in the main scene, the ten slots.</summary>
    public static (GameManagerCroc manager, GameObject canvas) CrocManager(SceneBuilder b, GameObject player, bool sideScene)
    {
        var m = b.Add<GameManagerCroc>(b.Object("GameManagerCroc"), x =>
        {
            x.notInMainScene = sideScene;
            // The tutorial runs in the main scene until the shrine is opened; the side scene has none.
            x.tutorial = !sideScene;
        });
        m.playerControllerCroc = PlayerController<PlayerControllerCroc>(b, player);
        var canvas = Common(b, m);
        Profile(b, canvas, m);
        if (!sideScene) Slots(b, canvas, m, new[] { 75, 150, 250, 400, 500, 600, 700, 800, 900, 1000 });
        m.waterExplosions = WaterSplashes(b);
        return (m, canvas);
    }

    /// <summary>The crocodile level's ten water splashes, at the water's height; each plays where a swimmer asks.</summary>
    private static List<ParticleSystem> WaterSplashes(SceneBuilder b)
    {
        var root = b.Object("WaterExplosions");
        var list = new List<ParticleSystem>();
        for (int i = 0; i < GameManagerCroc.WaterSplashCount; i++)
            list.Add(b.Add<ParticleSystem>(b.Object("WaterExplosion" + i, default, root.transform), p =>
            {
                p.color = new Color(0.75f, 0.9f, 1f, 0.85f); p.duration = 0.8f; p.size = 1.4f;
            }));
        return list;
    }

    /// <summary>
    /// A portal-like trip: a trigger that freezes the player and opens a panel whose buttons change the scene
    /// or close the panel again.
    /// </summary>
    public static PortalController Trip(SceneBuilder b, GameObject canvas, string name, Vector3 at, PlayerControllerCroc player,
        int sceneIndex, int afterPortalPos, bool itsMainScene, string question, string go)
    {
        var panel = Panel(b, canvas, name + "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700, 300), PanelColor, active: false, blocks: true);
        Label(b, panel.gameObject, name + "Question", question, 36f, new Vector2(0, 80), new Vector2(660, 50));
        var change = b.Add<ChangeScenePanel>(panel.gameObject, c =>
        {
            c.sceneIndex = sceneIndex; c.afterPortalPos = afterPortalPos; c.itsMainScene = itsMainScene;
        });

        var portalGo = b.Object(name, at);
        b.Add<BoxCollider>(portalGo, c => { c.isTrigger = true; c.size = new Vector3(3, 4, 1.5f); });
        b.Add<ShapeRenderer>(portalGo, r =>
        {
            r.shape = PrimitiveShape.Cylinder; r.size = new Vector3(3, 4, 0.4f);
            r.material = new Material(name, new Color(0.55f, 0.25f, 0.85f)) { emission = new Color(0.3f, 0.1f, 0.5f) };
        });
        var portal = b.Add<PortalController>(portalGo, p => { p.portalPanel = panel.gameObject; p.playerController = player; });

        Button(b, panel.gameObject, name + "GoButton", go, new Vector2(-150, -60), new Vector2(260, 90), PlayColor, change, nameof(ChangeScenePanel.ChangeScene));
        Button(b, panel.gameObject, name + "CloseButton", "Stay", new Vector2(150, -60), new Vector2(260, 90), ButtonColor, portal, nameof(PortalController.ClosePortalPanel));
        return portal;
    }
}
