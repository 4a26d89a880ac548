namespace Thornvey.Creatures.Predators;

/// <summary>The crocodile's spike burst.</summary>
public class SpikeDamager : CrocDamagerBase
{
}
