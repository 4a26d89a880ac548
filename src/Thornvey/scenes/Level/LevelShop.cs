/*
 * Authors a level canvas's shop and the icons that fly across it. Build copies the pack amounts
 * and prices into the level manager, makes a hidden panel whose buy buttons call that manager by
 * method name, then adds the gem icon and, for a ProfileLevelManager, the XP icons. Build finds
 * the flight targets by name, so LevelUi.Common, and LevelUi.Profile for such a manager, must run
 * first. Achievements is a separate step for the crocodile's manager and makes its own targets.
 */
using System.Globalization;
using Thornvey.Level;

namespace Thornvey.Scenes;

/// <summary>
/// The shop and the flying pickups of a level canvas: the shop button and its panel of three buys, the no-gem
/// popup, the flying gem, and in the lion and crocodile scenes the XP icons; the crocodile's achievement icons
/// with the slots of its special cards.
/// </summary>
public static class LevelShop
{
    /// <summary>
    /// Both the manager's fields and the button captions read these, so what a button promises,
    /// such as 15 meat for 3 gems, matches what the manager is given.
    /// </summary>
    public const int PackA = 15, PackAPrice = 3, PackB = 30, PackBPrice = 6, Power = 1200, PowerPrice = 8;
    /// <summary>
    /// The lion scene also passes this count to LevelMissions.BindRewards, so the reward binding
    /// and the icons authored here stay in step.
    /// </summary>
    public const int XpIconsPerReward = 3;
    public const float XpSpeed = 900f;
    public static readonly Color GemColor = new(0.35f, 0.85f, 0.95f);
    public static readonly Color XpColor = new(0.55f, 0.75f, 1f);
    /// <summary>
    /// Measured from the canvas's lower-left corner, where Icon anchors: half of 1920 by 1080.
    /// </summary>
    public static readonly Vector2 ScreenMiddle = new(960, 540);

    public static void Build(SceneBuilder b, GameObject canvas, LevelManagerBase m)
    {
        m.MeatTypeAamountInShop = PackA; m.meatTypeApriceInShop = PackAPrice;
        m.MeatTypeBamountInShop = PackB; m.meatTypeBpriceInShop = PackBPrice;
        m.powerAmountInShop = Power; m.powerPriceInShop = PowerPrice;

        var panel = LevelUi.Panel(b, canvas, "ShopPanel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 380),
            LevelUi.PanelColor, active: false, blocks: true).gameObject;
        // Shop and Close both drive this one switch; the Shop button hangs on the canvas, outside
        // the panel, so it stays visible while the panel is off.
        var doors = b.Add<PanelSwitch>(panel, s => s.panel = panel);
        LevelUi.Label(b, panel, "ShopTitle", "Shop", 44f, new Vector2(0, 140), new Vector2(400, 60));
        LevelUi.Button(b, panel, "BuyMeatAButton", $"{Num(PackA)} meat\n{Num(PackAPrice)} gems", new Vector2(-290, 10), new Vector2(260, 150),
            LevelUi.ButtonColor, m, nameof(LevelManagerBase.PlayerBuysMeatTypeA));
        LevelUi.Button(b, panel, "BuyMeatBButton", $"{Num(PackB)} meat\n{Num(PackBPrice)} gems", new Vector2(0, 10), new Vector2(260, 150),
            LevelUi.ButtonColor, m, nameof(LevelManagerBase.PlayerBuysMeatTypeB));
        LevelUi.Button(b, panel, "BuyPowerButton", $"{Num(Power)} power\n{Num(PowerPrice)} gems", new Vector2(290, 10), new Vector2(260, 150),
            LevelUi.ButtonColor, m, nameof(LevelManagerBase.PlayerBuysPower));
        LevelUi.Button(b, panel, "ShopCloseButton", "Close", new Vector2(0, -140), new Vector2(200, 60), LevelUi.PanelColor, doors, nameof(PanelSwitch.Close));
        // At the end of the counters' row, short of the top-right corner's column when the window stands upright.
        var shop = LevelUi.Button(b, canvas, "ShopButton", "Shop", new Vector2(510, -25), new Vector2(110, 70), LevelUi.PlayColor, doors, nameof(PanelSwitch.Open));
        // Moves the origin to the top-left corner, as for the counters: the gem counter ends at
        // 300 + 200 = 500, so the button at 510 leaves a gap of 10.
        shop.anchor = shop.pivot = new Vector2(0f, 1f);

        m.noGemPanel = LevelUi.Popup(b, canvas, "NoGemPanel", "Not enough gems");

        var counter = PlaceKit.Named(b, "GemCounter")!.transform;
        var gem = Icon(b, canvas, "GemIcon", ScreenMiddle, 70f, GemColor);
        var animator = b.Add<Animator>(gem);
        // Each controller type holds its manager in a differently typed field, hence one case per
        // manager; any other manager gets an icon without a controller.
        switch (m)
        {
            case GameManager lion: b.Add<GemController>(gem, g => { g.gameManager = lion; g.target = counter; g.animator = animator; }); break;
            case GameManagerCroc croc: b.Add<GemControllerCroc>(gem, g => { g.gameManagerCroc = croc; g.target = counter; g.animator = animator; }); break;
            case GameManagerBear bear: b.Add<GemControllerBear>(gem, g => { g.gameManagerBear = bear; g.target = counter; g.animator = animator; }); break;
        }
        m.gemIcon = gem;

        // A manager without a profile ends here, before the XpBar lookup that would find nothing
        // to fly to.
        if (m is not ProfileLevelManager p) return;
        var bar = PlaceKit.Named(b, "XpBar")!.transform;
        p.xpIcons = new List<GameObject>();
        for (int i = 0; i < XpIconsPerReward; i++)
        {
            // Three icons fan out around the middle: x is 870, 960 and 1050, with the second
            // raised by 50. The i - 1 centres the row only for a count of three.
            var icon = Icon(b, canvas, "XpIcon" + i, ScreenMiddle + new Vector2((i - 1) * 90f, (i % 2) * 50f), 44f, XpColor);
            if (p is GameManager lion) b.Add<RandomXpLion>(icon, x => { x.gameManager = lion; x.target = bar; x.speed = XpSpeed; });
            else b.Add<RandomXp>(icon, x => { x.gameManagerCroc = (GameManagerCroc)p; x.target = bar; x.speed = XpSpeed; });
            p.xpIcons.Add(icon);
        }
    }

    /// <summary>One achievement icon per huge prey, each flying to its special card's slot (the abilities' cards sit there).</summary>
    public static void Achievements(SceneBuilder b, GameObject canvas, GameManagerCroc m, int hugePreys = 3)
    {
        var slots = b.Object("SpecialCardSlots", default, canvas.transform);
        m.achivements = new List<GameObject>();
        for (int i = 0; i < hugePreys; i++)
        {
            // Fully transparent, so the slot only marks a place to fly to. Slots run leftwards
            // from the bottom-right corner at x -40, -170 and -300, which leaves 20 between their
            // 110-wide squares.
            var slot = LevelUi.Panel(b, slots, "SpecialCardSlot" + i, new Vector2(1f, 0f), new Vector2(-40 - 130 * i, 300), new Vector2(110, 110), new Color(0, 0, 0, 0));
            var icon = Icon(b, canvas, "Achievement" + i, ScreenMiddle, 120f, new Color(1f, 0.8f, 0.3f));
            var animator = b.Add<Animator>(icon);
            // A for loop shares one i among its lambdas, so the copy keeps each icon's own index
            // even if the lambda runs later.
            int index = i;
            b.Add<AchieveAnObject>(icon, a => { a.gameManagerCroc = m; a.index = index; a.target = slot.transform; a.animator = animator; });
            m.achivements.Add(icon);
        }
    }

    /// <summary>A round icon under the canvas, anchored at its lower-left corner so it moves in canvas pixels; authored off.</summary>
    internal static GameObject Icon(SceneBuilder b, GameObject canvas, string name, Vector2 at, float size, Color color)
    {
        var go = b.Object(name, default, canvas.transform, active: false);
        b.Add<Image>(go, i =>
        {
            i.sprite = "circle"; i.color = color; i.size = new Vector2(size, size);
            // The centred pivot makes the given point the icon's middle, whatever its size.
            i.anchor = Vector2.Zero; i.pivot = new Vector2(0.5f, 0.5f); i.anchoredPosition = at;
        });
        return go;
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
