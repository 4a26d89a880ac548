/*
 * Supplies a GrownChildController as the animal that HunterSensorBase sends running.
 */
namespace Thornvey.Creatures.Family;

public sealed class HunterSensor : HunterSensorBase
{
    [Required] public GrownChildController gChildController;
    protected override GrownChildBase? Child => gChildController;
}
