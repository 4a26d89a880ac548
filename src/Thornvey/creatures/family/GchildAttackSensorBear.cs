/*
 * Supplies the bear's grown child, whose Ignores makes the inherited trigger skip the hunter's
 * sensor.
 */
namespace Thornvey.Creatures.Family;

public sealed class GchildAttackSensorBear : GchildAttackSensorBase
{
    [Required] public GrownChildControllerBear gChildControllerBear;
    protected override GrownChildBase? Child => gChildControllerBear;
}
