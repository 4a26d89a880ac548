/*
 * Ties each of the four places to the level manager step that charges power for it. A Give method
 * builds a fresh coroutine with the matching Decrease method and passes it, with the target and
 * the place's name, to Pouring.Give.
 */
using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>The bear sensor's side of pouring power into its four places, each with its own entry point.</summary>
public partial class PlayerSecondSensorBear
{
    public void GivePowerForStone(Transform target) => Pouring.Give(this, target, "Stone", DecreasePowerAmountForStone());
    public void GivePowerForBreed(Transform target) => Pouring.Give(this, target, "Breed", DecreasePowerAmountForBreed());
    public void GivePowerForShrine(Transform target) => Pouring.Give(this, target, "Shrine", DecreasePowerAmountForShrine());
    public void GivePowerForDangerFighter(Transform target) => Pouring.Give(this, target, "DangerFighter", DecreasePowerAmountForDangerFighter());

    /// <summary>
    /// The manager's method is handed over as a delegate for Pouring.Steps to call, so
    /// gameManagerBear must already be assigned when this is called.
    /// </summary>
    public IEnumerator DecreasePowerAmountForStone() => Pouring.Steps(this, gameManagerBear.UpdatePowerLossForStone, pointZeroFiveSecondDelay);
    public IEnumerator DecreasePowerAmountForBreed() => Pouring.Steps(this, gameManagerBear.UpdatePowerLossForBreed, pointZeroFiveSecondDelay);
    public IEnumerator DecreasePowerAmountForShrine() => Pouring.Steps(this, gameManagerBear.UpdatePowerLossForShrine, pointZeroFiveSecondDelay);
    public IEnumerator DecreasePowerAmountForDangerFighter() => Pouring.Steps(this, gameManagerBear.UpdatePowerLossForDangerFighter, pointZeroFiveSecondDelay);
}
