using Thornvey.Creatures.Health;

namespace Thornvey.Creatures.Prey;

/// <summary>
/// A vulture, on its root. It sits on its perch until its detector reports a corpse; then it turns to it, flies
/// there, lands, takes one bite (which costs the player the corpse's meat power), flies home with the meat in its
/// beak and eats it on the perch. A killing hit stops the trip, drops any carried meat, empties its zone and
/// throws it down as a ragdoll.
/// </summary>
public class VultureController : Component
{
    public const string IsFlyingParameter = "IsFlying", IsEatingParameter = "IsEating";
    public const string CorpseSuffix = "Corpse";
    /// <summary>Turns end when the rotation is this close to its aim, degrees.</summary>
    public const float TurnDoneDegrees = 0.5f;
    public const float TurnRate = 3f;
    /// <summary>The landing ray along the vulture's own down, and how far under the corpse it aims.</summary>
    public const float LandingRay = 0.05f, LandingDepth = 1f;
    public const float PerchReach = 0.1f;
    public const float MeatGoneScale = 0.05f;

    public Animator? animator;
    /// <summary>The perch; every trip returns here.</summary>
    [Required] public Transform? firstPlace;
    public Transform? corpse;
    public float flyingSpeed = 8f;
    public bool isFlying, isRotating;
    public bool rolling;
    public bool hasMeat;
    /// <summary>On a trip: new corpses are ignored.</summary>
    public bool isHunting;
    public WaitForSeconds oneSecondDelay = null!, twoSecondDelay = null!;
    public int groundLayer = 1 << Layers.Ground;
    public GameObject? meatIns;
    [Required] public GameObject? meatType1, meatType2, meatType3;
    public GameObject? meat;
    [Required] public Transform? vultureMouth;
    public Rigidbody[] ragBodies = Array.Empty<Rigidbody>();
    public Collider[] ragColliders = Array.Empty<Collider>();
    [Required] public Collider? huntingCollider;
    [Required] public Collider? hittingCollider;
    [Required] public Rigidbody? pelvisRb;
    [Required] public Rigidbody? hittingRigidbody;
    public float playerPower = 70f;
    public float _maxAngulaVelocity = 60f;
    public float torquePower = 200f;
    public float stopTorqueTime = 0.2f;
    public VulturesManager? vulturesManager;
    public bool firstVulture, secondVulture, thirdVulture;
    public string firstPreyName = "Zebra", secondPreyName = "Ostrich", thirdPreyName = "Buffalo";

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        oneSecondDelay = new WaitForSeconds(1f);
        twoSecondDelay = new WaitForSeconds(2f);
    }

    protected override void Start()
    {
        meat = meatType1;
        ragBodies = Ragdoll.CollectBodies(gameObject);
        ragColliders = Ragdoll.CollectColliders(gameObject);
        ToggleVultureRagdoll(false, null);
    }

    public void GoToZebraCorpse(Transform corpseT) => BeginTrip(corpseT, GoToZebraCorpseIE);
    public void GoToOstrichCorpse(Transform corpseT) => BeginTrip(corpseT, GoToOstrichCorpseIE);
    public void GoToBuffaloCorpse(Transform corpseT) => BeginTrip(corpseT, GoToBuffaloCorpseIE);

    private void BeginTrip(Transform corpseT, Func<IEnumerator> trip)
    {
        if (isHunting) return;
        corpse = corpseT;
        StartCoroutine(trip());
    }

    public IEnumerator GoToZebraCorpseIE() => Trip(firstPreyName + CorpseSuffix, meat);
    public IEnumerator GoToOstrichCorpseIE() => Trip(secondPreyName + CorpseSuffix, meatType2);
    public IEnumerator GoToBuffaloCorpseIE() => Trip(thirdPreyName + CorpseSuffix, meatType3);

    private IEnumerator Trip(string corpseTag, GameObject? meatTemplate)
    {
        var target = corpse!;
        isRotating = true;
        isHunting = true;
        if (huntingCollider is not null) huntingCollider.enabled = false;
        yield return TurnToward(target.position);

        SetFlying(true);
        var landing = target.position + new Vector3(0, -LandingDepth, 0);
        while (isFlying)
        {
            var before = transform.position;
            transform.position = MathX.MoveTowards(before, landing, Time.deltaTime * flyingSpeed);
            // Arriving at the aim counts as landing too: a corpse lying high on a slope must not keep the bird
            // hovering under it for good.
            if (Landed(Vector3.Distance(before, transform.position)) || transform.position == landing) isFlying = false;
            else yield return null;
        }
        animator?.SetBool(IsFlyingParameter, false);
        yield return oneSecondDelay;

        if (target.gameObject.CompareTag(corpseTag))
        {
            animator?.SetBool(IsEatingParameter, true);
            yield return twoSecondDelay;
            animator?.SetBool(IsEatingParameter, false);
            TakeMeat(meatTemplate);
            var sensor = target.gameObject.GetComponent<PreySensor>();
            if (sensor is not null) StartCoroutine(sensor.ShineEffect(true));
            hasMeat = true;
            yield return oneSecondDelay;
        }

        isRotating = true;
        yield return TurnToward(firstPlace!.position);
        SetFlying(true);
        while (Vector3.Distance(transform.position, firstPlace.position) >= PerchReach)
        {
            transform.position = MathX.MoveTowards(transform.position, firstPlace.position, Time.deltaTime * flyingSpeed);
            yield return null;
        }
        isFlying = false;
        animator?.SetBool(IsFlyingParameter, false);

        if (hasMeat)
        {
            animator?.SetBool(IsEatingParameter, true);
            hasMeat = false;
            if (meatIns is not null)
            {
                var piece = meatIns.transform;
                while (piece.localScale.X > MeatGoneScale)
                {
                    piece.localScale = MathX.Lerp(piece.localScale, Vector3.Zero, MathX.Clamp01(Time.deltaTime));
                    yield return null;
                }
                Destroy(meatIns);
                meatIns = null;
            }
            animator?.SetBool(IsEatingParameter, false);
        }
        isHunting = false;
        if (huntingCollider is not null) huntingCollider.enabled = true;
    }

    private void SetFlying(bool on)
    {
        animator?.SetBool(IsFlyingParameter, on);
        isFlying = on;
    }

    /// <summary>
    /// The landing ray: within <see cref="LandingRay"/> of the ground below. It is cast from where the bird was this
    /// frame, so a fast frame that carried it into the ground still lands it (on the surface).
    /// </summary>
    private bool Landed(float step)
    {
        var down = -transform.up;
        var origin = transform.position - down * step;
        if (!Physics.Raycast(origin, down, out var hit, step + LandingRay, groundLayer, QueryTriggerInteraction.Ignore)) return false;
        if (hit.distance < step) transform.position = origin + down * hit.distance;
        return true;
    }

    /// <summary>Turns on the spot to face <paramref name="point"/> on the flat.</summary>
    private IEnumerator TurnToward(Vector3 point)
    {
        var flat = point - transform.position;
        flat.Y = 0;
        if (flat.LengthSquared() < 1e-8f)
        {
            isRotating = false;
            yield break;
        }
        var aim = MathX.LookRotation(flat);
        while (isRotating)
        {
            transform.rotation = MathX.Slerp(transform.rotation, aim, Time.deltaTime * TurnRate);
            if (MathX.Angle(transform.rotation, aim) < TurnDoneDegrees) isRotating = false;
            else yield return null;
        }
    }

    private void TakeMeat(GameObject? template)
    {
        if (template is null || vultureMouth is null) return;
        meatIns = Instantiate(template, vultureMouth);
        meatIns.transform.localPosition = Vector3.Zero;
        meatIns.transform.localRotation = MathX.Euler(90f, 0f, 0f);
        meatIns.SetActive(true);
    }

    /// <summary>At the killing hit: the trip (and any bite it started) ends, carried meat falls, the zone empties.</summary>
    public void MakeVultureDead()
    {
        StopAllCoroutines();
        if (hasMeat) DropTheMeat();
        if (vulturesManager is null) return;
        if (firstVulture) vulturesManager.firstZoneIsEmpty = true;
        else if (secondVulture) vulturesManager.secondZoneIsEmpty = true;
        else if (thirdVulture) vulturesManager.thirdZoneIsEmpty = true;
    }

    private void DropTheMeat()
    {
        hasMeat = false;
        if (meatIns is null) return;
        meatIns.transform.SetParent(null, true);
        var c = meatIns.GetComponent<Collider>();
        if (c is not null) c.enabled = true;
        var body = meatIns.GetComponent<Rigidbody>();
        if (body is not null) body.isKinematic = false;
        meatIns = null;
    }

    public void ToggleVultureRagdoll(bool state, Transform? attackerPos)
    {
        Ragdoll.Switch(state, animator, ragBodies, ragColliders);
        if (huntingCollider is not null) huntingCollider.enabled = true;
        if (hittingCollider is not null) hittingCollider.enabled = true;
        if (!state) return;
        if (huntingCollider is not null) huntingCollider.enabled = false;
        if (hittingCollider is not null) hittingCollider.enabled = false;
        if (hittingRigidbody is not null) hittingRigidbody.isKinematic = true;
        var from = attackerPos is null ? transform.position : attackerPos.position;
        Ragdoll.Push(pelvisRb, from, transform.position, playerPower);
        if (pelvisRb is not null) pelvisRb.maxAngularVelocity = _maxAngulaVelocity;
        StartCoroutine(AddingTorque());
    }

    private IEnumerator AddingTorque()
    {
        rolling = true;
        Invoke(nameof(StopTorque), stopTorqueTime);
        while (rolling)
        {
            Ragdoll.Spin(pelvisRb, torquePower, _maxAngulaVelocity);
            yield return null;
        }
        yield return oneSecondDelay;
        Ragdoll.MoveToLayer(ragColliders);
    }

    public void StopTorque() => rolling = false;

    /// <summary>Six seconds after death the body stops, sinks toward height -5 and goes off. Run by the hit sensor.</summary>
    public IEnumerator DisappearTheCorpse(WaitForSeconds delay)
    {
        yield return delay;
        enabled = false;
        Ragdoll.Freeze(ragBodies, ragColliders);
        yield return CorpseSink.Easing.Sink(transform, gameObject, Time);
    }

    protected override void Validate(SceneValidator v)
    {
        if (!(flyingSpeed > 0)) v.Fail(this, nameof(flyingSpeed), $"is {flyingSpeed}; it must be above 0");
        if (vulturesManager is not null && !(firstVulture || secondVulture || thirdVulture))
            v.Fail(this, nameof(firstVulture), "no zone flag is set, so its death would empty no zone");
    }
}
