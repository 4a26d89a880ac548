/*
 * Passes an attacker's entry to the buffalo herd, with this sensor's transform marking where.
 */
namespace Thornvey.Creatures.Prey;

public sealed class HuntingSensorBuffalo : TaggedHuntingSensor
{
    [Required] public BuffalosManager? buffalosManager;
    protected override void RaiseAlarm(Transform attacker) => buffalosManager?.AttackerIsNearForBuffalos(attacker, transform);
}
