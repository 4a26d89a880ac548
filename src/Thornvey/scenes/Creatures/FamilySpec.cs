using Thornvey.Creatures.Family;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>Where one level's family lives: the mate's start and flight, the hide place, the children's waiting point.</summary>
public sealed class FamilySpec
{
    public PlayerAnimal animal;
    /// <summary>The breeding place pad (world x, z); the nest, where she sleeps, stands behind it.</summary>
    public Vector2 breedAt;
    public Vector2 mateAt;
    public Vector2[] runPoints = [];
    /// <summary>Where the pair walks for a breeding: flat open ground 6 to 10 m from the nest.</summary>
    public Vector2 hideAt;
    /// <summary>Where the children wait for meat, near the den.</summary>
    public Vector2 waitAt;
    /// <summary>The newborn's first stop on its way from the hide place.</summary>
    public Vector2 afterBirthAt;
    /// <summary>Family predators whose deaths calm the mate; none stand in the scenes yet.</summary>
    public int familyDangerCount;
}
