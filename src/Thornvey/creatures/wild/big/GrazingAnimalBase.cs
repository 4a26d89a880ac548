using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>
/// A big animal with grazing points: it walks to the current point, eats there for <see cref="eatingTime"/> seconds,
/// and walks on to the next, cyclically. The walk runs at the agent's speed: its own until the first fight ends.
/// </summary>
public abstract class GrazingAnimalBase : WildFighterBase
{
    public const float PointReach = 3f;
    public const string IsEatingBool = "isEating", IsRunningBool = "isRunning", IsCastingBool = "isCasting";
    public const string IsAttackingBool = "isAttacking";
    public const float CastRate = 0.6f, ChargeRate = 0.6f, AttackRate = 0.4f;

    public bool isWalking, isEating, runStarted;
    public int pointIndex;
    public float walkSpeed = 1f;
    public float runSpeed = 3f;
    public float eatingDelta;
    public float eatingTime = 10f;
    [Required(1)] public List<Transform> points = new();
    [Required] public NavAgent? agent;
    public Rigidbody? rb;
    public CamCam? camCam;

    protected Transform CurrentPoint => points[pointIndex];

    protected override void Start() => eatingDelta = eatingTime;

    protected override void Peace()
    {
        if (isEating)
        {
            eatingDelta -= Dt;
            if (eatingDelta < 0f)
            {
                isEating = false;
                eatingDelta = eatingTime;
            }
            return;
        }
        if (!isWalking)
        {
            isWalking = true;
            Move(true);
            animator?.SetBool(IsEatingBool, false);
        }
        agent?.SetDestination(CurrentPoint.position);
        if (Vector3.Distance(transform.position, CurrentPoint.position) < PointReach)
        {
            isWalking = false;
            isEating = true;
            Move(false);
            animator?.SetBool(IsEatingBool, true);
            NextPoint();
        }
    }

    protected void NextPoint() => pointIndex = (pointIndex + 1) % points.Count;

    protected override void Move(bool on)
    {
        if (agent is not null) agent.isStopped = !on;
    }

    protected void Kinematic(bool on)
    {
        if (rb is not null) rb.isKinematic = on;
    }

    /// <summary>The fight's run toward the current point: set up once per run, then arrival within <paramref name="reach"/>.</summary>
    protected bool RunToPoint(float reach)
    {
        if (!runStarted)
        {
            if (camCam is not null) camCam.SetFightTarget(transform);
            runStarted = true;
            animator?.SetBool(IsRunningBool, true);
            Move(true);
            if (agent is not null)
            {
                agent.speed = runSpeed;
                agent.SetDestination(CurrentPoint.position);
            }
            Kinematic(false);
        }
        if (Vector3.Distance(transform.position, CurrentPoint.position) >= reach) return false;
        NextPoint();
        return true;
    }

    /// <summary>Back to grazing: walking speed, the sensor armed again, the camera off the fight.</summary>
    protected void BackToGrazing()
    {
        playerIsNear = false;
        runStarted = false;
        Move(true);
        if (agent is not null) agent.speed = walkSpeed;
        if (sensorCollider is not null) sensorCollider.enabled = true;
        if (camCam is not null) camCam.playerIsInFight = false;
    }

    protected void LeaveFight()
    {
        if (camCam is not null) camCam.playerIsInFight = false;
    }

    protected override void Validate(SceneValidator v)
    {
        base.Validate(v);
        for (int i = 0; i < points.Count; i++)
            if (points[i] is null) v.Fail(this, nameof(points), $"entry {i} is empty; the animal walks to every point");
    }
}
