namespace Thornvey.Creatures.Prey;

/// <summary>
/// SEAM(level manager): the one thing a corpse needs of its scene's level manager. The level managers
/// (GameManager, GameManagerCroc, GameManagerBear) are being written elsewhere; until they are in, a corpse looks
/// this interface up in its scene when it is created. Once they are in, PreySensor takes the manager named by its
/// scene flags instead and this interface goes.
/// </summary>
public interface IPreyLevel
{
    /// <summary>Takes power from the player: nothing at all when the player has less than the amount; the power
    /// counter shows its "PowerLost" warning when asked.</summary>
    void PlayerGivesPower(int amount, bool warning);
}
