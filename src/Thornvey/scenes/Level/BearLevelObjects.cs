using Thornvey.Ads.Glue;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Scenes;

/// <summary>
/// The bear scene's level objects: the manager with its four unlock counters, the chooser zone, which only
/// switches levels, and the second banner the manager shows. Call it before the places are authored, so the
/// manager restores first.
/// </summary>
public static class BearLevelObjects
{
    public static readonly Vector3 DefaultChooserAt = new(-12, 0, 8);
    /// <summary>The power prices of the three map extension steps.</summary>
    public static readonly int[] ExtensionCosts = { 150, 400, 600 };

    public static void Build(SceneBuilder b, GameObject player, Vector3? chooserAt = null)
    {
        var m = b.Add<GameManagerBear>(b.Object("GameManagerBear"));
        b.Add<BannerManager>(b.Object("BannerManager"));
        m.playerControllerBear = LevelUi.PlayerController<PlayerControllerBear>(b, player);
        var canvas = LevelUi.Common(b, m);
        LevelExtension.Panel(b, canvas, m, ExtensionCosts);
        LevelExtension.BearOffer(b, canvas, m);
        LevelShop.Build(b, canvas, m);

        // Authored off: the slot issue moves each label onto its place in the world.
        var counters = b.Object("UnlockCounters", default, canvas.transform, active: false);
        Text Counter(string name, string text, int row)
            => LevelUi.Label(b, counters, name, text, 28f, new Vector2(0, -300 - 34 * row), new Vector2(200, 32));
        m.upgradeStoneAmountText = Counter("UpgradeStoneAmountText", "0/50", 0);
        m.breedAmountText = Counter("BreedAmountText", "0/50", 1);
        m.shrineAmountText = Counter("ShrineAmountText", "0/50", 2);
        m.dangerFighterAmountText = Counter("DangerFighterAmountText", "0/150", 3);

        var (zone, panel, _) = LevelUi.Chooser(b, canvas, chooserAt ?? DefaultChooserAt);
        m.animalChooser = zone.gameObject;
        string choose = nameof(GameManagerBear.ChooseLevel);
        LevelUi.LevelSlot(b, panel, "Crocodile", -350, m, choose, SceneCatalog.CrocMain, forSale: false);
        LevelUi.LevelSlot(b, panel, "Lion", 0, m, choose, SceneCatalog.Lion, forSale: false);
        LevelUi.LevelSlot(b, panel, "Bear", 350, m, choose, SceneCatalog.Bear, forSale: false);
        LevelUi.Button(b, panel, "ComingSoonButton", "More", new Vector2(480, 100), new Vector2(110, 50), LevelUi.PanelColor, m, nameof(LevelManagerBase.ComingSoonPanelInButton));
    }
}
