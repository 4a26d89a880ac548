/*
 * Pairs each place with the level manager step that charges power for it and with the wait between
 * steps. Stone, breed, shrine and danger fighter go straight to Pouring.Steps, while the other
 * places pass through Outlying, which adds the key for the no-power popup.
 */
using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>
/// The crocodile sensor's side of pouring power into places. The outlying places pour once a frame and, when the
/// power runs out before they open, show the no-power popup.
/// </summary>
public partial class PlayerSecondSensorCroc
{
    public IEnumerator DecreasePowerAmountForStone() => Pouring.Steps(this, gameManagerCroc.UpdatePowerLossForStone, pointZeroFiveSecondDelay);
    public IEnumerator DecreasePowerAmountForBreed() => Pouring.Steps(this, gameManagerCroc.UpdatePowerLossForBreed, pointZeroFiveSecondDelay);
    public IEnumerator DecreasePowerAmountForShrine() => Pouring.Steps(this, gameManagerCroc.UpdatePowerLossForShrine, pointZeroFiveSecondDelay);
    public IEnumerator DecreasePowerAmountForDangerFighter() => Pouring.Steps(this, gameManagerCroc.UpdatePowerLossForDangerFighter, pointZeroOneSecondDelay);
    public IEnumerator DecreasePowerAmountForTribeHouse() => Outlying(gameManagerCroc.UpdatePowerLossForTribeHouse, pointZeroZeroThreeSecondDelay, "TribeHouse");
    /// <summary>
    /// A wait of 0.0006 seconds is over before the next frame at ordinary frame rates, and Unity
    /// resumes a coroutine at most once a frame. The pouring speed therefore follows the frame
    /// rate, not the written interval.
    /// </summary>
    public IEnumerator DecreasePowerAmountForSnakeIsland() => Outlying(gameManagerCroc.UpdatePowerLossForSnake, pointZeroZeroOneSecondDelay, "SnakeIsland");
    public IEnumerator DecreasePowerAmountForSafari() => Outlying(gameManagerCroc.UpdatePowerLossForSafari, pointZeroZeroOneSecondDelay, "Safari");
    public IEnumerator DecreasePowerAmountForDungeon() => Outlying(gameManagerCroc.UpdatePowerLossForDungeon, pointZeroZeroOneSecondDelay, "Dungeon");
    public IEnumerator DecreasePowerAmountForVillage() => Outlying(gameManagerCroc.UpdatePowerLossForVillage, pointZeroZeroOneSecondDelay, "Village");
    public IEnumerator DecreasePowerAmountForMonkeyLand() => Outlying(gameManagerCroc.UpdatePowerLossForMonkeyLand, pointZeroZeroOneSecondDelay, "MonkeyLand");

    /// <summary>
    /// The place name is part of a key, not just a label: "Safari" becomes "Safari" followed by
    /// CrocPlace.UnlockedSuffix. Changing a name changes which key is used for the popup.
    /// </summary>
    private IEnumerator Outlying(Action step, WaitForSeconds interval, string place)
        => Pouring.Steps(this, step, interval, popupKey: place + CrocPlace.UnlockedSuffix);
}
