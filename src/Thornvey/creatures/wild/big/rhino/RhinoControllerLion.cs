using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>
/// The lion scene's rhino: runs to its next point, aims at the player and strikes with spikes; the strike lasts until
/// its animation calls <see cref="AttackIsDone"/>. Its horn hit-box hurts the player on contact while it lives.
/// </summary>
public class RhinoControllerLion : PointCasterBase
{
    public const string AttackTrigger = "Attack";

    public bool isAttacking;
    public Transform? spikeParticle, spikePlace;
    public HealthControllerEnemy? healthControllerEnemy { get => health as HealthControllerEnemy; set => health = value; }
    /// <summary>The horn's hit-box, switched off at death.</summary>
    public RhinoDamagerLion? rhinoDamager;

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
