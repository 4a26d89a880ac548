using Thornvey.Level;

namespace Thornvey.Scenes;

/// <summary>
/// The crocodile main scene's level objects: the manager, the chooser zone selling the lion and bear levels,
/// and the portal to the side scene with its blocker, panel and cooldown timer. Call it before the places and
/// the tutorial guide are authored, so the manager restores first.
/// </summary>
public static class CrocMainLevelObjects
{
    public static readonly Vector3 DefaultChooserAt = new(-12, 0, 8);
    public static readonly Vector3 DefaultPortalAt = new(15, 0, 15);
    /// <summary>The power prices of the three map extension steps.</summary>
    public static readonly int[] ExtensionCosts = { 50, 550, 900 };

    public static void Build(SceneBuilder b, GameObject player, Vector3? chooserAt = null, Vector3? portalAt = null)
    {
        var (m, canvas) = LevelUi.CrocManager(b, player, sideScene: false);
        m.needsLionPowerPanel = LevelUi.Popup(b, canvas, "NeedsLionPowerPanel", "The lion needs 2000 power");
        m.taskbarManagerCroc = LevelMissions.Croc(b, canvas);
        LevelExtension.Panel(b, canvas, m, ExtensionCosts);
        LevelExtension.RateUs(b, canvas, m);
        LevelShop.Build(b, canvas, m);
        LevelShop.Achievements(b, canvas, m);
        LevelMissions.BindRewards(m.taskbarManagerCroc, m, LevelShop.XpIconsPerReward);

        var (zone, panel, hand) = LevelUi.Chooser(b, canvas, chooserAt ?? DefaultChooserAt);
        m.animalChooser = zone.gameObject;
        m.animalChoserHandTut = hand;
        string choose = nameof(GameManagerCroc.ChooseLevelLevel);

        LevelUi.LevelSlot(b, panel, "Crocodile", -350, m, choose, SceneCatalog.CrocMain, forSale: false);

        var lion = LevelUi.LevelSlot(b, panel, "Lion", 0, m, choose, SceneCatalog.Lion, forSale: true);
        // The pay buttons name their level: while a level is for sale its slot shows no name, and "Buy the lion
        // level" left the player with two alike buttons to guess between.
        LevelUi.Button(b, lion.pay, "BuyLionButton", "Lion: 2000 power", new Vector2(0, 20), new Vector2(300, 90), LevelUi.ButtonColor, m, nameof(GameManagerCroc.UnlockLionLevel));
        LevelUi.Button(b, lion.pay, "LionPowerInfoButton", "?", new Vector2(175, 20), new Vector2(44, 50), LevelUi.PanelColor, m, nameof(GameManagerCroc.NeedsLionPowerPanelInButton));
        m.lionPayButtons = lion.pay;
        m.lionPlayButton = lion.play;

        var bear = LevelUi.LevelSlot(b, panel, "Bear", 350, m, choose, SceneCatalog.Bear, forSale: true);
        LevelUi.Button(b, bear.pay, "BuyBearButton", "Bear: 2000 power", new Vector2(350, 20), new Vector2(300, 90), LevelUi.ButtonColor, m, nameof(GameManagerCroc.UnlockBearLevel));
        LevelUi.Button(b, bear.pay, "BearRewardButton", "Watch an ad", new Vector2(350, -70), new Vector2(300, 70), LevelUi.AdColor, m, nameof(GameManagerCroc.UnlockBearLevelWithRewardIsClicked));
        m.bearPayButtons = bear.pay;
        m.bearPlayButton = bear.play;

        LevelUi.Button(b, panel, "ComingSoonButton", "More", new Vector2(480, 100), new Vector2(110, 50), LevelUi.PanelColor, m, nameof(LevelManagerBase.ComingSoonPanelInButton));

        var at = portalAt ?? DefaultPortalAt;
        var portal = LevelUi.Trip(b, canvas, "Portal", at, m.playerControllerCroc, SceneCatalog.CrocSide, 0, true,
            "Travel through the portal?", "Travel");
        var blocker = b.Object("PortalBlocker", at, active: false);
        b.Add<BoxCollider>(blocker, c => c.size = new Vector3(3.4f, 4.4f, 2f));
        b.Add<ShapeRenderer>(blocker, r => { r.size = new Vector3(3.4f, 4.4f, 0.6f); r.material = new Material("PortalBlocker", new Color(0.35f, 0.35f, 0.4f)); });

        var timerPanel = LevelUi.Panel(b, canvas, "PortalTimer", new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(300, 160), LevelUi.PanelColor);
        var timer = b.Add<PortalTimer>(timerPanel.gameObject);
        LevelUi.Label(b, timerPanel.gameObject, "PortalTimerTitle", "Portal opens in", 26f, new Vector2(0, 55), new Vector2(280, 34));
        timer.timerText = LevelUi.Label(b, timerPanel.gameObject, "TimerText", "2:0:0", 40f, new Vector2(0, 10), new Vector2(280, 50));
        timer.rewardButton = LevelUi.Button(b, timerPanel.gameObject, "RewardButton", "Open now (ad)", new Vector2(0, -50), new Vector2(260, 50),
            LevelUi.AdColor, timer, nameof(PortalTimer.ResetTimerIsClicked)).gameObject;
        timer.portalController = portal.gameObject;
        timer.portalCollider = blocker;
    }
}
