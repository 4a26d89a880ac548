using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>A crocodile store's zone; the crocodile's interaction sensor throws the pieces.</summary>
public abstract class CrocMeatStoreZone : MeatStoreZone
{
    [Required] public PlayerSecondSensorCroc playerSecondSensorCroc;
    protected override PlayerSecondSensorBase Sensor => playerSecondSensorCroc;
}
