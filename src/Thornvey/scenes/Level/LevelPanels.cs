using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Predators;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Scenes;

/// <summary>
/// The level scenes' panels: the reset panel's own component (behind its "Start again" button), and the offer of
/// more power after a big first kill, which every enemy health of the scene opens.
/// </summary>
public static class LevelPanels
{
    public const string MoreBonusPanelName = "MoreBonusPanel";

    /// <summary>The scene's more-bonus offer, for a huge prey built after it (null before: the scene check then names the prey).</summary>
    public static GameObject? MoreBonusPanelOf(SceneBuilder b) => PlaceKit.Named(b, MoreBonusPanelName);

    /// <summary>The reset panel's component for the scene's manager; the side scene's also goes back to the main scene.</summary>
    public static ResetPanel ResetPanelOn(SceneBuilder b, GameObject panel, LevelManagerBase manager) => manager switch
    {
        GameManager lion => b.Add<ResetPanelManager>(panel, r => r.gameManager = lion),
        GameManagerCroc croc => b.Add<ResetPanelManagerCroc>(panel, r =>
        {
            r.gameManagerCroc = croc;
            r.itsMainScene = !croc.notInMainScene;
            if (croc.notInMainScene) r.changeScenePanel = PlaceKit.Find<ChangeScenePanel>(b);
        }),
        GameManagerBear bear => b.Add<ResetPanelManagerBear>(panel, r => r.gameManagerBear = bear),
        _ => throw new InvalidOperationException($"No reset panel for a {manager.GetType().Name}"),
    };

    /// <summary>The more-bonus offer, authored hidden, with its ad button and a close button.</summary>
    public static MoreBonusPanel MoreBonus(SceneBuilder b)
    {
        var sensor = PlaceKit.Find<PlayerSecondSensorBase>(b) ?? throw new InvalidOperationException("The more-bonus panel needs the hunt: author it first");
        var canvas = LevelUi.Canvas(b, "MoreBonusCanvas", 14);
        var panel = LevelUi.Panel(b, canvas, MoreBonusPanelName, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700, 380), LevelUi.PanelColor,
            active: false, blocks: true);
        var go = panel.gameObject;
        MoreBonusPanel offer = sensor switch
        {
            PlayerSecondSensor lion => b.Add<MoreBonusCanvas>(go, m => m.playerSecondSensor = lion),
            PlayerSecondSensorCroc croc => b.Add<MoreBonusCanvasCroc>(go, m => m.playerSecondSensorCroc = croc),
            PlayerSecondSensorBear bear => b.Add<MoreBonusCanvasBear>(go, m => m.playerSecondSensorBear = bear),
            _ => throw new InvalidOperationException($"No more-bonus panel for a {sensor.GetType().Name}"),
        };
        offer.takingPowerPlaceT = b.Object("MoreBonusPowerPlace", default, go.transform).transform;
        LevelUi.Label(b, go, "MoreBonusTitle", "A great kill!", 46f, new Vector2(0, 120), new Vector2(600, 60));
        LevelUi.Label(b, go, "MoreBonusText", "Watch an ad for " + offer.theBonus + " more power", 32f, new Vector2(0, 40), new Vector2(640, 44));
        LevelUi.Button(b, go, "MoreBonusButton", "+" + offer.theBonus + " (ad)", new Vector2(-150, -100), new Vector2(270, 90), LevelUi.AdColor,
            offer, nameof(MoreBonusPanel.MorePowerWithRewardIsClicked));
        LevelUi.Button(b, go, "MoreBonusCloseButton", "No thanks", new Vector2(150, -100), new Vector2(270, 90), LevelUi.ButtonColor,
            offer, nameof(MoreBonusPanel.ClosePanel));
        // What stands already; the huge prey built later take the panel themselves.
        foreach (var health in b.Scene.AllObjects().SelectMany(o => o.GetComponents<HealthControllerEnemyBase>()))
            health.moreBonusRewardPanel ??= go;
        foreach (var prey in b.Scene.AllObjects().SelectMany(o => o.GetComponents<HugePreyDangerSensor>()))
            if (prey.itsHugePey) prey.moreBonusRewardPanel ??= go;
        return offer;
    }
}
