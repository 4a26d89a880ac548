using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>
/// The giraffe, lion and crocodile scenes alike. Its fight cycle: it runs to its next point, attacks from there
/// facing the player (its kick is an animation event that reaches 5 units), stands stunned, and runs on; the player
/// has to follow it.
/// </summary>
public abstract class GiraffeControllerBase : GrazingAnimalBase
{
    public const float KickReach = 5f;

    public bool attackStarted, isAttacking, stunStarted, isStunning;
    public float damage = 3f;
    public float attackDelta, stunDelta;
    public GameObject? stunParticle;

    protected GiraffeControllerBase()
    {
        runSpeed = 4f;
        maxDis = 15f;
    }

    protected override void Fight()
    {
        if (FightIsOver)
        {
            LeavePlayer();
            return;
        }
        if (isStunning) Stun();
        else if (isAttacking) AttackPhase();
        else if (RunToPoint(PointReach)) isAttacking = true;
    }

    private void Stun()
    {
        if (!stunStarted)
        {
            stunStarted = true;
            Move(false);
            animator?.SetBool(IsStunningBool, true);
            WildMoves.Show(stunParticle, true);
            stunDelta = 0f;
        }
        if (!WildMoves.Grow(ref stunDelta, StunRate, Dt)) return;
        stunStarted = isStunning = false;
        animator?.SetBool(IsStunningBool, false);
        WildMoves.Show(stunParticle, false);
    }

    private void AttackPhase()
    {
        if (!attackStarted)
        {
            runStarted = false;
            attackStarted = true;
            Move(false);
            animator?.SetBool(IsAttackingBool, true);
        }
        FacePlayer();
        if (!WildMoves.Grow(ref attackDelta, AttackRate, Dt)) return;
        isAttacking = false;
        animator?.SetBool(IsAttackingBool, false);
        attackStarted = false;
        isStunning = true;
    }

    /// <summary>Animation event: the kick.</summary>
    public void HitPlayer()
    {
        if (PlayerDistance < KickReach) Hurt(damage);
    }

    /// <summary>The fight is over; a meal it was at goes on where it stopped.</summary>
    public void LeavePlayer()
    {
        Kinematic(true);
        animator?.SetBool(IsRunningBool, false);
        attackStarted = isAttacking = false;
        animator?.SetBool(IsAttackingBool, false);
        stunStarted = isStunning = false;
        animator?.SetBool(IsStunningBool, false);
        BackToGrazing();
        WildMoves.Show(stunParticle, false);
    }

    protected override void Die()
    {
        LeaveFight();
        Kinematic(true);
        WildMoves.Show(stunParticle, false);
    }
}

public class GiraffeControllerLion : GiraffeControllerBase
{
    public PlayerController? playerController { get => victim as PlayerController; set => victim = value; }
    public HealthControllerEnemy? healthControllerEnemy;
    public GameManager? gameManager { get => level as GameManager; set => level = value; }

    protected override HealthControllerEnemyBase? Health => healthControllerEnemy;
}

public class GiraffeControllerCroc : GiraffeControllerBase
{
    public PlayerControllerCroc? playerControllerCroc { get => victim as PlayerControllerCroc; set => victim = value; }
    public HealthControllerEnemyCroc? healthControllerEnemyCroc;
    public GameManagerCroc? gameManagerCroc { get => level as GameManagerCroc; set => level = value; }

    protected override HealthControllerEnemyBase? Health => healthControllerEnemyCroc;
}

public class GiraffeSensorLion : WildSensorBase
{
    public GiraffeControllerLion? giraffeController { get => animal as GiraffeControllerLion; set => animal = value; }
}

public class GiraffeSensorCroc : WildSensorBase
{
    public GiraffeControllerCroc? giraffeControllerCroc { get => animal as GiraffeControllerCroc; set => animal = value; }
}

/// <summary>
/// What the rhino and the hippo share: a fight that runs to the next point (arrival within 2), aims at the player
/// with a growing marker, and then does the animal's own blow.
/// </summary>
public abstract class PointCasterBase : GrazingAnimalBase
{
    public const float FightPointReach = 2f;

    public bool isCasting, castStarted;
    public float shootDelta;
    public Transform? castParticleT;
    public GameObject? castCircle;

    /// <summary>A cast frame: face the player, grow the marker; true in the frame the cast ends.</summary>
    protected bool CastFrame()
    {
        FacePlayer();
        if (!castStarted)
        {
            castStarted = true;
            runStarted = false;
            Move(false);
            animator?.SetBool(IsCastingBool, true);
            WildMoves.Show(castParticleT, true);
        }
        bool done = WildMoves.Grow(ref shootDelta, CastRate, Dt);
        WildMoves.Scale(castParticleT, shootDelta);
        if (!done) return false;
        isCasting = false;
        animator?.SetBool(IsCastingBool, false);
        castStarted = false;
        return true;
    }

    /// <summary>Back to grazing after a fight; <c>isEating</c> as the animal leaves it.</summary>
    protected void EndFight()
    {
        animator?.SetBool(IsRunningBool, false);
        animator?.SetBool(IsCastingBool, false);
        isCasting = castStarted = false;
        BackToGrazing();
        WildMoves.Show(castParticleT, false);
        Kinematic(true);
    }

    protected override void Die()
    {
        LeaveFight();
        Kinematic(true);
        WildMoves.Show(castCircle, false);
    }
}

/// <summary>
/// The lion scene's rhino: runs to its next point, aims at the player and strikes with spikes; the strike lasts until
/// its animation calls <see cref="AttackIsDone"/>. Its horn hit-box hurts the player on contact while it lives.
/// </summary>
public class RhinoControllerLion : PointCasterBase
{
    public const string AttackTrigger = "Attack";

    public bool isAttacking;
    public Transform? spikeParticle, spikePlace;
    public PlayerController? playerController { get => victim as PlayerController; set => victim = value; }
    public HealthControllerEnemy? healthControllerEnemy;
    public GameManager? gameManager { get => level as GameManager; set => level = value; }
    /// <summary>The horn's hit-box, switched off at death.</summary>
    public RhinoDamagerLion? rhinoDamager;

    protected override HealthControllerEnemyBase? Health => healthControllerEnemy;

    public RhinoControllerLion()
    {
        runSpeed = 3f;
        maxDis = 10f;
    }

    protected override void Awake() => rhinoDamager ??= GetComponentInChildren<RhinoDamagerLion>(includeInactive: true);

    protected override void Fight()
    {
        if (FightIsOver)
        {
            animator?.SetBool(IsEatingBool, false);
            isEating = false;
            EndFight();
            return;
        }
        if (isAttacking) return;
        if (isCasting)
        {
            if (CastFrame()) Attack();
        }
        else if (RunToPoint(FightPointReach)) isCasting = true;
    }

    public void Attack()
    {
        animator?.SetTrigger(AttackTrigger);
        isAttacking = true;
    }

    /// <summary>Animation event: the spikes come up at their place.</summary>
    public void EnableParticle()
    {
        if (spikeParticle is null || spikePlace is null) return;
        spikeParticle.SetPositionAndRotation(spikePlace.position, spikePlace.rotation);
        spikeParticle.gameObject.SetActive(true);
    }

    /// <summary>Animation event: the end of the strike.</summary>
    public void AttackIsDone() => isAttacking = false;

    protected override void Die()
    {
        base.Die();
        // A fallen rhino's horn must not keep hurting the player who walks over it.
        if (rhinoDamager is not null) rhinoDamager.enabled = false;
        if (rhinoDamager?.GetComponent<Collider>() is { } c) c.enabled = false;
    }
}

public class RhinoSensorLion : WildSensorBase
{
    public RhinoControllerLion? rhinoController { get => animal as RhinoControllerLion; set => animal = value; }
}

/// <summary>The rhino's horn: every contact of the player's attack trigger costs health; no push.</summary>
public class RhinoDamagerLion : Component
{
    public PlayerController? playerController;
    public float damage;
    public float force;
    public Rigidbody? playerRb;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(WildMoves.PlayerAttackerTag)) playerController?.PlayerLoseHealth(damage);
    }
}
