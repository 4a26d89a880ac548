/*
 * Alarms the deer herd through its manager; with none set, entries are ignored.
 */
namespace Thornvey.Creatures.Prey;

public sealed class HuntingSensorDeer : TaggedHuntingSensor
{
    [Required] public DeersManager? deersManager;
    protected override void RaiseAlarm(Transform attacker) => deersManager?.AttackerIsNearForDeers(attacker, transform);
}
