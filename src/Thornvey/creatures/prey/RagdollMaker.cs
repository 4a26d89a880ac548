namespace Thornvey.Creatures.Prey;

/// <summary>
/// A prey's ragdoll switch, on its root. Alive, the body parts are kinematic with their colliders off; at death the
/// animator goes off, the parts fall with their colliders on, the body is pushed away from its killer on the flat
/// and spins for a moment; half a second after the spin the corpse can be eaten, its herd drops it and its parts
/// move to the ragdoll layer.
/// </summary>
public class RagdollMaker : Component
{
    /// <summary>Every rigid body of the root and its children but the herd-alarm sensor's, collected on the first frame.</summary>
    public Rigidbody[] ragBodies = Array.Empty<Rigidbody>();
    /// <summary>Every collider of the root and its children but the herd-alarm sensor's, collected on the first frame.</summary>
    public Collider[] ragColliders = Array.Empty<Collider>();
    [Required] public Collider? sensorCollider;
    [Required] public Rigidbody? sensorRigidbody;
    public Animator? animator;
    /// <summary>Impulse that pushes the body away from its killer.</summary>
    public float attackerPower;
    [Required] public Rigidbody? pelvisRb;
    /// <summary>The death spin is running.</summary>
    public bool rolling;
    /// <summary>Spin limit of the pelvis, radians per second.</summary>
    public float _maxAngulaVelocity;
    public float torquePower;
    /// <summary>Spin duration, seconds.</summary>
    public float stopTorqueTime;
    public ZebrasManager? zebrasManager;
    public DeersManager? deersManager;
    public OstrichesManager? ostrichesManager;
    public BuffalosManager? buffalosManager;
    public PreysManager? preysManager;
    public bool itsZebra = true, itsDeer, itsOstrich, itsBuffalo;

    private WaitForSeconds pointFiveSecondDelay = null!;

    protected override void Awake() => pointFiveSecondDelay = new WaitForSeconds(0.5f);

    protected override void Start()
    {
        rolling = true;
        var alarm = GetComponent<PreyController>()?.hunterSensor?.transform;
        ragBodies = WithoutAlarm(Ragdoll.CollectBodies(gameObject), alarm);
        ragColliders = WithoutAlarm(Ragdoll.CollectColliders(gameObject), alarm);
        ToggleRagdoll(false, null);
    }

    /// <summary>
    /// The herd-alarm sensor is no body part: switching the parts off on the first frame must not silence it, or a
    /// herd whose sensors do not switch themselves back on would never take fright. Its own object goes off at death.
    /// </summary>
    private static T[] WithoutAlarm<T>(T[] all, Transform? alarm) where T : Component
        => alarm is null ? all : Array.FindAll(all, c => !c.transform.IsChildOf(alarm));

    public void ToggleRagdoll(bool state, Transform? attackerPos)
    {
        Ragdoll.Switch(state, animator, ragBodies, ragColliders);
        if (sensorCollider is not null) sensorCollider.enabled = true;
        if (sensorRigidbody is not null) sensorRigidbody.isKinematic = true;
        if (!state) return;
        var from = attackerPos is null ? transform.position : attackerPos.position;
        Ragdoll.Push(pelvisRb, from, transform.position, attackerPower);
        if (pelvisRb is not null) pelvisRb.maxAngularVelocity = _maxAngulaVelocity;
        StartCoroutine(AddingTorque());
    }

    private IEnumerator AddingTorque()
    {
        Invoke(nameof(StopTorque), stopTorqueTime);
        while (rolling)
        {
            Ragdoll.Spin(pelvisRb, torquePower, _maxAngulaVelocity);
            yield return null;
        }
        yield return pointFiveSecondDelay;
        // A killer that switched the eating trigger off gets it back now.
        if (sensorCollider is not null) sensorCollider.enabled = true;
        TellHerd();
        ChangePartsLayer();
    }

    public void StopTorque() => rolling = false;

    private void TellHerd()
    {
        if (itsZebra) zebrasManager?.ZebraRemover();
        else if (itsDeer) deersManager?.DeerRemover();
        else if (itsOstrich) ostrichesManager?.OstrichRemover();
        else if (itsBuffalo) buffalosManager?.BuffaloRemover();
        else preysManager?.PreyRemover();
    }

    public void ChangePartsLayer() => Ragdoll.MoveToLayer(ragColliders);

    /// <summary>Before the corpse sinks: the parts stop falling and their colliders go off; the eating trigger stays.</summary>
    public void RagdollToDisappear()
    {
        if (animator is not null)
        {
            animator.enabled = false;
            animator.gameObject.tag = GameObject.Untagged;
        }
        Ragdoll.Freeze(ragBodies, ragColliders);
        if (sensorCollider is not null) sensorCollider.enabled = true;
        if (sensorRigidbody is not null) sensorRigidbody.isKinematic = true;
    }
}
