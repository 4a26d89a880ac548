/*
 * Keeps the base's meat operations but charges power for an ad revival.
 */
namespace Thornvey.Creatures.Predators;

public class DangerFighterReviveManagerCroc : DangerFighterReviveManagerBase
{
    public const int AdRevivePower = 100;

    /// <summary>
    /// Being above 0, this makes the base take 100 power, after the ally has already been revived.
    /// </summary>
    protected override int AdRevivePrice => AdRevivePower;

    public void DangerFighterRevived() => PayAndRevive();
}
