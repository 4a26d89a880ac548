/*
 * Exposes the inherited sensor and player under this scene's types, storing nothing itself.
 */
using Thornvey.Player;

namespace Thornvey.Creatures.Prey;

/// <summary>The lion scene's vulture hit sensor.</summary>
public class VultureSensor : VultureSensorBase
{
    /// <summary>
    /// Reads null when sensor holds another type.
    /// </summary>
    public PlayerSecondSensor? playerSecondSensor { get => sensor as PlayerSecondSensor; set => sensor = value; }
    public PlayerController? playerController { get => player as PlayerController; set => player = value; }

}
