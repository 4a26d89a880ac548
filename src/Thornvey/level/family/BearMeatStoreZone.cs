using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>A bear store's zone; the bear's interaction sensor throws the pieces.</summary>
public abstract class BearMeatStoreZone : MeatStoreZone
{
    [Required] public PlayerSecondSensorBear playerSecondSensorBear;
    protected override PlayerSecondSensorBase Sensor => playerSecondSensorBear;
}
