using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>
/// A snake of Snake Island. Each frame, in this order: its death (the kinds with health); on the player's trail it
/// waits out a bite, or charges its cast (the marker grows with it) and bites, or chases and stops within
/// <see cref="disToAttack"/>; otherwise it goes home. The kinds differ in cast rate, bite trigger and what sends
/// them home.
/// </summary>
public abstract class SnakeBase : Component
{
    public const string IsCastingBool = "isCasting", IsRunningBool = "isRunning";
    public const float HomeDelay = 2f, HomeReach = 2f, ChaseSlack = 0.2f;

    public float disToAttack = 3f;
    public float disToDamage = 3f;
    public float speed = 1f;
    public float damage = 5f;
    public float castingTime;
    public bool playerIsNear, isCasting, isAttacking, isAwayFromHome, castStarted, runStarted;
    /// <summary>Where the snake lives: where it stands two seconds after its first frame, and until then its first place.</summary>
    public Vector3 home;
    public Transform? castParticleT;
    [Required] public Transform? playerT;
    [Required] public NavAgent? agent;
    [Required] public PlayerControllerCroc? playerControllerCroc;
    public Animator? animator;
    [Required] public GameManagerCroc? gameManagerCroc;

    protected abstract float CastRate { get; }
    protected abstract string BiteTrigger { get; }
    /// <summary>The death step; true once the snake is dead, when nothing else of it runs.</summary>
    protected virtual bool Dead() => false;
    /// <summary>The player came within reach while the snake was not in its cast.</summary>
    protected virtual void CloseIn() => runStarted = false;
    /// <summary>What a chase frame does when the level has stopped.</summary>
    protected virtual void LevelStopped() { }

    protected float Dt => Time.deltaTime;
    protected bool LevelRuns => gameManagerCroc is { gameIsRunning: true };

    protected override void Start()
    {
        if (agent is not null) agent.speed = speed;
        home = transform.position;
        Invoke(nameof(SetHome), HomeDelay);
    }

    public void SetHome() => home = transform.position;

    protected void Move(bool on)
    {
        if (agent is not null) agent.isStopped = !on;
    }

    protected override void Update()
    {
        if (Dead()) return;
        if (playerIsNear) Trail();
        else if (isAwayFromHome) GoHome();
    }

    private void Trail()
    {
        if (isAttacking) return;
        if (isCasting)
        {
            Cast();
            return;
        }
        float d = Vector3.Distance(transform.position, playerT!.position);
        if (d < disToAttack)
        {
            CloseIn();
            isCasting = true;
        }
        else if (d > disToAttack + ChaseSlack)
        {
            if (!runStarted)
            {
                runStarted = true;
                Move(true);
                animator?.SetBool(IsCastingBool, false);
                animator?.SetBool(IsRunningBool, true);
            }
            agent?.SetDestination(playerT.position);
        }
        if (!LevelRuns) LevelStopped();
    }

    private void Cast()
    {
        if (!castStarted)
        {
            castStarted = true;
            Move(false);
            animator?.SetBool(IsCastingBool, true);
            WildMoves.Show(castParticleT, true);
            castingTime = 0f;
            WildMoves.Scale(castParticleT, 0f);
        }
        castingTime += Dt * CastRate;
        WildMoves.Scale(castParticleT, castingTime);
        if (castingTime > 1f)
        {
            animator?.SetTrigger(BiteTrigger);
            isCasting = false;
            isAttacking = true;
            castStarted = false;
        }
        WildMoves.Face(transform, playerT!.position, WildMoves.FaceRate, Dt);
    }

    private void GoHome()
    {
        animator?.SetBool(IsRunningBool, true);
        Move(true);
        agent?.SetDestination(home);
        if (Vector3.Distance(transform.position, home) >= HomeReach) return;
        isAwayFromHome = false;
        animator?.SetBool(IsRunningBool, false);
        Move(false);
        WildMoves.Show(castParticleT, false);
    }

    /// <summary>Animation event: the bite, which reaches <see cref="disToDamage"/>.</summary>
    public void HitPlayer()
    {
        if (Vector3.Distance(transform.position, playerT!.position) < disToDamage) playerControllerCroc?.PlayerLoseHealth(damage);
    }

    /// <summary>Animation event: the end of the bite.</summary>
    public void AttackIsDone()
    {
        isAttacking = false;
        castingTime = 0f;
        WildMoves.Scale(castParticleT, 0f);
    }

    /// <summary>Sends the snake home.</summary>
    public virtual void PlayerIsAway()
    {
        isCasting = false;
        animator?.SetBool(IsCastingBool, false);
        castingTime = 0f;
        WildMoves.Scale(castParticleT, 0f);
        playerIsNear = isAttacking = false;
        isAwayFromHome = true;
        castStarted = runStarted = false;
    }
}

/// <summary>A snake of a pit: it wakes and goes home with its pit, and disarms the pit when the level stops.</summary>
public class SnakeController : SnakeBase
{
    public const string AttackTrigger = "Attack";

    [Required] public SnakesManager? snakesManager;

    protected override float CastRate => 0.6f;
    protected override string BiteTrigger => AttackTrigger;

    protected override void CloseIn()
    {
        if (runStarted)
        {
            runStarted = false;
            return;
        }
        Move(true);
        animator?.SetBool(IsCastingBool, false);
        animator?.SetBool(IsRunningBool, true);
    }

    protected override void LevelStopped()
    {
        PlayerIsAway();
        snakesManager?.ResetManager();
    }

    public override void PlayerIsAway()
    {
        animator?.ResetTrigger(AttackTrigger);
        base.PlayerIsAway();
    }
}

/// <summary>What the lone snake and the king share: a health, a bite named "bite", cast effects hidden at death.</summary>
public abstract class HealthySnakeBase : SnakeBase
{
    public const string BiteTriggerName = "bite";

    public bool triggerDeath;
    public GameObject? castEffectParent;
    [Required] public HealthControllerEnemyCroc? healthControllerEnemy;

    protected override string BiteTrigger => BiteTriggerName;

    protected override bool Dead()
    {
        if (healthControllerEnemy is not { isDead: true }) return false;
        if (triggerDeath) return true;
        triggerDeath = true;
        WildMoves.Show(castEffectParent, false);
        OnDeath();
        return true;
    }

    protected abstract void OnDeath();
}

/// <summary>The lone snake: it goes home when the level stops; once dead it stands still, its cast put away.</summary>
public class Snake2Controller : HealthySnakeBase
{
    protected override float CastRate => 0.5f;

    protected override void LevelStopped() => PlayerIsAway();

    protected override void OnDeath()
    {
        WildMoves.Show(castParticleT, false);
        if (agent is not null)
        {
            agent.isStopped = true;
            agent.enabled = false;
        }
    }
}

/// <summary>The snake king: once awake it never goes home; its death shows the portal it guards.</summary>
public class SnakeKingController : HealthySnakeBase
{
    public const string DieTrigger = "die";

    public GameObject? portal;

    protected override float CastRate => 0.4f;

    protected override void OnDeath()
    {
        animator?.SetTrigger(DieTrigger);
        portal?.SetActive(true);
    }

    /// <summary>Sends the king home, keeping its cast and chase set-up (only a scene event calls this).</summary>
    public override void PlayerIsAway()
    {
        bool cast = castStarted, run = runStarted;
        base.PlayerIsAway();
        castStarted = cast;
        runStarted = run;
    }
}

/// <summary>A snake's own sensor: the player's attack trigger wakes it; the sensor stays on.</summary>
public abstract class SnakeSensorBase : Component
{
    protected abstract SnakeBase? Snake { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(WildMoves.PlayerAttackerTag) && Snake is { } s) s.playerIsNear = true;
    }

    protected override void Validate(SceneValidator v)
    {
        if (Snake is null) v.Fail(this, "snakeController", "is missing; the sensor wakes its snake");
    }
}

public class SnakeSensor : SnakeSensorBase
{
    public SnakeController? snakeController;
    protected override SnakeBase? Snake => snakeController;
}

public class Snake2Sensor : SnakeSensorBase
{
    public Snake2Controller? snakeKingController;
    protected override SnakeBase? Snake => snakeKingController;
}

public class SnakeKingSensor : SnakeSensorBase
{
    public SnakeKingController? snakeKingController;
    protected override SnakeBase? Snake => snakeKingController;
}

/// <summary>
/// A snake pit's trigger: the player's entry wakes all its snakes, leaving sends them home. A snake that finds the
/// level stopped disarms the pit until the level runs again; one check waits at a time.
/// </summary>
public class SnakesManager : Component
{
    public bool managerIsWarned;
    public List<SnakeController> snakeControllers = new();
    [Required] public GameManagerCroc? gameManager;
    [Required] public Collider? thisCollider;
    public bool isChecking;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(WildMoves.PlayerAttackerTag) || managerIsWarned) return;
        managerIsWarned = true;
        foreach (var s in snakeControllers) s.playerIsNear = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(WildMoves.PlayerAttackerTag)) return;
        managerIsWarned = false;
        foreach (var s in snakeControllers) s.PlayerIsAway();
    }

    public void ResetManager()
    {
        if (isChecking) return;
        managerIsWarned = false;
        if (thisCollider is not null) thisCollider.enabled = false;
        // Set before the sequence starts, so a sister snake's call in this same frame finds the check waiting.
        isChecking = true;
        StartCoroutine(CheckPlayer());
    }

    public IEnumerator CheckPlayer()
    {
        isChecking = true;
        while (isChecking)
        {
            if (gameManager is { gameIsRunning: true })
            {
                isChecking = false;
                if (thisCollider is not null) thisCollider.enabled = true;
            }
            yield return null;
        }
    }

    protected override void Validate(SceneValidator v)
    {
        for (int i = 0; i < snakeControllers.Count; i++)
            if (snakeControllers[i] is null) v.Fail(this, nameof(snakeControllers), $"entry {i} is empty");
    }
}
