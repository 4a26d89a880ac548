namespace Thornvey.Level;

/// <summary>
/// The crocodile's flying power icon (one of the controller's <c>randomPowers</c>): one power when it reaches the
/// power counter. What switches it on belongs to the crocodile's abilities.
/// </summary>
public sealed class RandomPower : SpeedPickup
{
    [Required] public GameManagerCroc gameManagerCroc;
    protected override void Arrive() => gameManagerCroc.AddOneToPowerAmount();
}
