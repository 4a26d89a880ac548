/*
 * Gives typed access to the inherited sensor and player, keeping no copy.
 */
using Thornvey.Player;

namespace Thornvey.Creatures.Prey;

/// <summary>The crocodile scene's vulture hit sensor.</summary>
public class VultureSensorCroc : VultureSensorBase
{
    /// <summary>
    /// A mismatched sensor reads as null, without throwing.
    /// </summary>
    public PlayerSecondSensorCroc? playerSecondSensorCroc { get => sensor as PlayerSecondSensorCroc; set => sensor = value; }
    public PlayerControllerCroc? playerControllerCroc { get => player as PlayerControllerCroc; set => player = value; }

}
