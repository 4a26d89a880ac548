using Thornvey.Creatures.Predators;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>
/// A huge prey on a path, on its detection object (its trigger sees the player's attack trigger; its forward says
/// what lies in front). It walks its closed path, eats 5 s at each point tagged "Tree", and while the player's attack
/// trigger is inside it runs at the player, stands in its attack once the player is in reach, and goes back to its
/// path when the player leaves or the level stops. One sequence runs at a time. Its health is another component's.
/// </summary>
public abstract class HugePreyControllerBase : Component, IHugePreyBehaviour
{
    public const string TreeTag = "Tree";
    public const string RunTrigger = "Run", WalkTrigger = "Walk", EatTrigger = "Eat", IsAttackingBool = "IsAttacking";
    public const float MealLength = 5f, HitPush = 20f;

    public Animator? animator;
    [Required] public NavAgent? agent;
    [Required(1)] public List<Transform> targets = new();
    public int targetIndex;
    [Required] public Transform? hugePreyContainer;
    public float remainTargetDistance = 2f;
    [Required] public Transform? playerT;
    public float walkSpeed = 1f;
    public float runSpeed = 3f;
    public WaitForSeconds fiveSecondDelay = null!;
    public bool attacking;

    /// <summary>The scene's level manager, whose stop ends an attack; found at wake when the scene leaves it out.</summary>
    public LevelManagerBase? level;

    protected LevelManagerBase? Level => level;
    /// <summary>Whether the huge prey stands in its attack this frame.</summary>
    protected virtual bool CanStrike(bool inFront, bool inReach) => inFront && inReach;
    /// <summary>The attack frame's turn toward the player.</summary>
    protected virtual void Turn(bool striking, Quaternion look)
    {
        if (striking) hugePreyContainer!.rotation = MathX.RotateTowards(hugePreyContainer.rotation, look, Time.deltaTime);
    }
    /// <summary>False once the huge prey is dead: its contacts then start nothing.</summary>
    protected virtual bool Alive => true;

    protected Transform CurrentTarget => targets[targetIndex];

    protected override void Awake()
    {
        level ??= FindObjectOfType<LevelManagerBase>(includeInactive: true);
        animator ??= GetComponent<Animator>();
        fiveSecondDelay = new WaitForSeconds(MealLength);
    }

    protected override void Start()
    {
        if (agent is not null) agent.speed = walkSpeed;
        StartCoroutine(TrackPoints());
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Alive || !other.CompareTag(WildMoves.PlayerAttackerTag)) return;
        StopAllCoroutines();
        StartCoroutine(Attack());
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!Alive || !other.CompareTag(WildMoves.PlayerAttackerTag)) return;
        BackToPath();
    }

    private void BackToPath()
    {
        StopAllCoroutines();
        StartCoroutine(TrackPoints());
        animator?.ResetTrigger(RunTrigger);
        animator?.SetTrigger(WalkTrigger);
    }

    private void Advance() => targetIndex = (targetIndex + 1) % targets.Count;

    private void Drive(float speed, Vector3 to)
    {
        if (agent is null) return;
        agent.speed = speed;
        agent.enabled = true;
        agent.SetDestination(to);
    }

    /// <summary>The path: on to the current point; a tree starts a meal; any other point is passed for the next, one a frame.</summary>
    public IEnumerator TrackPoints()
    {
        Drive(walkSpeed, CurrentTarget.position);
        while (true)
        {
            var point = CurrentTarget;
            if (Vector3.Distance(point.position, hugePreyContainer!.position) > remainTargetDistance)
            {
                agent?.SetDestination(point.position);
                yield return null;
                continue;
            }
            if (point.gameObject.CompareTag(TreeTag))
            {
                StartCoroutine(Eat());
                yield break;
            }
            Advance();
            Drive(walkSpeed, CurrentTarget.position);
            yield return null;
        }
    }

    /// <summary>A meal at a tree; the next point is chosen at once, so the walk goes on from the tree afterwards.</summary>
    public IEnumerator Eat()
    {
        Advance();
        if (agent is not null) agent.enabled = false;
        animator?.SetTrigger(EatTrigger);
        yield return fiveSecondDelay;
        animator?.SetTrigger(WalkTrigger);
        StartCoroutine(TrackPoints());
    }

    /// <summary>The fight: run at the player; in front and in reach, stand and attack; the level stopping ends it.</summary>
    public IEnumerator Attack()
    {
        Drive(runSpeed, playerT!.position);
        animator?.SetTrigger(RunTrigger);
        while (true)
        {
            var player = playerT.position;
            bool inFront = WildMoves.InFront(transform, player);
            bool inReach = Vector3.Distance(player, hugePreyContainer!.position) < remainTargetDistance;
            bool striking = CanStrike(inFront, inReach);
            var dir = player - transform.position;
            if (dir.LengthSquared() > 1e-8f) Turn(striking, MathX.LookRotation(dir));
            if (striking)
            {
                if (!attacking)
                {
                    if (agent is not null) agent.speed = 0f;
                    attacking = true;
                    animator?.SetBool(IsAttackingBool, true);
                }
            }
            else
            {
                if (attacking)
                {
                    attacking = false;
                    animator?.SetBool(IsAttackingBool, false);
                }
                if (agent is not null)
                {
                    agent.speed = runSpeed;
                    agent.SetDestination(player);
                }
            }
            if (Level is not { gameIsRunning: true })
            {
                BackToPath();
                attacking = false;
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>A blow: the push along <paramref name="direction"/>, then the health points (none while the level is stopped).</summary>
    protected void Strike(PlayerMovement? victim, Vector3 direction, float points)
    {
        victim?.GetComponent<Rigidbody>()?.AddForce(direction * HitPush, ForceMode.Impulse);
        victim?.PlayerLoseHealth(points);
    }

    protected override void Validate(SceneValidator v)
    {
        if (Level is null) v.Fail(this, "gameManager", "is missing; the attack ends when the level stops");
        if (targets.Count == 0) return;
        for (int i = 0; i < targets.Count; i++)
            if (targets[i] is null)
            {
                v.Fail(this, nameof(targets), $"entry {i} is empty");
                return;
            }
        // A path the walk could pass through without end in one frame, or pass a point without walking it.
        if (targets.Count == 1 && !targets[0].gameObject.CompareTag(TreeTag))
            v.Fail(this, nameof(targets), "holds one point that is no tree; the walk would pass it again and again");
        float gap = 2f * remainTargetDistance;
        for (int i = 0; i < targets.Count && targets.Count > 1; i++)
        {
            var a = targets[i].position;
            var b = targets[(i + 1) % targets.Count].position;
            if (Vector3.Distance(a, b) <= gap)
                v.Fail(this, nameof(targets), $"points {i} and {(i + 1) % targets.Count} lie within {gap} of each other; reaching one would reach the next");
        }
    }
}
