/*
 * Routes the rewarded bonus to playerSecondSensorBear; validation fails while it is unset.
 */
using Thornvey.Player;

namespace Thornvey.Level;

public sealed class MoreBonusCanvasBear : MoreBonusPanel
{
    public PlayerSecondSensorBear? playerSecondSensorBear;
    protected override PlayerSecondSensorBase? Sensor => playerSecondSensorBear;
}
