using Thornvey.Creatures.Predators;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>A scene's predators as a designer sets them: looks, places around the den and by the herds, timers, health.</summary>
public sealed class PredatorSpec
{
    public required PredatorScene scene;
    /// <summary>Template 0, "the predator", and template 1, "the big predator" (it counts for the later mission).</summary>
    public required Animals.PredatorLook predator, bigPredator;
    /// <summary>The den raiders' spawn zones (world x, z), 25 to 40 m from the den; each faces the den.</summary>
    public required Vector2[] zones;
    /// <summary>Where a raider eats what it stole, 12 to 15 m from the den.</summary>
    public required Vector2 eatingPlace;
    /// <summary>The prey hunters' rings, one per hunter template, each walked from its first point; its zone is beside it.</summary>
    public required Vector2[][] hunterRings;
    /// <summary>Where the family predators stand, switched off until the mate comes.</summary>
    public required Vector2 familyAt;
    public float quickTimer = 5f, longTimer = 60f, hunterLongTimer = 45f;
    public int maxHealth = 150, bigMaxHealth = 300;
    public float reach = 2f;
    public float walkSpeed = 2f, runSpeed = 4.5f;
    /// <summary>The player or the ally this near starts a fight.</summary>
    public float firstSensorRadius = 6f;
    /// <summary>A prey hunter notices corpses this near.</summary>
    public float corpseFinderRadius = 10f;
    public GuardianSpec guardian = new();
}
