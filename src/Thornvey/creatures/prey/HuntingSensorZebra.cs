/*
 * Alarms the zebra herd, after Start has switched on its trigger even if it was disabled before.
 */
namespace Thornvey.Creatures.Prey;

public sealed class HuntingSensorZebra : TaggedHuntingSensor
{
    [Required] public ZebrasManager? zebrasManager;

    protected override bool EnablesTriggerOnFirstFrame => true;
    protected override void RaiseAlarm(Transform attacker) => zebrasManager?.AttackerIsNearForZebras(attacker, transform);
}
