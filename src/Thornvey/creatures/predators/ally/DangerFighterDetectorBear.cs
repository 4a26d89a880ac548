namespace Thornvey.Creatures.Predators;

public class DangerFighterDetectorBear : DangerFighterDetectorBase
{
    public DangerFighterControllerBear? dangerFighterControllerBear { get => ally as DangerFighterControllerBear; set => ally = value; }
}
