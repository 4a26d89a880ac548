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
    public const string StoneArrowName = "StoneArrow";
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
        StoneArrow(b);
    }

    /// <summary>
    /// The bar's first prompt asks for an upgrade, which the upgrade stone sells once it is bought: until then an
    /// arrow beside the bear points at the stone. The stone's glow, lit when it opens and when it loads open, takes
    /// the arrow away.
    /// </summary>
    private static void StoneArrow(SceneBuilder b)
    {
        var stone = PlaceKit.Find<UpgradeStoneManagerBear>(b) ?? throw new InvalidOperationException("The bear's stone arrow needs the upgrade stone");
        var bear = PlaceKit.Find<Player.PlayerControllerBear>(b) ?? throw new InvalidOperationException("The bear's stone arrow needs the bear");
        var glow = stone.zoneParticle ?? throw new InvalidOperationException("The bear's stone arrow goes with the stone's glow");
        var arrow = TutorialGuides.ArrowTo<Player.ArrowForOneTarget>(b, bear.gameObject, stone.transform, active: true);
        arrow.name = StoneArrowName;
        var off = b.Add<PanelSwitch>(glow, p => p.panel = arrow);
        b.Add<PanelCalls>(glow).WhenOpened(off, nameof(PanelSwitch.Close));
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
