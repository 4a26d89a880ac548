/*
 * Hands FrontSensor the lion's controller as its fighter.
 */
namespace Thornvey.Player;

/// <summary>The lion's front trigger.</summary>
public sealed class PlayerFirstSensor : FrontSensor
{
    public PlayerController? attackerController;

    protected override IPlayerFighter? Fighter => attackerController;

    /// <summary>
    /// An assigned controller is kept; only null starts the parent search.
    /// </summary>
    protected override void FindController() => attackerController ??= GetComponentInParent<PlayerController>();
}
