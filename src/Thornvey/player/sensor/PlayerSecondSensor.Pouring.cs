using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>The lion sensor's side of pouring power into places: the flow, its pace per place, its icons.</summary>
public partial class PlayerSecondSensor : IPouringSensor
{
    private readonly PouringRun pouringRun = new();

    /// <summary>The flow is on and its sequence still runs.</summary>
    public override bool IsPouring => Pouring.IsLive(this);

    /// <summary>A locked place the animal entered: pour into it, or show the no-power popup.</summary>
    public void GivePowerToUnlock(Transform target, string placeName) => Pouring.Give(this, target, placeName);

    public IEnumerator GivePowerIcons(Transform target) => Pouring.Icons(this, target);

    /// <summary>Ends the flow, hides the icons and saves the power (with the slot it went into).</summary>
    public override void StopGivingPower() => Pouring.Stop(this);

    public IEnumerator DecreasePowerAmountForStone() => Pouring.Steps(this, gameManager.UpdatePowerLossForStone, pointZeroFiveSecondDelay);
    public IEnumerator DecreasePowerAmountForBreed() => Pouring.Steps(this, gameManager.UpdatePowerLossForBreed, pointZeroFiveSecondDelay);
    public IEnumerator DecreasePowerAmountForPond() => Pouring.Steps(this, gameManager.UpdatePowerLossForPond, pointZeroTwoSecondDelay);
    public IEnumerator DecreasePowerAmountForShrine() => Pouring.Steps(this, gameManager.UpdatePowerLossForShrine, pointZeroFiveSecondDelay);
    public IEnumerator DecreasePowerAmountForDangerFighter() => Pouring.Steps(this, gameManager.UpdatePowerLossForDangerFighter, pointZeroFiveSecondDelay);
    public IEnumerator DecreasePowerAmountForTribeHouse() => Pouring.Steps(this, gameManager.UpdatePowerLossForTribeHouse, pointZeroFiveSecondDelay);

    bool IPouringSensor.GivingPower { get => givingPower; set => givingPower = value; }
    int IPouringSensor.PowerCollectingIndex { get => powerCollectingIndex; set => powerCollectingIndex = value; }
    List<GameObject> IPouringSensor.PouringIcons => powerIcons3D;
    Transform? IPouringSensor.Mouth => lionMouth;
    LevelManagerBase IPouringSensor.Level => gameManager;
    int IPouringSensor.LevelPower => gameManager.powerAmount;
    WaitForSeconds IPouringSensor.IconInterval => pointOneSecondDelay;
    PouringRun IPouringSensor.Run => pouringRun;
}
