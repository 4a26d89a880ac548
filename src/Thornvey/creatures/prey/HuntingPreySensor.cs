namespace Thornvey.Creatures.Prey;

/// <summary>The generic herd's sensor: alarms on exactly "PlayerAttacker" or "ChildAttacker".</summary>
public sealed class HuntingPreySensor : HuntingSensor
{
    [Required] public PreysManager? preysManager;

    protected override bool EnablesTriggerOnFirstFrame => true;
    protected override bool IsAttacker(string otherTag) => otherTag is "PlayerAttacker" or "ChildAttacker";
    protected override void RaiseAlarm(Transform attacker) => preysManager?.AttackerIsNearPreys(attacker);
}
