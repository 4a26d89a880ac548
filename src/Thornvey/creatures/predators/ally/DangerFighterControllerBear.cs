/*
 * Supplies the key under which the base saves and, at wake, reads back whether this ally is down.
 */
namespace Thornvey.Creatures.Predators;

public class DangerFighterControllerBear : DangerFighterControllerBase
{
    public override string DeadKey => "DangerFighterIsDeadBear";
}
