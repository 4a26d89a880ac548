/*
 * Supplies the lion's grown child on which the inherited trigger starts attacks and corpse walks.
 */
namespace Thornvey.Creatures.Family;

public sealed class GchildAttackSensor : GchildAttackSensorBase
{
    [Required] public GrownChildController gChildController;
    protected override GrownChildBase? Child => gChildController;
}
