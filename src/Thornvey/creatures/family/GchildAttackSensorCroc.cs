/*
 * Routes what the inherited close trigger meets to the crocodile's grown child.
 */
namespace Thornvey.Creatures.Family;

public sealed class GchildAttackSensorCroc : GchildAttackSensorBase
{
    [Required] public GrownChildControllerCroc gChildControllerCroc;
    protected override GrownChildBase? Child => gChildControllerCroc;
}
