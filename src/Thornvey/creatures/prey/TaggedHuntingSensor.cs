namespace Thornvey.Creatures.Prey;

/// <summary>A sensor that alarms on any tag containing its <see cref="attackerTag"/>: with "Attacker", both the
/// player's "PlayerAttacker" and a grown child's "ChildAttacker".</summary>
public abstract class TaggedHuntingSensor : HuntingSensor
{
    [Required] public string attackerTag = "Attacker";

    protected override bool IsAttacker(string otherTag) => otherTag.Contains(attackerTag, StringComparison.Ordinal);
}
