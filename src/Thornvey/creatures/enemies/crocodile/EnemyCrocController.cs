using Thornvey.Creatures.Predators;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Enemies;

/// <summary>
/// The lion lake's crocodile. It lies at home until the lion comes near, walks at it, leaps once it is in reach and
/// runs after it biting (30 a bite, and a push), and walks home when the lion gets away or the level stops. At most
/// one of its sequences runs: each switch stops them all and starts the next. Its health is a predator sensor's.
/// </summary>
public class EnemyCrocController : Component, IEnemyCrocBehaviour
{
    public const string WalkingParameter = "IsWalking", RunningParameter = "IsRunning";
    public const string JumpAttackTrigger = "JumpAttack", AttackTrigger = "Attack", DeadTrigger = "Dead";
    /// <summary>A walk gives up beyond this; a running attack beyond <see cref="RunGiveUp"/>.</summary>
    public const float WalkGiveUp = 13f, RunGiveUp = 8f;
    public const float BitePush = 20f;

    public Animator? animator;
    public NavAgent? agent;
    public Transform? crocContainer;
    public float remainTargetDistance = 2.5f;
    public float remainHomeDistance = 1f;
    public Transform? playerT;
    public float walkSpeed = 1f;
    public float runSpeed = 3f;
    [Required] public Transform? crocHome;
    public GameManager? gameManager;
    [Required] public Collider? detectorCollider;
    [Required] public Collider? bigDetector;
    public bool isDead;
    public GameObject? healthCanvas;
    public bool attacking;
    public bool hitting;
    public float playerHealthReduction = 30f;

    private Rigidbody? playerBody;
    private PlayerController? playerController;

    private Transform Body => crocContainer ?? transform;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        gameManager ??= FindObjectOfType<GameManager>(includeInactive: true);
        if (playerT is not null)
        {
            playerBody = playerT.GetComponent<Rigidbody>();
            playerController = playerT.GetComponent<PlayerController>();
        }
    }

    private float DistanceFromBody => playerT is null ? float.MaxValue : Vector3.Distance(playerT.position, Body.position);
    private float DistanceFromSelf => playerT is null ? float.MaxValue : Vector3.Distance(playerT.position, transform.position);

    private void Switch(IEnumerator next)
    {
        StopAllCoroutines();
        StartCoroutine(next);
    }

    public void WalkToPlayer() => Switch(TrackPlayerWalking());

    public void AttackPlayer() => Switch(AttackPlayerIE());

    public void LeavePlayer()
    {
        Switch(TrackHome());
        attacking = false;
        hitting = false;
    }

    public void GoToHome() => Switch(TrackHome());

    private void Move(float speed)
    {
        if (agent is null) return;
        agent.enabled = true;
        agent.speed = speed;
        agent.isStopped = false;
        if (playerT is not null) agent.SetDestination(playerT.position);
    }

    /// <summary>
    /// The walk at the lion. In reach it leaps and the close detector's contact starts the running attack; when the
    /// detector is already on round the lion no contact will come, so the attack starts at once. After a dodged leap
    /// the walk goes on testing, and turns home beyond 13.
    /// </summary>
    public IEnumerator TrackPlayerWalking()
    {
        animator?.SetBool(WalkingParameter, true);
        Move(walkSpeed);
        bool leapt = false;
        while (true)
        {
            float d = DistanceFromBody;
            if (d > remainTargetDistance)
            {
                if (d > WalkGiveUp)
                {
                    GoToHome();
                    yield break;
                }
                if (playerT is not null) agent?.SetDestination(playerT.position);
            }
            else if (leapt || detectorCollider is { enabled: true })
            {
                AttackPlayer();
                yield break;
            }
            else
            {
                leapt = true;
                animator?.SetTrigger(JumpAttackTrigger);
                if (detectorCollider is not null) detectorCollider.enabled = true;
            }
            yield return null;
        }
    }

    public IEnumerator AttackPlayerIE()
    {
        healthCanvas?.SetActive(true);
        animator?.SetBool(RunningParameter, true);
        animator?.SetBool(WalkingParameter, true);
        Move(runSpeed);
        attacking = true;
        while (attacking)
        {
            if (playerT is not null) agent?.SetDestination(playerT.position);
            float e = DistanceFromSelf;
            if (e < remainTargetDistance && !hitting)
            {
                hitting = true;
                animator?.SetTrigger(AttackTrigger);
            }
            if (gameManager is not { gameIsRunning: true } || e > RunGiveUp)
            {
                LeavePlayer();
                yield break;
            }
            yield return null;
        }
        animator?.SetBool(RunningParameter, false);
    }

    public IEnumerator TrackHome()
    {
        animator?.SetBool(RunningParameter, false);
        if (agent is not null)
        {
            agent.enabled = true;
            agent.speed = walkSpeed;
            agent.isStopped = false;
        }
        while (crocHome is not null && Vector3.Distance(crocHome.position, Body.position) > remainHomeDistance)
        {
            agent?.SetDestination(crocHome.position);
            yield return null;
        }
        animator?.SetBool(WalkingParameter, false);
        if (agent is not null) agent.enabled = false;
        if (bigDetector is not null) bigDetector.enabled = true;
        if (detectorCollider is not null) detectorCollider.enabled = false;
        healthCanvas?.SetActive(false);
    }

    /// <summary>Animation event: the bite lands on a lion still in reach.</summary>
    public void HitPlayerCroc()
    {
        if (isDead || DistanceFromBody >= remainTargetDistance) return;
        playerBody?.AddForce(Body.forward * BitePush, ForceMode.Impulse);
        playerController?.PlayerLoseHealth(playerHealthReduction);
    }

    /// <summary>Animation event: the next bite may start.</summary>
    public void RunAgain() => hitting = false;

    public void CrocIsDead()
    {
        animator?.SetTrigger(DeadTrigger);
        if (agent is not null) agent.enabled = false;
        if (detectorCollider is not null) detectorCollider.enabled = false;
        isDead = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isDead || !other.CompareTag(HuntermanGun.PlayerAttackerTag)) return;
        WalkToPlayer();
    }

    protected override void Validate(SceneValidator v)
    {
        if (detectorCollider is not null && detectorCollider is SphereCollider s && s.radius <= remainTargetDistance)
            v.Fail(this, nameof(detectorCollider), $"reaches {s.radius}; the close detector must be wider than the reach {remainTargetDistance}");
    }
}
