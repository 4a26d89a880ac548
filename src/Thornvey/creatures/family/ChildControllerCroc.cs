using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Family;

/// <summary>The crocodile's hatchling: no after-birth leg, and the guide turns to the deer only in the tutorial.</summary>
public sealed class ChildControllerCroc : ChildControllerBase
{
    public IChildsMeatStore? zebraMeatCatcherCroc, buffaloMeatCatcherCroc, ostrichMeatCatcherCroc;
    public IFamilyGuide? arrowControllerFullCroc;
    public PlayerSecondSensorCroc? playerSecondSensorCroc;
    public GameManagerCroc? gameManagerCroc { get => level as GameManagerCroc; set => level = value; }

    protected override IChildsMeatStore? Store(int kind) => kind switch { 1 => zebraMeatCatcherCroc, 2 => ostrichMeatCatcherCroc, _ => buffaloMeatCatcherCroc };

    protected override void TellGrown() => gameManagerCroc?.CrocChildGrows();

    protected override PlayerSecondSensorBase? CountingSensor => playerSecondSensorCroc;

    protected override void AtSecondPiece()
    {
        if (gameManagerCroc is not { tutorial: true } || arrowControllerFullCroc is null || arrowControllerFullCroc.childTutIsDone) return;
        arrowControllerFullCroc.TargetIsChildsPrey();
        Prefs.SetInt("ChildTutIsDoneCroc", 1);
    }

    /// <summary>From the broken egg straight to the meat place; the camera stays on the egg meanwhile.</summary>
    public IEnumerator GotoMeatPlace()
    {
        onBirthWalk = true;
        if (mainCollider is not null) mainCollider.enabled = true;
        level?.MotherBackToSleep();
        yield return RunTo(waitPlaceForMeat);
        yield return oneSecondDelay;
        EndBirthWalk();
    }
}
