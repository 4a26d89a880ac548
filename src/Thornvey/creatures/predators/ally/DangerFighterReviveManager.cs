/*
 * Opens the base's protected payment to outside callers, keeping the default meat operations and
 * an ad revival that costs no power.
 */
namespace Thornvey.Creatures.Predators;

public class DangerFighterReviveManager : DangerFighterReviveManagerBase
{
    public void DangerFighterRevived() => PayAndRevive();
}
