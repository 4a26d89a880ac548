using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>A scene's tribes as a designer sets them.</summary>
public sealed class TribeSpec
{
    public required PlayerAnimal animal;
    /// <summary>Where the camp's band comes out, from the tribe house (lion, crocodile).</summary>
    public Vector3 zoneFromHouse = new(0, 0, -4f);
    /// <summary>The bear's tribesmen: bearing (degrees from north) and distance from the den, and their spacing.</summary>
    public float bearBearing = 250f, bearDistance = 30f, bearSpacing = 3f;
    public int bearCount = 3;
    public float attackDistance = 2.5f, runDistance = 10f;
    /// <summary>How near a camp tribesman (lion, crocodile) comes to fight: inside the touch of the animal's interaction trigger.</summary>
    public float campFightDistance = 3f;
    public float maxHealth = 150f;
    public int bearMaxHealth = 50;
    /// <summary>The waking trigger's radius: inside the give-up distance, so a woken tribesman does not give up at once.</summary>
    public float sensorRadius = 8f;
    public float walkSpeed = 1f, runSpeed = 3f;
}
