/*
 * Gives the shared ally behaviour its own stored key, so this ally's fallen state is kept apart
 * from the Bear and Croc ones.
 */
namespace Thornvey.Creatures.Predators;

public class DangerFighterController : DangerFighterControllerBase
{
    public override string DeadKey => "DangerFighterIsDead";
}
