namespace Thornvey.Creatures.Wild;

/// <summary>
/// The giraffe, lion and crocodile scenes alike. Its fight cycle: it runs to its next point, attacks from there
/// facing the player (its kick is an animation event that reaches 5 units), stands stunned, and runs on; the player
/// has to follow it.
/// </summary>
public abstract class GiraffeControllerBase : GrazingAnimalBase
{
    public const float KickReach = 5f;

    public bool attackStarted, isAttacking;
    public float damage = 3f;
    public float attackDelta;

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
        if (isStunning) StunFrame();
        else if (isAttacking) AttackPhase();
        else if (RunToPoint(PointReach)) isAttacking = true;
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
