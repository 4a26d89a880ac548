/*
 * Reports an attacker to the ostrich herd, leaving its trigger's enabled state untouched at start.
 */
namespace Thornvey.Creatures.Prey;

public sealed class HuntingSensorOstrich : TaggedHuntingSensor
{
    [Required] public OstrichesManager? ostrichesManager;
    protected override void RaiseAlarm(Transform attacker) => ostrichesManager?.AttackerIsNearForOstrich(attacker, transform);
}
