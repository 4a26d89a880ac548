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
