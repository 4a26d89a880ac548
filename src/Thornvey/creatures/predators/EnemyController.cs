using Thornvey.Creatures.Predators;
using Thornvey.Creatures.Prey;
using Thornvey.Level;

namespace Thornvey.Creatures.Misc;

/// <summary>
/// A predator on fitted ground that steals from the den: it walks to the meat hole, takes a piece into its mouth and
/// walks off along a route. Its public steps (drop the meat, chase the player, attack) are for animation events and
/// scenes. It moves with the prey's ground mover, without the prey's steering: its own sequences aim it.
/// </summary>
public class EnemyController : PreyController
{
    public const float Reach = 2f, SlowDownNear = 7f;
    public const string MagnitudeFloat = "Magnitude", AttackTrigger = "Attack", HitTrigger = "Hit";

    public Animator? animator;
    public ProceduralSpine? spineAnimator;
    public GameObject? meatIns;
    public GameObject? meat;
    public Transform? lionMouth;
    public List<Transform> waypoint = new();
    public bool hasMeat;
    public GameManager? gameManager;
    public IMeatOnGroundGuide? arrowController;
    public WaitForSeconds oneSecondDelay = null!, pointFiveSecondDelay = null!;
    public int waypointIndex;
    public Transform? playerT;

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        spineAnimator ??= GetComponent<ProceduralSpine>();
        gameManager ??= FindObjectOfType<GameManager>(includeInactive: true);
        oneSecondDelay = new WaitForSeconds(1f);
        pointFiveSecondDelay = new WaitForSeconds(0.5f);
    }

    protected override void Start()
    {
        hasMeat = false;
        RotationYAxis = transform.eulerAngles.Y;
        initialYOffset = YOffset;
        LastRaycast = CastRay();
        RotationOffset = 0f;
        MoveForward = false;
    }

    /// <summary>No steering of its own: gravity, then the move along its heading at its speed.</summary>
    protected override void UpdateMovement()
    {
        HandleGravity();
        HandleTransforming();
    }

    private void Aim(Vector3 goal)
    {
        var d = (goal - transform.position).Flat().Normalized();
        if (d != Vector3.Zero) RotationOffset = MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg;
        MoveForward = true;
    }

    private void Halt()
    {
        animator?.SetFloat(MagnitudeFloat, 0f);
        currentSpeed = 0f;
        MoveForward = false;
    }

    private float Magnitude => animator?.GetFloat(MagnitudeFloat) ?? 0f;

    /// <summary>To the meat hole, a piece into the mouth, then off along <paramref name="theWay"/> from its first point.</summary>
    public IEnumerator GoToDefinedTarget(Transform meatHole, List<Transform> theWay)
    {
        waypoint = theWay;
        // Each theft walks its route from the start: a shorter route than the last must not be read past its end.
        waypointIndex = 0;
        MoveForward = true;
        RotationOffset = 0f;
        animator?.SetFloat(MagnitudeFloat, 0.5f);
        while (Vector3.Distance(transform.position, meatHole.position) > Reach)
        {
            float dt = Time.deltaTime;
            if (Vector3.Distance(transform.position, meatHole.position) < SlowDownNear)
                animator?.SetFloat(MagnitudeFloat, MathX.Lerp(Magnitude, 0f, 2f * dt));
            currentSpeed = MathX.Lerp(currentSpeed, maxSpeed, dt * AccelerationSpeed);
            Aim(meatHole.position);
            yield return null;
        }
        Halt();
        yield return oneSecondDelay;
        hasMeat = true;
        if (meat is not null && lionMouth is not null)
        {
            meatIns = Instantiate(meat, lionMouth);
            meatIns.transform.localPosition = Vector3.Zero;
            meatIns.transform.localRotation = MathX.Euler(90, 0, 0);
        }
        yield return pointFiveSecondDelay;
        if (waypoint.Count > 0) StartCoroutine(GoToWaypoints());
        if (gameManager is { tutorial: true } && arrowController is not null) arrowController.meatOnGround = meatIns;
    }

    /// <summary>The route, point by point; it stops at the last.</summary>
    public IEnumerator GoToWaypoints()
    {
        if (waypointIndex >= waypoint.Count) yield break;
        MoveForward = true;
        RotationOffset = 0f;
        animator?.SetFloat(MagnitudeFloat, 0.3f);
        var point = waypoint[waypointIndex];
        while (Vector3.Distance(transform.position, point.position) > Reach)
        {
            currentSpeed = MathX.Lerp(currentSpeed, maxSpeed, Time.deltaTime * AccelerationSpeed);
            Aim(point.position);
            yield return null;
        }
        if (waypointIndex >= waypoint.Count - 1)
        {
            Halt();
            yield break;
        }
        waypointIndex++;
        StartCoroutine(GoToWaypoints());
    }

    /// <summary>The carried piece falls under physics.</summary>
    public void DropTheMeat()
    {
        hasMeat = false;
        if (meatIns is null) return;
        meatIns.transform.SetParent(null, true);
        if (meatIns.GetComponent<Collider>() is { } c) c.enabled = true;
        if (meatIns.GetComponent<Rigidbody>() is { } rb) rb.isKinematic = false;
    }

    public void HitThePlayer()
    {
        if (spineAnimator is not null) spineAnimator.returnToRest = 1f;
        animator?.SetTrigger(HitTrigger);
        StartCoroutine(ChasePlayer());
    }

    /// <summary>At half speed after the player; within reach it ends, the walker still going.</summary>
    public IEnumerator ChasePlayer()
    {
        while (playerT is not null && Vector3.Distance(transform.position, playerT.position) > Reach)
        {
            currentSpeed = MathX.Lerp(currentSpeed, maxSpeed * 0.5f, Time.deltaTime * AccelerationSpeed);
            Aim(playerT.position);
            yield return null;
        }
    }

    public void LeavePlayer()
    {
        if (spineAnimator is not null) spineAnimator.returnToRest = 0f;
        animator?.ResetTrigger(HitTrigger);
    }

    public IEnumerator Attack()
    {
        animator?.SetTrigger(AttackTrigger);
        if (spineAnimator is not null) spineAnimator.enabled = false;
        yield return oneSecondDelay;
        if (spineAnimator is not null) spineAnimator.enabled = true;
    }

    public void RefreshLastRaycast() => LastRaycast = CastRay();

    public void RefreshHitGroundVars(GroundHit hit)
    {
        holdJumpPosition = hit.point;
        freezeJumpYPosition = hit.point.Y;
        YOffset = MathF.Abs(LastRaycast.point.Y - transform.position.Y);
    }
}
