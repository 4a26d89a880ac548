using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Predators;

/// <summary>
/// A predator, on its own object (with its animator); its container holds the whole body and the agent. One role,
/// the first of its flags in this order:
/// <list type="number">
/// <item>family predator: runs at the mate and plays its attack there, again and again, without harm;</item>
/// <item>den raider: walks to the den, waits a second, steals a piece of first-kind meat (the piece and 25 power),
/// carries it to its eating place, eats it, and leaves the scene once the player is more than 10 m away;</item>
/// <item>prey hunter: walks its ring of patrol points.</item>
/// </list>
/// Its health (the predator sensor) calls <see cref="MakeDangerDead"/> once when it dies. Each scene's copy names
/// its scene services and adds its own quirks (the lion's tutorial hold, the crocodile's den warning).
/// </summary>
public abstract partial class DangerControllerBase : Component
{
    public const string IsRunning = "IsRunning", IsWalking = "IsWalking", IsEating = "IsEating", AttackTrigger = "Attack";
    /// <summary>A raider steals within this distance of the den point.</summary>
    public const float DenReach = 2f;
    /// <summary>A patrol point counts as reached nearer than this.</summary>
    public const float PointReach = 2f;
    /// <summary>A resting raider leaves once the player is farther than this.</summary>
    public const float LeaveDistance = 10f;
    public const float RemoveCheckDelay = 5f;
    public const int StolenPower = 25;
    public const float MeatGoneScale = 0.05f;

    public int pointIndex;
    /// <summary>The reach: attack range in the family raid, arrival distance at the eating place.</summary>
    public float remainTargetDistance = 2f;
    public float walkSpeed = 1f;
    public float runSpeed = 3f;
    public float playerHealthReduction = 10f;
    public bool familyDanger, havenDanger, preyDanger;
    public bool hasMeat;
    public bool chasingDeadPrey;
    public bool attacking;
    public bool isAttackingPlayer;
    public bool isTrackingPoints;
    public Transform? dangerContainer;
    public Transform? playerT;
    public Transform? dangerFighterT;
    /// <summary>The mate, a family predator's target; without one it stands idle.</summary>
    public Transform? motherT;
    public Transform? haven;
    public Transform? dangerMouth;
    public List<Transform> points = new();
    public GameObject? meat;
    public GameObject? preyFinder;
    /// <summary>The piece made last; kept after it is dropped.</summary>
    public GameObject? meatIns;
    public NavAgent? agent;
    public Collider? dangerFirstSensorCollider;
    public Collider? containerCollider;
    public PreyDangersManager? preyDangersManager;
    public Animator? animator;
    public WaitForSeconds oneSecondDelay = null!;
    public bool inFirstGroup;
    public bool dangerIsDead;

    protected abstract Transform? EatingPlace { get; }
    /// <summary>The scene's level manager and the player's interaction sensor; found at wake when the scene leaves them out.</summary>
    public LevelManagerBase? level;
    public PlayerSecondSensorBase? sensor;
    /// <summary>The dying family predator tells the mate.</summary>
    protected abstract void ReportToMate();
    /// <summary>What a kill counts for in the scene's missions.</summary>
    protected virtual void CountForMissions() { }
    /// <summary>The lion stays at its eating place with the piece while the tutorial runs.</summary>
    protected virtual bool HoldsAtEatingPlace => false;
    /// <summary>The crocodile and the bear eat the piece made last wherever it lies; the lion only one it holds.</summary>
    protected virtual bool EatsDroppedPiece => true;
    /// <summary>Each frame on the way to the den while still beyond its reach.</summary>
    protected virtual void OnWayToDen(float distance) { }
    protected virtual void OnTheft(GameObject piece) { }
    /// <summary>The crocodile's agent is only stopped; the others switch theirs off.</summary>
    protected virtual void StopAgentAtDeath()
    {
        if (agent is not null) agent.enabled = false;
    }

    public bool IsFamily => familyDanger;
    public bool IsRaider => !familyDanger && havenDanger;
    public bool IsHunter => !familyDanger && !havenDanger && preyDanger;

    private Transform Container => dangerContainer ?? transform;

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        oneSecondDelay = new WaitForSeconds(1f);
        level ??= FindObjectOfType<LevelManagerBase>(includeInactive: true);
        sensor ??= FindObjectOfType<PlayerSecondSensorBase>(includeInactive: true);
    }

    /// <summary>The role dispatch.</summary>
    protected override void Start()
    {
        if (IsFamily)
        {
            animator?.SetBool(IsRunning, true);
            StartCoroutine(AttackFamily());
        }
        else if (IsRaider) StartCoroutine(AttackHaven());
        else if (IsHunter)
        {
            StartCoroutine(TrackPoints());
            inFirstGroup = preyDangersManager is { lastGroupIndex: 1 };
        }
    }

    // ---- family raid ----

    public IEnumerator AttackFamily()
    {
        var mate = motherT;
        if (mate is null) yield break;
        Walk(runSpeed, mate.position);
        yield return Approach(Container, mate, remainTargetDistance);
        // The agent keeps its last destination while the attack plays.
        animator?.SetTrigger(AttackTrigger);
    }

    // ---- den raid ----

    public IEnumerator AttackHaven()
    {
        var den = haven!;
        animator?.SetBool(IsWalking, true);
        Walk(walkSpeed, den.position);
        for (float d; (d = Vector3.Distance(Container.position, den.position)) > DenReach;)
        {
            OnWayToDen(d);
            agent?.SetDestination(den.position);
            yield return null;
        }
        SetSpeed(0f);
        animator?.SetBool(IsWalking, false);
        yield return oneSecondDelay;

        if (sensor is not null && sensor.MeatCount(0) > 0) Steal(sensor);

        var place = EatingPlace!;
        animator?.SetBool(IsWalking, true);
        SetSpeed(walkSpeed);
        agent?.SetDestination(place.position);
        yield return Approach(Container, place, remainTargetDistance);
        SetSpeed(0f);
        animator?.SetBool(IsEating, true);
        if (HoldsAtEatingPlace) yield break;

        bool held = hasMeat;
        hasMeat = false;
        var piece = held || EatsDroppedPiece ? meatIns : null;
        if (piece is not null && IsStillOurs(piece))
        {
            eatingPiece = piece;
            var t = piece.transform;
            // The loop ends as soon as the piece is not ours to eat any more (the player took it up).
            while (IsStillOurs(piece) && t.localScale.X > MeatGoneScale)
            {
                t.localScale -= t.localScale * MathX.Clamp01(Time.deltaTime);
                yield return null;
            }
            if (IsStillOurs(piece))
            {
                Destroy(piece);
                meatIns = null;
            }
            eatingPiece = null;
        }
        animator?.SetBool(IsWalking, false);
        animator?.SetBool(IsEating, false);
        RemovingProcess();
    }

    private void Steal(PlayerSecondSensorBase sensor)
    {
        hasMeat = true;
        var piece = Instantiate(meat!, dangerMouth);
        piece.transform.localPosition = Vector3.Zero;
        piece.transform.localRotation = MathX.Euler(90f, 0f, 0f);
        piece.SetActive(true);
        meatIns = piece;
        sensor.PlayerLoseMeat();
        level?.PlayerGivesPower(StolenPower, true);
        OnTheft(piece);
    }

    /// <summary>
    /// A piece still in this predator's mouth, or lying loose where it was dropped; not one the player has picked up
    /// (it is held still, its collider off) or handed in at the den.
    /// </summary>
    public bool IsStillOurs(GameObject piece)
    {
        if (piece.IsDestroyed || !piece.activeInHierarchy) return false;
        var parent = piece.transform.Parent;
        if (parent is not null) return parent == dangerMouth;
        var body = piece.GetComponent<Rigidbody>();
        var collider = piece.GetComponent<Collider>();
        return body is { isKinematic: false } || collider is { enabled: true };
    }

    // ---- leaving ----

    /// <summary>Every 5 s: a live predator more than 10 m from the player leaves the scene, with no reward or report.</summary>
    public void RemovingProcess()
    {
        if (dangerIsDead || !gameObject.activeInHierarchy) return;
        // A family predator leaves only by dying, so its mate's count of deaths can always be reached.
        if (IsFamily) return;
        if (playerT is not null && Vector3.Distance(transform.position, playerT.position) > LeaveDistance)
        {
            Container.gameObject.SetActive(false);
            return;
        }
        Invoke(nameof(RemovingProcess), RemoveCheckDelay);
    }

    // ---- patrol ----

    public IEnumerator TrackPoints()
    {
        animator?.SetBool(IsWalking, true);
        SetSpeed(walkSpeed);
        if (agent is not null) agent.enabled = true;
        isTrackingPoints = true;
        while (isTrackingPoints && points.Count > 0)
        {
            if (pointIndex < 0 || pointIndex >= points.Count) pointIndex = 0;
            var point = points[pointIndex];
            agent?.SetDestination(point.position);
            if (Vector3.Distance(transform.position, point.position) < PointReach) pointIndex = pointIndex + 1 >= points.Count ? 0 : pointIndex + 1;
            yield return null;
        }
    }

    // ---- animation events ----

    /// <summary>The end of the attack animation: a family predator runs at the mate again.</summary>
    public void RunAgain()
    {
        if (IsFamily) StartCoroutine(AttackFamily());
        else attacking = false;
    }

    /// <summary>
    /// The blow of the attack animation, on the current target wherever it is now: a family predator's does nothing.
    /// </summary>
    public void HitPlayer()
    {
        if (IsFamily) return;
        if (isAttackingPlayer) PlayerBody?.PlayerLoseHealth(playerHealthReduction);
        else Ally?.DangerFighterLoseHealth(playerHealthReduction);
    }

    public void ActivateConCollider() => SetCollider(containerCollider, true);

    public void DeactivateConCollider() => SetCollider(containerCollider, false);

    // ---- meat and death ----

    /// <summary>The held piece falls where the predator stands and lies loose; <see cref="meatIns"/> keeps it.</summary>
    public void DropTheMeat()
    {
        hasMeat = false;
        var piece = meatIns;
        if (piece is null || piece.IsDestroyed) return;
        piece.transform.SetParent(null, true);
        var c = piece.GetComponent<Collider>();
        if (c is not null) c.enabled = true;
        var body = piece.GetComponent<Rigidbody>();
        if (body is not null) body.isKinematic = false;
    }

    /// <summary>Once, from the predator's health, before its ragdoll falls.</summary>
    public void MakeDangerDead()
    {
        if (dangerIsDead) return;
        StopEverything();
        dangerIsDead = true;
        if (hasMeat) DropTheMeat();
        // Killed mid-fight it must leave no invisible body behind.
        SetCollider(containerCollider, false);
        if (IsFamily) ReportToMate();
        else if (IsHunter)
        {
            preyFinder?.SetActive(false);
            if (inFirstGroup) preyDangersManager?.CheckFirstGroupIsAlive();
            else preyDangersManager?.CheckSecondGroupIsAlive();
        }
        CountForMissions();
        StopAgentAtDeath();
    }

    // ---- helpers ----

    private void Walk(float speed, Vector3 to)
    {
        SetSpeed(speed);
        if (agent is not null)
        {
            agent.enabled = true;
            agent.isStopped = false;
            agent.SetDestination(to);
        }
    }

    /// <summary>Follows <paramref name="target"/> on the agent until <paramref name="mover"/> is within <paramref name="reach"/> of it.</summary>
    private IEnumerator Approach(Transform mover, Transform target, float reach)
    {
        while (Vector3.Distance(mover.position, target.position) > reach)
        {
            agent?.SetDestination(target.position);
            yield return null;
        }
    }

    private void SetSpeed(float speed)
    {
        if (agent is not null) agent.speed = speed;
    }

    private static void SetCollider(Collider? c, bool on)
    {
        if (c is not null && !c.IsDestroyed) c.enabled = on;
    }

    /// <summary>Lion and crocodile: a kill at mission 3 counts for it, then one at mission 10 (read afresh).</summary>
    protected static void CountKill(MissionChain? chain, bool type1, bool type2)
    {
        if (chain is null) return;
        if (chain.Level == 3 && type1) chain.ProgressInTask3();
        if (chain.Level == 10 && type2) chain.ProgressInTask10();
    }

    protected override void Validate(SceneValidator v)
    {
        if (!(remainTargetDistance > 0)) v.Fail(this, nameof(remainTargetDistance), $"is {remainTargetDistance}; a predator with no reach never arrives");
        if (!familyDanger && !havenDanger && !preyDanger) return;
        if (IsHunter)
        {
            if (points.Count == 0) v.Fail(this, nameof(points), "a prey hunter needs patrol points");
            else if (pointIndex < 0 || pointIndex >= points.Count) v.Fail(this, nameof(pointIndex), $"is {pointIndex}; there are {points.Count} points");
            for (int i = 0; i < points.Count; i++)
                if (points[i] is null) v.Fail(this, $"{nameof(points)}[{i}]", "is empty");
            if (preyDangersManager is null) v.Fail(this, nameof(preyDangersManager), "a prey hunter reports its death to its spawner");
            if (dangerMouth is null) v.Fail(this, nameof(dangerMouth), "a prey hunter carries a corpse's piece in its mouth");
        }
        else
        {
            // A family predator's fights end in the den raid too.
            if (haven is null) v.Fail(this, nameof(haven), "a den raider or family predator needs the den point");
            if (EatingPlace is null) v.Fail(this, "eating place", "a den raider or family predator needs its eating place");
        }
        if (IsRaider && (meat is null || dangerMouth is null)) v.Fail(this, nameof(meat), "a den raider needs its meat template and mouth");
        if (dangerContainer is null) v.Fail(this, nameof(dangerContainer), "is not set");
    }
}
