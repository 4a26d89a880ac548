using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>Every sensor's side of pouring power into places: the flow, its icons; the variants name the places' sequences.</summary>
public abstract partial class PlayerSecondSensorBase : IPouringSensor
{
    private readonly PouringRun pouringRun = new();

    /// <summary>The flow of power into a place is on and its sequence still runs.</summary>
    public bool IsPouring => Pouring.IsLive(this);

    /// <summary>Ends the flow, hides the icons and saves the power (with the slot it went into).</summary>
    public void StopGivingPower() => Pouring.Stop(this);

    public IEnumerator GivePowerIcons(Transform target) => Pouring.Icons(this, target);

    bool IPouringSensor.GivingPower { get => givingPower; set => givingPower = value; }
    int IPouringSensor.PowerCollectingIndex { get => powerCollectingIndex; set => powerCollectingIndex = value; }
    List<GameObject> IPouringSensor.PouringIcons => powerIcons3D;
    Transform? IPouringSensor.Mouth => Mouth;
    LevelManagerBase IPouringSensor.Level => Level;
    int IPouringSensor.LevelPower => Level.PowerAmount;
    WaitForSeconds IPouringSensor.IconInterval => pointOneSecondDelay;
    PouringRun IPouringSensor.Run => pouringRun;
}
