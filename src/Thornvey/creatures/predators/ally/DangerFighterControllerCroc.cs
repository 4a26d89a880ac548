/*
 * Names this ally's stored state; changing the key would make a fallen ally wake up standing.
 */
namespace Thornvey.Creatures.Predators;

public class DangerFighterControllerCroc : DangerFighterControllerBase
{
    public override string DeadKey => "DangerFighterIsDeadCroc";
}
