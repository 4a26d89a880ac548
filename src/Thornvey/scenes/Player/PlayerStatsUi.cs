using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Scenes;

/// <summary>
/// The animal's lasting stats in a level scene: the speed, health and energy rows of the upgrade panel with their
/// level labels and pay-button groups, the mission chain the health upgrade reports to, the crocodile's hiding
/// sensor, and the bear's milestone bar. Each level scene calls <see cref="Build"/> once its hunt and life stand.
/// </summary>
public static class PlayerStatsUi
{
    public static void Build(SceneBuilder b, bool mainScene = true)
    {
        var c = Find<PlayerMovement>(b)!;
        var panel = b.Scene.AllObjects().FirstOrDefault(o => o.name == "HuntUpgradePanel");
        if (panel is not null)
        {
            // Room for three more rows around capacity and strength.
            if (panel.GetComponent<Image>() is { } back) back.size = UpgradeButtons.PanelSize;
            (c.speedLevelText, c.speedPayButtons) = HuntUi.UpgradeRow(b, panel, "Speed", 120);
            (c.healthLevelText, c.healthPayButtons) = HuntUi.UpgradeRow(b, panel, "Health", -120);
            (c.energyLevelText, c.energyPayButtons) = HuntUi.UpgradeRow(b, panel, "Energy", -200);
            if (Find<PlayerSecondSensorBase>(b) is { } sensor) UpgradeButtons.ControllerRows(b, sensor, c);
        }
        switch (c)
        {
            case PlayerController lion:
                lion.taskbarManager = Find<TaskbarManagerLion>(b);
                break;
            case PlayerControllerCroc croc:
                croc.taskbarManager = Find<TaskbarManagerCroc>(b);
                croc.crocRecieverSensor = Find<CrocRecieverSensor>(b);
                croc.itsMainScene = mainScene;
                break;
            case PlayerControllerBear bear:
                bear.taskbarManagerBear = MilestoneBar(b);
                break;
        }
    }

    /// <summary>The bar's prompts: each names where its goal is, in the order a new bear meets them.</summary>
    public const string UpgradeWords = "Grow stronger: upgrade health or strength at the upgrade stone";
    public static readonly string[] MilestoneWords =
    {
        "Extend the map at the shrine and hunt the huge rhino",
        "Break open a bee hive in the forest",
        "Extend the map to the end and hunt the huge elephant",
    };
    private static readonly Vector2 PromptSize = new(900, 60);

    private static T? Find<T>(SceneBuilder b) where T : class
        => b.Scene.AllObjects().Select(o => o.GetComponent<T>()).FirstOrDefault(x => x is not null);

    /// <summary>The bar at the top: a two-head line for the first stage, a three-head line with a marker per huge prey after.</summary>
    private static TaskbarManagerBear MilestoneBar(SceneBuilder b)
    {
        var canvas = LevelUi.Canvas(b, "MilestoneCanvas", 13);
        // The bar in the top-right corner; its warnings are prompts, in the prompt band.
        var top = new Vector2(1f, 1f);
        var bar = b.Add<TaskbarManagerBear>(b.Object("TaskbarManagerBear", default, canvas.transform));
        var two = LevelUi.Panel(b, canvas, "TaskbarWithTwoHead", top, new Vector2(-20, -120), new Vector2(520, 40), LevelUi.PanelColor);
        bar.taskbarWithTwoHead = two.gameObject;
        bar.taskbarLineWithTwoHead = Line(b, two.gameObject, "TaskbarLineWithTwoHead", 0f);
        var three = LevelUi.Panel(b, canvas, "TaskbarWithThreeHead", top, new Vector2(-20, -120), new Vector2(520, 40), LevelUi.PanelColor, active: false);
        bar.taskbarWithThreeHead = three.gameObject;
        bar.taskbarLineWithThreeHead = Line(b, three.gameObject, "TaskbarLineWithThreeHead", TaskbarManagerBear.ThreeHeadStart);
        bar.firstCirlceFilled = Marker(b, three.gameObject, "FirstCircleFilled", -130);
        bar.secondCirlceFilled = Marker(b, three.gameObject, "SecondCircleFilled", 50);
        bar.thirdCirlceFilled = Marker(b, three.gameObject, "ThirdCircleFilled", 250);
        for (int k = 0; k < 3; k++)
        {
            var warning = LevelUi.Prompt(b, canvas, "HugePreyWarning" + k, PromptSize, LevelUi.PanelColor, active: false);
            LevelUi.Label(b, warning.gameObject, "HugePreyWarningText" + k, MilestoneWords[k], 28f, size: PromptSize);
            bar.hugePreyWarningPanels.Add(warning.gameObject);
        }
        var prompt = LevelUi.Prompt(b, canvas, "UpgradeWarningPanel", PromptSize, LevelUi.PanelColor);
        LevelUi.Label(b, prompt.gameObject, "UpgradeWarningText", UpgradeWords, 28f, size: PromptSize);
        bar.upgradeWarningPanel = prompt.gameObject;
        return bar;
    }

    private static Image Line(SceneBuilder b, GameObject bar, string name, float fill)
        => b.Add<Image>(b.Object(name, default, bar.transform), i =>
        {
            i.size = new Vector2(-8, -8); i.color = new Color(0.95f, 0.6f, 0.2f); i.fillMethod = FillMethod.Horizontal; i.fillAmount = fill;
        });

    private static GameObject Marker(SceneBuilder b, GameObject bar, string name, float x)
    {
        var m = LevelUi.Panel(b, bar, name, new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(44, 44), new Color(0.95f, 0.8f, 0.2f), active: false);
        m.sprite = "circle";
        return m.gameObject;
    }
}
