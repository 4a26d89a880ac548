/*
 * Supplies a GrownChildControllerBear as the animal that HunterSensorBase sends running.
 */
namespace Thornvey.Creatures.Family;

public sealed class HunterSensorBear : HunterSensorBase
{
    [Required] public GrownChildControllerBear gChildControllerBear;
    protected override GrownChildBase? Child => gChildControllerBear;
}
