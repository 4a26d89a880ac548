using Thornvey.Level;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes;

/// <summary>
/// What the bear's upgrade panel sets off when it opens and closes: the milestone bar's two hand hints at the
/// strength and health rows (the upgrades the bar counts), shown while the first upgrade is still to come, and the
/// game's own banner. Whatever opens the panel brings them. Call it once the panel's rows and the bar stand.
/// </summary>
public static class BearUpgradePanelCalls
{
    public const string PanelName = "HuntUpgradePanel";
    public const string LeadArrowName = "LeadArrowBear";
    /// <summary>
    /// How far right of a row's pay buttons its hand points: past the ad button's right end, so it hides neither
    /// the price nor "Ad".
    /// </summary>
    public static readonly Vector2 HandOffset = new(240, 0);
    public static readonly Vector2 HandSize = new(64, 64);

    public static void Build(SceneBuilder b)
    {
        var panel = PlaceKit.Named(b, PanelName) ?? throw new InvalidOperationException("The bear's hand hints need its upgrade panel: author the hunt objects first");
        var bar = PlaceKit.Find<TaskbarManagerBear>(b) ?? throw new InvalidOperationException("The bear's hand hints need its milestone bar: author the stats first");
        var manager = PlaceKit.Find<GameManagerBear>(b) ?? throw new InvalidOperationException("The bear's upgrade panel needs its level manager");

        bar.handTut1 = Hand(b, panel, "HandTut1", "StrengthButtons");
        bar.handTut2 = Hand(b, panel, "HandTut2", "HealthButtons");
        b.Add<PanelCalls>(panel)
            .WhenOpened(bar, nameof(TaskbarManagerBear.HandTutState), 1)
            .WhenOpened(manager, nameof(GameManagerBear.ShowBannerWithDelay))
            .WhenClosed(bar, nameof(TaskbarManagerBear.HandTutState), 0);
        LeadArrow(b);
    }

    /// <summary>
    /// The bear's lead arrow: to the upgrade stone the bar's first prompt names, and later to the breeding place where
    /// the mate waits, each by way of the boars and the den while the bear has too little power, with a line at the foot
    /// of the screen that says why; and back to the stone while the bar asks for more upgrades once a child is born.
    /// </summary>
    private static void LeadArrow(SceneBuilder b)
    {
        var stone = PlaceKit.Find<UpgradeStoneManagerBear>(b) ?? throw new InvalidOperationException("The bear's lead arrow needs the upgrade stone");
        var breed = PlaceKit.Find<BreedManagerBear>(b) ?? throw new InvalidOperationException("The bear's lead arrow needs the breeding place");
        var mate = PlaceKit.Find<Thornvey.Creatures.Family.MotherController>(b) ?? throw new InvalidOperationException("The bear's lead arrow needs the mate: build the family first");
        var bear = PlaceKit.Find<Player.PlayerControllerBear>(b) ?? throw new InvalidOperationException("The bear's lead arrow needs the bear");
        var den = PlaceKit.Named(b, "Den") ?? throw new InvalidOperationException("The bear's lead arrow needs the den");
        var boars = PlaceKit.Named(b, BoarHerdName) ?? throw new InvalidOperationException("The bear's lead arrow needs the boars");
        var canvas = PlaceKit.Named(b, "MilestoneCanvas") ?? throw new InvalidOperationException("The bear's lead arrow needs the milestone bar's canvas");
        var arrow = TutorialGuides.ArrowTo<Player.LeadArrowBear>(b, bear.gameObject, stone.transform, active: true);
        arrow.name = LeadArrowName;
        var lead = arrow.GetComponent<Player.LeadArrowBear>()!;
        lead.gameManagerBear = stone.gameManagerBear;
        lead.playerSecondSensorBear = stone.playerSecondSensorBear;
        lead.stone = stone;
        lead.breedPlace = breed;
        lead.shrine = PlaceKit.Find<ExtendShrineManagerBear>(b) ?? throw new InvalidOperationException("The bear's lead arrow needs the shrine");
        lead.mate = mate;
        lead.den = den.transform;
        lead.prey = boars.transform;
        lead.arrowModel = arrow.transform.Find(TutorialGuides.ArrowModelName)!.gameObject;
        lead.milestoneBar = PlaceKit.Find<TaskbarManagerBear>(b) ?? throw new InvalidOperationException("The bear's lead arrow needs the milestone bar");
        lead.upgradePrompt = lead.milestoneBar.upgradeWarningPanel ?? throw new InvalidOperationException("The bear's lead arrow needs the milestone bar's upgrade prompt");
        lead.huntHint = Hint(b, canvas, "LeadHuntHint", HuntWords);
        lead.denHint = Hint(b, canvas, "LeadDenHint", DenWords);
        lead.breedHint = Hint(b, canvas, "LeadBreedHint", BreedWords);
        lead.mateArrowModel = PlaceKit.Find<Player.ArrowControllerCroc>(b)?.transform.Find(TutorialGuides.ArrowModelName)?.gameObject;
    }

    public const string BoarHerdName = "Boars";
    public const string HuntWords = "More power needed: hunt a boar and take its meat to your den";
    public const string DenWords = "Take the meat to your den for power";
    public const string BreedWords = "Your mate waits at the breeding place: start a family";
    /// <summary>
    /// The lead's lines stand low on the screen, over the delivery offers and the claims: the prompt band above the animal
    /// holds the bar's prompt and the short notices, and the animal stands in the middle.
    /// </summary>
    internal static readonly Vector2 HintAnchor = new(0.5f, 0f), HintAt = new(0, 330), HintUpright = new(0, 420), HintSize = new(760, 44);

    /// <summary>A line of the lead arrow, authored hidden.</summary>
    private static GameObject Hint(SceneBuilder b, GameObject canvas, string name, string words)
    {
        var panel = LevelUi.Panel(b, canvas, name, HintAnchor, HintAt, HintSize, LevelUi.PanelColor, active: false);
        // Upright, the bottom corners' buttons reach under the middle: the hint rides above them.
        panel.uprightPosition = HintUpright;
        LevelUi.Label(b, panel.gameObject, name + "Text", words, 24f, size: HintSize);
        return panel.gameObject;
    }

    /// <summary>A round white pointer beside a row's pay buttons, authored hidden.</summary>
    private static GameObject Hand(SceneBuilder b, GameObject panel, string name, string row)
    {
        var buttons = panel.transform.Find(row) ?? throw new InvalidOperationException($"The upgrade panel has no row '{row}'");
        var at = new Vector2(buttons.localPosition.X, buttons.localPosition.Y) + HandOffset;
        var hand = LevelUi.Panel(b, panel, name, new Vector2(0.5f, 0.5f), at, HandSize, Color.White, active: false);
        hand.sprite = "circle";
        var tap = LevelUi.Label(b, hand.gameObject, name + "Text", "TAP", 22f);
        tap.color = new Color(0.15f, 0.12f, 0.1f);
        return hand.gameObject;
    }
}
