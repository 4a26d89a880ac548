/*
 * Holds the lion, crocodile and bear variants of the newborn, each filling in the hooks of
 * ChildControllerBase. The base draws a kind, calls Store on each bite, AtSecondPiece at a count
 * of two and TellGrown at the end. The lion and the bear use the base's birth walk, while the
 * crocodile brings its own shorter one; all end in EndBirthWalk, which calls BirthWalkEnded.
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
    /// <summary>
    /// A typed view of the base's level field, not a second reference: a manager of another type
    /// reads as null, and the calls through it are skipped.
    /// </summary>
    public GameManager? gameManager { get => level as GameManager; set => level = value; }
    public PlayerController? playerController { get => player as PlayerController; set => player = value; }

    /// <summary>
    /// With a shrine level of 5 the lion draws evenly from 1 to 3. Uncapped, the draw would run
    /// from 1 to 6, and 3 to 6 would all become kind 3.
    /// </summary>
    protected override bool CapsTheDraw => true;
    protected override IChildsMeatStore? Store(int kind) => kind switch { 1 => zebraMeatCatcher, 2 => ostrichMeatCatcher, _ => buffaloMeatCatcher };

    protected override void TellGrown() => gameManager?.ChildGrows();

    protected override PlayerSecondSensorBase? CountingSensor => playerSecondSensor;

    protected override void AtSecondPiece()
    {
        // Once the guide reports this step done, later children leave it alone.
        if (arrowController is null || arrowController.childTutIsDone) return;
        arrowController.TargetIsChildsPrey();
        Prefs.SetInt("ChildTutIsDone", 1);
    }

    protected override void BirthWalkEnded()
    {
        gameManager?.CheckGrowMeatManager();
        if (gameManager is { tutorial: false } && taskbarManager is { taskLevelLion: <= 11 }) taskbarManager.ProgressInTask11();
    }
}

/// <summary>The crocodile's hatchling: no after-birth leg, and the guide turns to the deer only in the tutorial.</summary>
public sealed class ChildControllerCroc : ChildControllerBase
{
    public IChildsMeatStore? zebraMeatCatcherCroc, buffaloMeatCatcherCroc, ostrichMeatCatcherCroc;
    public IFamilyGuide? arrowControllerFullCroc;
    public PlayerSecondSensorCroc? playerSecondSensorCroc;
    public GameManagerCroc? gameManagerCroc { get => level as GameManagerCroc; set => level = value; }
    public PlayerControllerCroc? playerControllerCroc { get => player as PlayerControllerCroc; set => player = value; }

    /// <summary>
    /// Ostrich is kind 2 and buffalo kind 3, matching LionMeatTags, which the crocodile inherits;
    /// CheckGrowing lowers the sensor's count in the same order.
    /// </summary>
    protected override IChildsMeatStore? Store(int kind) => kind switch { 1 => zebraMeatCatcherCroc, 2 => ostrichMeatCatcherCroc, _ => buffaloMeatCatcherCroc };

    protected override void TellGrown() => gameManagerCroc?.CrocChildGrows();

    protected override PlayerSecondSensorBase? CountingSensor => playerSecondSensorCroc;

    protected override void AtSecondPiece()
    {
        // A missing manager fails the pattern as well, so the guide stays as it is.
        if (gameManagerCroc is not { tutorial: true } || arrowControllerFullCroc is null || arrowControllerFullCroc.childTutIsDone) return;
        arrowControllerFullCroc.TargetIsChildsPrey();
        Prefs.SetInt("ChildTutIsDoneCroc", 1);
    }

    /// <summary>From the broken egg straight to the meat place; the camera stays on the egg meanwhile.</summary>
    public IEnumerator GotoMeatPlace()
    {
        onBirthWalk = true;
        // With no after-birth leg to wait for, the collider comes on and the mother goes back to
        // sleep before the run starts.
        if (mainCollider is not null) mainCollider.enabled = true;
        level?.MotherBackToSleep();
        // A run longer than LegLimitSeconds ends with a warp to the meat place, so EndBirthWalk
        // still comes and gives control back.
        yield return RunTo(waitPlaceForMeat);
        yield return oneSecondDelay;
        EndBirthWalk();
    }
}

/// <summary>The bear's cub: it eats from the stores alone and touches no guide.</summary>
public sealed class ChildControllerBear : ChildControllerBase
{
    public IChildsMeatStore? meatType1CatcherBear, meatType2CatcherBear, meatType3CatcherBear;
    public GameManagerBear? gameManagerBear { get => level as GameManagerBear; set => level = value; }
    public PlayerControllerBear? playerControllerBear { get => player as PlayerControllerBear; set => player = value; }

    protected override string[] MeatTags => BearMeatTags;
    /// <summary>
    /// CountingSensor stays null for the bear, so a bite lowers only the store chosen here.
    /// </summary>
    protected override IChildsMeatStore? Store(int kind) => kind switch { 1 => meatType1CatcherBear, 2 => meatType2CatcherBear, _ => meatType3CatcherBear };

    protected override void TellGrown() => gameManagerBear?.ChildGrows();

    protected override void BirthWalkEnded() => gameManagerBear?.CheckGrowMeatManager();
}
