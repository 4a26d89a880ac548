using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>A lion store's zone; the lion's interaction sensor throws the pieces.</summary>
public abstract class LionMeatStoreZone : MeatStoreZone
{
    [Required] public PlayerSecondSensor playerSecondSensor;
    protected override PlayerSecondSensorBase Sensor => playerSecondSensor;
}
