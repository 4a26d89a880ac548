/*
 * Assembles the lion scene's level objects around one GameManager and the canvas that
 * LevelUi.Common returns. Each helper adds its objects to that canvas and most fill fields of the
 * manager, so the order counts: Common and Profile create the gem counter and XP bar that
 * LevelShop.Build looks up by name. The chooser comes last, and its slots bind their buttons to
 * the same manager.
 */
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Scenes;

/// <summary>
/// The lion scene's level objects: the manager with its counters, popups and panels, and the chooser zone
/// that sells the crocodile and bear levels. Call it before the places and the tutorial guide are authored,
/// so the manager restores first.
/// </summary>
public static class LionLevelObjects
{
    public static readonly Vector3 DefaultChooserAt = new(-12, 0, 8);
    /// <summary>The power prices of the three map extension steps.</summary>
    public static readonly int[] ExtensionCosts = { 150, 400, 600 };

    public static void Build(SceneBuilder b, GameObject player, Vector3? chooserAt = null)
    {
        var m = b.Add<GameManager>(b.Object("GameManager"));
        m.playerController = LevelUi.PlayerController<PlayerController>(b, player);
        var canvas = LevelUi.Common(b, m);
        LevelUi.Profile(b, canvas, m);
        // Six costs give six slots, each starting at zero with a label such as "0/75".
        LevelUi.Slots(b, canvas, m, new[] { 75, 150, 250, 400, 500, 700 });
        m.needsCrocPowerPanel = LevelUi.Popup(b, canvas, "NeedsCrocPowerPanel", "The crocodile needs 2000 power");
        m.taskbarManager = LevelMissions.Lion(b, canvas);
        LevelExtension.Panel(b, canvas, m, ExtensionCosts);
        LevelShop.Build(b, canvas, m);
        // Needs the task bar manager assigned above, and follows the shop, which has by then
        // filled the XP icon list.
        LevelMissions.BindRewards(m.taskbarManager, m, LevelShop.XpIconsPerReward);

        var (zone, panel, _) = LevelUi.Chooser(b, canvas, chooserAt ?? DefaultChooserAt);
        m.animalChooser = zone.gameObject;
        string choose = nameof(GameManager.ChooseLevel);

        // For sale means the pay group starts on and the play button off. Both occupy the same
        // spot, so the manager receives both and only one should show at a time.
        var croc = LevelUi.LevelSlot(b, panel, "Crocodile", -350, m, choose, SceneCatalog.CrocMain, forSale: true);
        // The 2000 is caption text only; no price is passed to the manager here.
        LevelUi.Button(b, croc.pay, "BuyCrocButton", "Crocodile: 2000 power", new Vector2(-350, 20), new Vector2(300, 90), LevelUi.ButtonColor, m, nameof(GameManager.UnlockCrocLevel));
        LevelUi.Button(b, croc.pay, "CrocRewardButton", "Watch an ad", new Vector2(-350, -70), new Vector2(300, 70), LevelUi.AdColor, m, nameof(GameManager.UnlockCrocLevelWithRewardIsClicked));
        // Fits the 50 left between the 300-wide crocodile and lion buttons, whose positions are
        // 350 apart.
        LevelUi.Button(b, croc.pay, "CrocPowerInfoButton", "?", new Vector2(-175, 20), new Vector2(44, 50), LevelUi.PanelColor, m, nameof(GameManager.NeedsCrocPowerPanelInButton));
        m.crocPayButtons = croc.pay;
        m.crocPlayButton = croc.play;

        // Playable from the start, so the returned pair is dropped: there is no purchase to swap
        // the buttons.
        LevelUi.LevelSlot(b, panel, "Lion", 0, m, choose, SceneCatalog.Lion, forSale: false);

        var bear = LevelUi.LevelSlot(b, panel, "Bear", 350, m, choose, SceneCatalog.Bear, forSale: true);
        LevelUi.Button(b, bear.pay, "BuyBearButton", "Bear: 2000 power", new Vector2(350, 20), new Vector2(300, 90), LevelUi.ButtonColor, m, nameof(GameManager.UnlockBearLevel));
        m.bearPayButtons = bear.pay;
        m.bearPlayButton = bear.play;

        LevelUi.Button(b, panel, "ComingSoonButton", "More", new Vector2(480, 100), new Vector2(110, 50), LevelUi.PanelColor, m, nameof(LevelManagerBase.ComingSoonPanelInButton));
    }
}
