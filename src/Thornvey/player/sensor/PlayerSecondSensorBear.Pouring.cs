using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>The bear sensor's side of pouring power into its four places, each with its own entry point.</summary>
public partial class PlayerSecondSensorBear : IPouringSensor
{
    private readonly PouringRun pouringRun = new();

    public override bool IsPouring => Pouring.IsLive(this);

    public void GivePowerForStone(Transform target) => Pouring.Give(this, target, "Stone", DecreasePowerAmountForStone());
    public void GivePowerForBreed(Transform target) => Pouring.Give(this, target, "Breed", DecreasePowerAmountForBreed());
    public void GivePowerForShrine(Transform target) => Pouring.Give(this, target, "Shrine", DecreasePowerAmountForShrine());
    public void GivePowerForDangerFighter(Transform target) => Pouring.Give(this, target, "DangerFighter", DecreasePowerAmountForDangerFighter());

    public IEnumerator GivePowerIcons(Transform target) => Pouring.Icons(this, target);

    public override void StopGivingPower() => Pouring.Stop(this);

    public IEnumerator DecreasePowerAmountForStone() => Pouring.Steps(this, gameManagerBear.UpdatePowerLossForStone, pointZeroFiveSecondDelay);
    public IEnumerator DecreasePowerAmountForBreed() => Pouring.Steps(this, gameManagerBear.UpdatePowerLossForBreed, pointZeroFiveSecondDelay);
    public IEnumerator DecreasePowerAmountForShrine() => Pouring.Steps(this, gameManagerBear.UpdatePowerLossForShrine, pointZeroFiveSecondDelay);
    public IEnumerator DecreasePowerAmountForDangerFighter() => Pouring.Steps(this, gameManagerBear.UpdatePowerLossForDangerFighter, pointZeroFiveSecondDelay);

    bool IPouringSensor.GivingPower { get => givingPower; set => givingPower = value; }
    int IPouringSensor.PowerCollectingIndex { get => powerCollectingIndex; set => powerCollectingIndex = value; }
    List<GameObject> IPouringSensor.PouringIcons => powerIcons3D;
    Transform? IPouringSensor.Mouth => playerMouth;
    LevelManagerBase IPouringSensor.Level => gameManagerBear;
    int IPouringSensor.LevelPower => gameManagerBear.powerAmountBear;
    WaitForSeconds IPouringSensor.IconInterval => pointOneSecondDelay;
    PouringRun IPouringSensor.Run => pouringRun;
}
