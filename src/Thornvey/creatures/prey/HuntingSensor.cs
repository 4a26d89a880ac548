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
