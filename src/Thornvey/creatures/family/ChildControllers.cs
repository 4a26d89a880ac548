using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Family;

/// <summary>The lion's newborn: its stores include the player's count, and its second piece turns the guide.</summary>
public sealed class ChildController : ChildControllerBase
{
    public IChildsMeatStore? zebraMeatCatcher, buffaloMeatCatcher, ostrichMeatCatcher;
    public IFamilyGuide? arrowController;
    public TaskbarManagerLion? taskbarManager;
    public GameManager? gameManager;
    public PlayerController? playerController;
    public PlayerSecondSensor? playerSecondSensor;

    protected override LevelManagerBase? Level => gameManager;
    protected override int ExtensionLevel => gameManager?.extendShrineLevel ?? 0;
    protected override bool CapsTheDraw => true;
    protected override IChildsMeatStore? Store(int kind) => kind switch { 1 => zebraMeatCatcher, 2 => ostrichMeatCatcher, _ => buffaloMeatCatcher };
    protected override int Eaten => gameManager?.firstChildEatenCount ?? 0;
    protected override string EatenKey => "FirstChildEatenCount";

    protected override void FindSceneParts()
    {
        gameManager ??= FindObjectOfType<GameManager>(includeInactive: true);
        playerController ??= FindObjectOfType<PlayerController>(includeInactive: true);
    }

    protected override void AddEaten(int n) { if (gameManager is not null) gameManager.firstChildEatenCount += n; }
    protected override void ResetEaten() { if (gameManager is not null) gameManager.firstChildEatenCount = 0; }
    protected override void TellGrown() => gameManager?.ChildGrows();

    protected override void LowerPlayersMeat(int kind)
    {
        switch (kind)
        {
            case 1: playerSecondSensor?.ChangeZebraMeatAmount(-1); break;
            case 2: playerSecondSensor?.ChangeOstrichMeatAmount(-1); break;
            default: playerSecondSensor?.ChangeBuffaloMeatAmount(-1); break;
        }
    }

    protected override void AtSecondPiece()
    {
        if (arrowController is null || arrowController.childTutIsDone) return;
        arrowController.TargetIsChildsPrey();
        Prefs.SetInt("ChildTutIsDone", 1);
    }

    public IEnumerator GotoMeatPlace(Transform theAfterBirthT) => BirthWalkFrom(theAfterBirthT);
    protected override void MateBackToSleep() => gameManager?.MotherBackToSleep();
    protected override void StartPlayerAfterBirth() => playerController?.StartMovementAfterBirth();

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
    public GameManagerCroc? gameManagerCroc;
    public PlayerControllerCroc? playerControllerCroc;
    public IFamilyGuide? arrowControllerFullCroc;
    public PlayerSecondSensorCroc? playerSecondSensorCroc;

    protected override LevelManagerBase? Level => gameManagerCroc;
    protected override int ExtensionLevel => gameManagerCroc?.extendShrineLevelCroc ?? 0;
    protected override IChildsMeatStore? Store(int kind) => kind switch { 1 => zebraMeatCatcherCroc, 2 => ostrichMeatCatcherCroc, _ => buffaloMeatCatcherCroc };
    protected override int Eaten => gameManagerCroc?.firstChildEatenCountCroc ?? 0;
    protected override string EatenKey => "FirstChildEatenCountCroc";

    protected override void FindSceneParts()
    {
        gameManagerCroc ??= FindObjectOfType<GameManagerCroc>(includeInactive: true);
        playerControllerCroc ??= FindObjectOfType<PlayerControllerCroc>(includeInactive: true);
    }

    protected override void AddEaten(int n) { if (gameManagerCroc is not null) gameManagerCroc.firstChildEatenCountCroc += n; }
    protected override void ResetEaten() { if (gameManagerCroc is not null) gameManagerCroc.firstChildEatenCountCroc = 0; }
    protected override void TellGrown() => gameManagerCroc?.CrocChildGrows();

    protected override void LowerPlayersMeat(int kind)
    {
        switch (kind)
        {
            case 1: playerSecondSensorCroc?.ChangeZebraMeatAmount(-1); break;
            case 2: playerSecondSensorCroc?.ChangeOstrichMeatAmount(-1); break;
            default: playerSecondSensorCroc?.ChangeBuffaloMeatAmount(-1); break;
        }
    }

    protected override void AtSecondPiece()
    {
        if (gameManagerCroc is not { tutorial: true } || arrowControllerFullCroc is null || arrowControllerFullCroc.childTutIsDone) return;
        arrowControllerFullCroc.TargetIsChildsPrey();
        Prefs.SetInt("ChildTutIsDoneCroc", 1);
    }

    protected override void MateBackToSleep() => gameManagerCroc?.MotherBackToSleep();
    protected override void StartPlayerAfterBirth() => playerControllerCroc?.StartMovementAfterBirth();

    /// <summary>From the broken egg straight to the meat place; the camera stays on the egg meanwhile.</summary>
    public IEnumerator GotoMeatPlace()
    {
        onBirthWalk = true;
        if (mainCollider is not null) mainCollider.enabled = true;
        MateBackToSleep();
        yield return RunTo(waitPlaceForMeat);
        yield return oneSecondDelay;
        EndBirthWalk();
    }
}

/// <summary>The bear's cub: it eats from the stores alone and touches no guide.</summary>
public sealed class ChildControllerBear : ChildControllerBase
{
    public IChildsMeatStore? meatType1CatcherBear, meatType2CatcherBear, meatType3CatcherBear;
    public GameManagerBear? gameManagerBear;
    public PlayerControllerBear? playerControllerBear;

    protected override LevelManagerBase? Level => gameManagerBear;
    protected override int ExtensionLevel => gameManagerBear?.extendShrineLevelBear ?? 0;
    protected override string[] MeatTags => BearMeatTags;
    protected override IChildsMeatStore? Store(int kind) => kind switch { 1 => meatType1CatcherBear, 2 => meatType2CatcherBear, _ => meatType3CatcherBear };
    protected override int Eaten => gameManagerBear?.firstChildEatenCountBear ?? 0;
    protected override string EatenKey => "FirstChildEatenCountBear";

    protected override void FindSceneParts()
    {
        gameManagerBear ??= FindObjectOfType<GameManagerBear>(includeInactive: true);
        playerControllerBear ??= FindObjectOfType<PlayerControllerBear>(includeInactive: true);
    }

    protected override void AddEaten(int n) { if (gameManagerBear is not null) gameManagerBear.firstChildEatenCountBear += n; }
    protected override void ResetEaten() { if (gameManagerBear is not null) gameManagerBear.firstChildEatenCountBear = 0; }
    protected override void TellGrown() => gameManagerBear?.ChildGrows();

    public IEnumerator GotoMeatPlace(Transform theAfterBirthT) => BirthWalkFrom(theAfterBirthT);
    protected override void MateBackToSleep() => gameManagerBear?.MotherBackToSleep();
    protected override void StartPlayerAfterBirth() => playerControllerBear?.StartMovementAfterBirth();

    protected override void BirthWalkEnded() => gameManagerBear?.CheckGrowMeatManager();
}
