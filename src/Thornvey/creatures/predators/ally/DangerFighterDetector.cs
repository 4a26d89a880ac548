namespace Thornvey.Creatures.Predators;

public class DangerFighterDetector : DangerFighterDetectorBase
{
    public DangerFighterController? dangerFighterController { get => ally as DangerFighterController; set => ally = value; }
}
