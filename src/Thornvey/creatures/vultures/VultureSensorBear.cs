/*
 * Inherits its hit handling; the properties only narrow the inherited sensor and player.
 */
using Thornvey.Player;

namespace Thornvey.Creatures.Prey;

/// <summary>The bear scene's vulture hit sensor.</summary>
public class VultureSensorBear : VultureSensorBase
{
    public PlayerSecondSensorBear? playerSecondSensorBear { get => sensor as PlayerSecondSensorBear; set => sensor = value; }
    /// <summary>
    /// Setting this overwrites the inherited player.
    /// </summary>
    public PlayerControllerBear? playerControllerBear { get => player as PlayerControllerBear; set => player = value; }

}
