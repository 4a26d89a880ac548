using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>
/// The gorilla: aims at the player, then its attack animation leaps (up to 30 units along its facing, fixed when the
/// leap begins) and lands with a blow within 4 units; a stun follows and then the next aim. Its agent stays stopped
/// through the fight: the leap moves it directly.
/// </summary>
public class GorillaControllerCroc : WildFighterBase
{
    public const float LeapLength = 30f, LandingReach = 4f, HomeReach = 3f;
    public const string IsWalkingBool = "isWalking", AttackTrigger = "Attack";

    public bool isWalking, walkStarted, isCasting, castStarted, isJumping, jumpStarted;
    public float walkSpeed = 1f;
    public float jumpSpeed = 3f;
    public float damage = 3f;
    public float shootDelta;
    public Transform? castParticleT;
    public Transform? home;
    public Vector3 target;
    public GameObject? impactParticle;
    [Required] public NavAgent? agent;
    public PlayerControllerCroc? playerControllerCroc { get => victim as PlayerControllerCroc; set => victim = value; }
    public HealthControllerEnemyCroc? healthControllerEnemyCroc { get => health as HealthControllerEnemyCroc; set => health = value; }
    public GameManagerCroc? gameManagerCroc { get => level as GameManagerCroc; set => level = value; }
    public CamCam? camCam;

    protected override void Move(bool on)
    {
        if (agent is not null) agent.isStopped = !on;
    }

    protected override void Fight()
    {
        if (FightIsOver)
        {
            LeavePlayer();
            return;
        }
        if (isStunning)
        {
            // A new cast starts in the frame after the stun.
            if (StunFrame()) isCasting = castStarted = false;
            return;
        }
        if (isJumping)
        {
            if (!jumpStarted)
            {
                jumpStarted = true;
                target = transform.position + transform.forward * LeapLength;
            }
            transform.position = MathX.MoveTowards(transform.position, target, jumpSpeed * Dt);
        }
        if (!castStarted)
        {
            castStarted = true;
            Move(false);
            isCasting = true;
            animator?.SetBool(GrazingAnimalBase.IsCastingBool, true);
            WildMoves.Show(castParticleT, true);
            camCam?.SetFightTarget(transform);
        }
        if (!isCasting) return;
        FacePlayer();
        bool done = WildMoves.Grow(ref shootDelta, GrazingAnimalBase.CastRate, Dt);
        WildMoves.Scale(castParticleT, shootDelta);
        if (!done) return;
        animator?.SetTrigger(AttackTrigger);
        isCasting = false;
    }

    protected override void Peace()
    {
        if (!isWalking || home is null) return;
        if (!walkStarted)
        {
            walkStarted = true;
            Move(true);
            animator?.SetBool(IsWalkingBool, true);
        }
        agent?.SetDestination(home.position);
        if (Vector3.Distance(transform.position, home.position) >= HomeReach) return;
        isWalking = walkStarted = false;
        animator?.SetBool(IsWalkingBool, false);
        Move(false);
    }

    /// <summary>Animation event: the leap of the attack begins.</summary>
    public void JumpStarted() => isJumping = true;

    /// <summary>Animation event: the landing.</summary>
    public void EnableImpact()
    {
        WildMoves.Show(impactParticle, true);
        isJumping = jumpStarted = false;
        if (PlayerDistance < LandingReach) Hurt(damage);
    }

    /// <summary>Animation event: the end of the attack; the stun follows.</summary>
    public void AttackIsDone() => isStunning = true;

    /// <summary>The fight is over; a leap under way goes on in the next fight until it lands.</summary>
    public void LeavePlayer()
    {
        playerIsNear = isCasting = castStarted = false;
        animator?.SetBool(GrazingAnimalBase.IsCastingBool, false);
        stunStarted = isStunning = false;
        animator?.SetBool(IsStunningBool, false);
        Move(true);
        if (agent is not null) agent.speed = walkSpeed;
        if (sensorCollider is not null) sensorCollider.enabled = true;
        WildMoves.Show(castParticleT, false);
        WildMoves.Show(stunParticle, false);
        if (camCam is not null) camCam.playerIsInFight = false;
    }

    protected override void Die()
    {
        if (camCam is not null) camCam.playerIsInFight = false;
        castParticleT?.Parent?.gameObject.SetActive(false);
        WildMoves.Show(stunParticle, false);
    }
}
