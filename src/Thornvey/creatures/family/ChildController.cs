/*
 * Supplies the lion's stores, sensor, guide and manager to the shared newborn logic in
 * ChildControllerBase, which calls these overrides while the child eats, grows and ends its birth
 * walk.
 */
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Family;

/// <summary>The lion's newborn: its stores include the player's count, and its second piece turns the guide.</summary>
public sealed class ChildController : ChildControllerBase
{
    public IChildsMeatStore? zebraMeatCatcher, buffaloMeatCatcher, ostrichMeatCatcher;
    public IFamilyGuide? arrowController;
    public TaskbarManagerLion? taskbarManager;
    public PlayerSecondSensor? playerSecondSensor;
    public GameManager? gameManager { get => level as GameManager; set => level = value; }

    protected override bool CapsTheDraw => true;
    /// <summary>
    /// Kinds follow the order of LionMeatTags (zebra, ostrich, buffalo), not the order of the
    /// fields above.
    /// </summary>
    protected override IChildsMeatStore? Store(int kind) => kind switch { 1 => zebraMeatCatcher, 2 => ostrichMeatCatcher, _ => buffaloMeatCatcher };

    protected override void TellGrown() => gameManager?.ChildGrows();

    protected override PlayerSecondSensorBase? CountingSensor => playerSecondSensor;

    protected override void AtSecondPiece()
    {
        if (arrowController is null || arrowController.childTutIsDone) return;
        arrowController.TargetIsChildsPrey();
        // CheckGrowing saves the preferences after this hook returns.
        Prefs.SetInt("ChildTutIsDone", 1);
    }

    protected override void BirthWalkEnded()
    {
        gameManager?.CheckGrowMeatManager();
        // Needs both managers present, the tutorial over and a task level up to 11; at 12 nothing
        // is reported.
        if (gameManager is { tutorial: false } && taskbarManager is { taskLevelLion: <= 11 }) taskbarManager.ProgressInTask11();
    }
}
