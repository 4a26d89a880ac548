namespace Thornvey.Creatures.Predators;

public class DangerFighterDetectorCroc : DangerFighterDetectorBase
{
    public DangerFighterControllerCroc? dangerFighterControllerCroc { get => ally as DangerFighterControllerCroc; set => ally = value; }
}
