/*
 * Each sequence hands Pouring.Steps this sensor, the GameManager loss method of one place and a
 * wait. The loss method is bound to the gameManager held at the time of the call, so LookUpLevel
 * must have filled that field in Awake before one is asked for.
 */
using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>The lion sensor's side of pouring power into places: the flow, its pace per place, its icons.</summary>
public partial class PlayerSecondSensor
{
    public IEnumerator DecreasePowerAmountForStone() => Pouring.Steps(this, gameManager.UpdatePowerLossForStone, pointZeroFiveSecondDelay);
    public IEnumerator DecreasePowerAmountForBreed() => Pouring.Steps(this, gameManager.UpdatePowerLossForBreed, pointZeroFiveSecondDelay);
    /// <summary>
    /// The pond passes the 0.02 s wait where the other places pass 0.05 s.
    /// </summary>
    public IEnumerator DecreasePowerAmountForPond() => Pouring.Steps(this, gameManager.UpdatePowerLossForPond, pointZeroTwoSecondDelay);
    public IEnumerator DecreasePowerAmountForShrine() => Pouring.Steps(this, gameManager.UpdatePowerLossForShrine, pointZeroFiveSecondDelay);
    public IEnumerator DecreasePowerAmountForDangerFighter() => Pouring.Steps(this, gameManager.UpdatePowerLossForDangerFighter, pointZeroFiveSecondDelay);
    public IEnumerator DecreasePowerAmountForTribeHouse() => Pouring.Steps(this, gameManager.UpdatePowerLossForTribeHouse, pointZeroFiveSecondDelay);
}
