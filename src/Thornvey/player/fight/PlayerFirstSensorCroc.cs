/*
 * Hands FrontSensor the crocodile's controller as its fighter.
 */
namespace Thornvey.Player;

/// <summary>The crocodile's front trigger.</summary>
public sealed class PlayerFirstSensorCroc : FrontSensor
{
    public PlayerControllerCroc? playerControllerCroc;

    /// <summary>
    /// Null until the field is assigned or FindController finds one.
    /// </summary>
    protected override IPlayerFighter? Fighter => playerControllerCroc;

    protected override void FindController() => playerControllerCroc ??= GetComponentInParent<PlayerControllerCroc>();
}
