/*
 * Routes the rewarded bonus to playerSecondSensor, which scene validation requires to be set.
 */
using Thornvey.Player;

namespace Thornvey.Level;

public sealed class MoreBonusCanvas : MoreBonusPanel
{
    public PlayerSecondSensor? playerSecondSensor;
    protected override PlayerSecondSensorBase? Sensor => playerSecondSensor;
}
