namespace Thornvey.Creatures.Prey;

/// <summary>
/// A herd member's alarm trigger, apart from its body sensor: an attacker's trigger entering it alarms the herd.
/// Its object is the one a prey's death switches off, so a dead member alarms nobody.
/// </summary>
public abstract class HuntingSensor : Component
{
    /// <summary>Its own trigger, taken when created.</summary>
    public Collider? thisCollider;

    /// <summary>The zebra's and the generic herd's sensors switch their trigger on on their first frame.</summary>
    protected virtual bool EnablesTriggerOnFirstFrame => false;

    protected override void Awake() => thisCollider = GetComponent<Collider>();

    protected override void Start()
    {
        if (EnablesTriggerOnFirstFrame && thisCollider is not null) thisCollider.enabled = true;
    }

    /// <summary>Whether a contact with a collider of this tag alarms the herd.</summary>
    protected abstract bool IsAttacker(string otherTag);
    protected abstract void RaiseAlarm(Transform attacker);

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsAttacker(other.tag)) RaiseAlarm(other.transform);
    }
}

/// <summary>A sensor that alarms on any tag containing its <see cref="attackerTag"/>: with "Attacker", both the
/// player's "PlayerAttacker" and a grown child's "ChildAttacker".</summary>
public abstract class TaggedHuntingSensor : HuntingSensor
{
    [Required] public string attackerTag = "Attacker";

    protected override bool IsAttacker(string otherTag) => otherTag.Contains(attackerTag, StringComparison.Ordinal);
}

public sealed class HuntingSensorZebra : TaggedHuntingSensor
{
    [Required] public ZebrasManager? zebrasManager;

    protected override bool EnablesTriggerOnFirstFrame => true;
    protected override void RaiseAlarm(Transform attacker) => zebrasManager?.AttackerIsNearForZebras(attacker, transform);
}

public sealed class HuntingSensorOstrich : TaggedHuntingSensor
{
    [Required] public OstrichesManager? ostrichesManager;
    protected override void RaiseAlarm(Transform attacker) => ostrichesManager?.AttackerIsNearForOstrich(attacker, transform);
}

public sealed class HuntingSensorBuffalo : TaggedHuntingSensor
{
    [Required] public BuffalosManager? buffalosManager;
    protected override void RaiseAlarm(Transform attacker) => buffalosManager?.AttackerIsNearForBuffalos(attacker, transform);
}

public sealed class HuntingSensorDeer : TaggedHuntingSensor
{
    [Required] public DeersManager? deersManager;
    protected override void RaiseAlarm(Transform attacker) => deersManager?.AttackerIsNearForDeers(attacker, transform);
}

/// <summary>The generic herd's sensor: alarms on exactly "PlayerAttacker" or "ChildAttacker".</summary>
public sealed class HuntingPreySensor : HuntingSensor
{
    [Required] public PreysManager? preysManager;

    protected override bool EnablesTriggerOnFirstFrame => true;
    protected override bool IsAttacker(string otherTag) => otherTag is "PlayerAttacker" or "ChildAttacker";
    protected override void RaiseAlarm(Transform attacker) => preysManager?.AttackerIsNearPreys(attacker);
}
