/*
 * Adapts the revive spot to the bear's sensor: its own meat operations, a power price on the ad
 * revival and a public way into the payment.
 */
using Thornvey.Player;

namespace Thornvey.Creatures.Predators;

public class DangerFighterReviveManagerBear : DangerFighterReviveManagerBase
{
    /// <summary>
    /// The order must follow the meat kinds, since the base indexes this array by kind: meatType 3
    /// gives index 2, so the third operation is sent minus meatPrice.
    /// </summary>
    private static readonly string[] BearMeatOperations = [nameof(PlayerSecondSensorBear.ChangeMeatType1Amount),
        nameof(PlayerSecondSensorBear.ChangeMeatAmountType2), nameof(PlayerSecondSensorBear.ChangeMeatAmountType3)];
    protected override string[] MeatOperations => BearMeatOperations;
    /// <summary>
    /// Shares the Croc spot's constant, so changing the price there changes it here too.
    /// </summary>
    protected override int AdRevivePrice => DangerFighterReviveManagerCroc.AdRevivePower;

    public void DangerFighterReviveIsClicked() => PayAndRevive();
}
