/*
 * Routes the rewarded bonus to playerSecondSensorCroc; validation fails while it is unset.
 */
using Thornvey.Player;

namespace Thornvey.Level;

public sealed class MoreBonusCanvasCroc : MoreBonusPanel
{
    public PlayerSecondSensorCroc? playerSecondSensorCroc;
    protected override PlayerSecondSensorBase? Sensor => playerSecondSensorCroc;
}
