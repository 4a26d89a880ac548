using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>
/// What every fighting wild animal of the lion and crocodile scenes does each frame, in this order: once its enemy
/// health reports death, its own death step runs once and nothing else ever again; while its sensor has reported the
/// player it fights; otherwise it goes about its peace (grazing, walking home, or nothing).
/// </summary>
public abstract class WildFighterBase : Component
{
    public const string IsStunningBool = "isStunning";
    public const float StunRate = 0.4f;

    public bool playerIsNear;
    public bool triggerDead;
    public bool stunStarted, isStunning;
    public float stunDelta;
    public GameObject? stunParticle;
    public float maxDis = 10f;
    [Required] public Transform? playerT;
    public Animator? animator;
    [Required] public Collider? sensorCollider;

    /// <summary>The enemy health, whose <c>isDead</c> is read first every frame.</summary>
    protected abstract HealthControllerEnemyBase? Health { get; }
    /// <summary>The scene's level manager, whose stop ends a fight.</summary>
    public LevelManagerBase? level;
    /// <summary>The player animal that takes this animal's blows.</summary>
    public PlayerMovement? victim;

    protected LevelManagerBase? Level => level;
    protected PlayerMovement? Victim => victim;

    protected float Dt => Time.deltaTime;
    protected Vector3 PlayerPos => playerT!.position;
    protected float PlayerDistance => Vector3.Distance(transform.position, playerT!.position);
    protected bool LevelRuns => Level is { gameIsRunning: true };
    /// <summary>The player has run off or died: the fight ends.</summary>
    protected bool FightIsOver => PlayerDistance > maxDis || !LevelRuns;
    /// <summary>A fight begun now would be over at once.</summary>
    public bool WouldGiveUp => playerT is null || FightIsOver;

    protected override void Update()
    {
        if (Health is { isDead: true })
        {
            if (triggerDead) return;
            triggerDead = true;
            Die();
            return;
        }
        if (playerIsNear) Fight();
        else Peace();
    }

    protected abstract void Fight();
    protected virtual void Peace() { }
    protected abstract void Die();

    /// <summary>Lets the animal's agent move or stops it; an animal without one stands as it is.</summary>
    protected virtual void Move(bool on) { }

    /// <summary>Whether a stun's start sets the animator's "isStunning" (the elephant's never does).</summary>
    protected virtual bool StunAnimates => true;

    /// <summary>
    /// A stun frame: on the first it stands still with its stars shown and the meter at 0; then the meter grows.
    /// True in the frame the stun ends, with the stars hidden again.
    /// </summary>
    protected bool StunFrame()
    {
        if (!stunStarted)
        {
            stunStarted = true;
            Move(false);
            WildMoves.Show(stunParticle, true);
            if (StunAnimates) animator?.SetBool(IsStunningBool, true);
            stunDelta = 0f;
        }
        if (!WildMoves.Grow(ref stunDelta, StunRate, Dt)) return false;
        stunStarted = isStunning = false;
        animator?.SetBool(IsStunningBool, false);
        WildMoves.Show(stunParticle, false);
        return true;
    }

    protected void Hurt(float points) => Victim?.PlayerLoseHealth(points);
    protected void FacePlayer() => WildMoves.Face(transform, PlayerPos, WildMoves.FaceRate, Dt);

    /// <summary>The sensor has seen the player's attack trigger: the fight is on.</summary>
    public void PlayerArrives() => playerIsNear = true;

    protected override void Validate(SceneValidator v)
    {
        if (Health is null) v.Fail(this, "healthControllerEnemy", "is missing; the animal reads its death from it");
        if (Level is null) v.Fail(this, "gameManager", "is missing; fights end when the level stops");
        if (Victim is null) v.Fail(this, "playerController", "is missing; the animal's blows need the player");
    }
}
