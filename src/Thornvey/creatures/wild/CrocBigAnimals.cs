using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>
/// The hippo: runs to its next point, aims at the player and throws the next melon of its pool. Only a run frame
/// can end the fight, so a cast under way always ends with its throw.
/// </summary>
public class HippoControllerCroc : PointCasterBase
{
    /// <summary>How far up a throw is tilted before it is made a direction.</summary>
    public const float ThrowLift = 0.7f;

    public float damage = 3f;
    public PlayerControllerCroc? playerControllerCroc { get => victim as PlayerControllerCroc; set => victim = value; }
    public HealthControllerEnemyCroc? healthControllerEnemyCroc;
    public GameManagerCroc? gameManagerCroc { get => level as GameManagerCroc; set => level = value; }
    [Required(1)] public List<Rigidbody> melonRbs = new();
    [Required(1)] public List<GameObject> melons = new();
    public float shootForce = 1f;
    public int shootIndex;
    [Required] public Transform? melonPlace;

    protected override HealthControllerEnemyBase? Health => healthControllerEnemyCroc;

    public HippoControllerCroc()
    {
        runSpeed = 3f;
        maxDis = 10f;
    }

    protected override void Fight()
    {
        if (isCasting)
        {
            if (CastFrame()) Shoot();
            return;
        }
        if (RunToPoint(FightPointReach)) isCasting = true;
        if (FightIsOver) EndFight();
    }

    /// <summary>One throw: the next melon of the pool, from its place toward the player, a little upward.</summary>
    public void Shoot()
    {
        if (shootIndex < 0 || shootIndex >= melons.Count) shootIndex = 0;
        var melon = melons[shootIndex];
        melon.SetActive(true);
        melon.transform.position = melonPlace!.position;
        var body = melonRbs[shootIndex];
        body.isKinematic = false;
        var dir = (PlayerPos - melonPlace.position + new Vector3(0, ThrowLift, 0)).Normalized();
        body.AddForce(dir * shootForce, ForceMode.Impulse);
        shootIndex = (shootIndex + 1) % melons.Count;
    }

    /// <summary>Animation event: the hippo's bite, wherever the player is.</summary>
    public void HitPlayer() => Hurt(damage);

    protected override void Validate(SceneValidator v)
    {
        base.Validate(v);
        if (melons.Count != melonRbs.Count)
            v.Fail(this, nameof(melonRbs), $"holds {melonRbs.Count} bodies for {melons.Count} melons; entry i of both is one melon");
        for (int i = 0; i < Math.Min(melons.Count, melonRbs.Count); i++)
            if (melons[i] is null || melonRbs[i] is null) v.Fail(this, nameof(melons), $"entry {i} is empty");
    }
}

public class HippoSensorCroc : WildSensorBase
{
    public HippoControllerCroc? hippoControllerCroc { get => animal as HippoControllerCroc; set => animal = value; }
}

/// <summary>
/// The gorilla: aims at the player, then its attack animation leaps (up to 30 units along its facing, fixed when the
/// leap begins) and lands with a blow within 4 units; a stun follows and then the next aim. Its agent stays stopped
/// through the fight: the leap moves it directly.
/// </summary>
public class GorillaControllerCroc : WildFighterBase
{
    public const float LeapLength = 30f, LandingReach = 4f, HomeReach = 3f;
    public const string IsWalkingBool = "isWalking", AttackTrigger = "Attack";

    public bool isWalking, walkStarted, isCasting, castStarted, stunStarted, isStunning, isJumping, jumpStarted;
    public float walkSpeed = 1f;
    public float jumpSpeed = 3f;
    public float damage = 3f;
    public float shootDelta, stunDelta;
    public Transform? castParticleT;
    public Transform? home;
    public Vector3 target;
    public GameObject? impactParticle, stunParticle;
    [Required] public NavAgent? agent;
    public PlayerControllerCroc? playerControllerCroc { get => victim as PlayerControllerCroc; set => victim = value; }
    public HealthControllerEnemyCroc? healthControllerEnemyCroc;
    public GameManagerCroc? gameManagerCroc { get => level as GameManagerCroc; set => level = value; }
    public CamCam? camCam;

    protected override HealthControllerEnemyBase? Health => healthControllerEnemyCroc;

    private void Move(bool on)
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
            if (!stunStarted)
            {
                stunStarted = true;
                Move(false);
                WildMoves.Show(stunParticle, true);
                animator?.SetBool(GrazingAnimalBase.IsStunningBool, true);
                stunDelta = 0f;
            }
            if (!WildMoves.Grow(ref stunDelta, GrazingAnimalBase.StunRate, Dt)) return;
            stunStarted = isStunning = false;
            animator?.SetBool(GrazingAnimalBase.IsStunningBool, false);
            WildMoves.Show(stunParticle, false);
            isCasting = castStarted = false;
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
        animator?.SetBool(GrazingAnimalBase.IsStunningBool, false);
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

public class GorillaSensorCroc : WildSensorBase
{
    public GorillaControllerCroc? gorillaControllerCroc { get => animal as GorillaControllerCroc; set => animal = value; }
}

/// <summary>The monkey: stands where it is and, while the player is near, aims and throws coconuts from the pool.</summary>
public class MonkeyControllerCroc : WildFighterBase
{
    public const string ShootTrigger = "Shoot";

    public bool isCasting, castStarted;
    public float shootDelta;
    public HealthControllerEnemyCroc? healthControllerEnemyCroc;
    public GameManagerCroc? gameManagerCroc { get => level as GameManagerCroc; set => level = value; }
    [Required] public Transform? bulletPlace;
    public CoconutManager? coconutManager;

    protected override HealthControllerEnemyBase? Health => healthControllerEnemyCroc;

    protected override void Fight()
    {
        if (FightIsOver)
        {
            animator?.SetBool(GrazingAnimalBase.IsCastingBool, false);
            if (sensorCollider is not null) sensorCollider.enabled = true;
            playerIsNear = isCasting = castStarted = false;
            return;
        }
        if (!castStarted)
        {
            isCasting = castStarted = true;
            animator?.SetBool(GrazingAnimalBase.IsCastingBool, true);
        }
        if (!isCasting) return;
        FacePlayer();
        if (!WildMoves.Grow(ref shootDelta, GrazingAnimalBase.CastRate, Dt)) return;
        isCasting = false;
        animator?.SetTrigger(ShootTrigger);
    }

    protected override void Die() { }

    /// <summary>Animation event: the throw.</summary>
    public void Shoot()
    {
        if (bulletPlace is not null && playerT is not null) coconutManager?.EnableBullet(bulletPlace, playerT);
    }

    /// <summary>Animation event: the end of the throw; the next cast begins.</summary>
    public void ShootingIsDone() => isCasting = true;

    protected override void Validate(SceneValidator v)
    {
        if (Health is null) v.Fail(this, nameof(healthControllerEnemyCroc), "is missing; the monkey reads its death from it");
        if (Level is null) v.Fail(this, nameof(gameManagerCroc), "is missing; fights end when the level stops");
        if (coconutManager is null) v.Fail(this, nameof(coconutManager), "is missing; the monkey throws from the coconut pool");
    }
}

public class MonkeySensorCroc : WildSensorBase
{
    public MonkeyControllerCroc? monkeyControllerCroc { get => animal as MonkeyControllerCroc; set => animal = value; }
}
