namespace Thornvey.Player;

/// <summary>
/// The trigger at the animal's muzzle, on its own child object: prey or a vulture coming into it starts a lunge,
/// which runs on this component. Nothing starts while a lunge is under way. It also checks, when the scene loads,
/// the attack pieces its controller needs, since a scene with a front trigger is one the animal fights in.
/// </summary>
public abstract class FrontSensor : Component
{
    /// <summary>This object's trigger collider.</summary>
    public Collider? _collider;

    protected abstract IPlayerFighter? Fighter { get; }

    /// <summary>Finds the scene's controller of this animal when the scene did not set it.</summary>
    protected abstract void FindController();

    protected override void Awake()
    {
        _collider ??= GetComponent<Collider>();
        FindController();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var f = Fighter;
        if (f is null || f.IsAttacking) return;
        if (other.CompareTag(PlayerFight.PreySensorTag) || other.CompareTag(PlayerFight.VultureTag)) StartCoroutine(f.Attack());
        else OtherContact(other);
    }

    /// <summary>A contact that starts no lunge, outside a lunge.</summary>
    protected virtual void OtherContact(Collider other) { }

    /// <summary>Animation event: the trigger back on.</summary>
    public void EnableFirstCollider()
    {
        if (_collider is not null) _collider.enabled = true;
    }

    protected override void Validate(SceneValidator v)
    {
        var own = _collider ?? GetComponent<Collider>();
        if (own is null) v.Fail(this, nameof(_collider), "needs a trigger collider on its object");
        else if (!own.isTrigger) v.Fail(this, nameof(_collider), "must be a trigger");
        FindController();
        if (Fighter is null) v.Fail(this, "controller", "finds no player controller of its animal above it or in the scene");
        else Fighter.CheckAttackRig(v);
    }
}
