/*
 * Supplies a GrownChildControllerCroc as the animal that HunterSensorBase sends running.
 */
namespace Thornvey.Creatures.Family;

public sealed class HunterSensorCroc : HunterSensorBase
{
    [Required] public GrownChildControllerCroc gChildControllerCroc;
    protected override GrownChildBase? Child => gChildControllerCroc;
}
