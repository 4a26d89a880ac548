namespace Thornvey.Creatures.Enemies;

/// <summary>
/// What the enemies' ragdoll switches share. Alive, the body parts are kinematic with their colliders off; at death
/// the animator goes off, the parts fall with their colliders on, the pelvis is pushed away from the attacker and
/// spins once for a moment; half a second after the spin the parts move to the ragdoll layer.
/// </summary>
public abstract class EnemyRagdollBase : Component
{
    public const float LayerDelay = 0.5f;

    /// <summary>Every rigid body of the object and its active children, collected on the first frame.</summary>
    public Rigidbody[] ragBodies = Array.Empty<Rigidbody>();
    /// <summary>Every collider of the object and its active children, collected on the first frame.</summary>
    public Collider[] ragColliders = Array.Empty<Collider>();
    [Required] public Collider? sensorCollider;
    public Animator? animator;
    /// <summary>Impulse of the death push.</summary>
    public float attackerPower;
    [Required] public Rigidbody? pelvisRb;
    public Rigidbody? sensorRigidbody;
    /// <summary>The death spin is still applied; once cleared it stays clear.</summary>
    public bool rolling;
    /// <summary>Spin limit of the pelvis while falling, radians per second.</summary>
    public float _maxAngulaVelocity;
    public float torquePower;
    /// <summary>Seconds of spin.</summary>
    public float stopTorqueTime;
    protected WaitForSeconds pointFiveSecondDelay = null!;

    protected override void Awake() => pointFiveSecondDelay = new WaitForSeconds(LayerDelay);

    protected override void Start()
    {
        rolling = true;
        ragBodies = Ragdoll.CollectBodies(gameObject);
        ragColliders = Ragdoll.CollectColliders(gameObject);
        Toggle(false, transform);
    }

    protected void Toggle(bool state, Transform? attackerPos, bool push = true)
    {
        Ragdoll.Switch(state, animator, ragBodies, ragColliders);
        AfterSwitch(state);
        if (!state) return;
        var from = attackerPos is null || attackerPos.gameObject.IsDestroyed ? transform.position : attackerPos.position;
        if (push) Ragdoll.Push(pelvisRb, from, transform.position, attackerPower, flat: FlatPush);
        if (pelvisRb is not null) pelvisRb.maxAngularVelocity = _maxAngulaVelocity;
        StartCoroutine(AddingTorque());
    }

    /// <summary>The hit sensor's state once the parts have switched.</summary>
    protected abstract void AfterSwitch(bool dead);

    /// <summary>Whether the death push keeps to the flat (a predator's) or follows the full direction.</summary>
    protected virtual bool FlatPush => false;
    /// <summary>The wait between the end of the spin and the move to the ragdoll layer.</summary>
    protected virtual WaitForSeconds SpinEndWait => pointFiveSecondDelay;
    /// <summary>Whether the body loses its tag when it freezes to sink.</summary>
    protected virtual bool UntagsOnDisappear => true;

    private IEnumerator AddingTorque()
    {
        Invoke(nameof(StopTorque), stopTorqueTime);
        while (rolling)
        {
            Ragdoll.Spin(pelvisRb, torquePower, _maxAngulaVelocity);
            yield return null;
        }
        yield return SpinEndWait;
        AfterSpin();
        ChangePartsLayer();
    }

    protected virtual void AfterSpin() { }

    public void StopTorque() => rolling = false;

    public void ChangePartsLayer() => Ragdoll.MoveToLayer(ragColliders);

    /// <summary>Before the corpse sinks: the parts stop falling and their colliders go off.</summary>
    protected void Disappear()
    {
        if (animator is not null)
        {
            animator.enabled = false;
            if (UntagsOnDisappear) animator.gameObject.tag = GameObject.Untagged;
        }
        Ragdoll.Freeze(ragBodies, ragColliders);
        AfterDisappear();
    }

    protected virtual void AfterDisappear() { }

    protected void SensorOnAndKinematic()
    {
        if (sensorCollider is not null) sensorCollider.enabled = true;
        if (sensorRigidbody is not null) sensorRigidbody.isKinematic = true;
    }
}
