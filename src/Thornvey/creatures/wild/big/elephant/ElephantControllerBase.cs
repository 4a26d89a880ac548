namespace Thornvey.Creatures.Wild;

/// <summary>
/// The elephant, lion and crocodile scenes alike. Its fight cycle, one phase per frame: it aims at the player
/// (cast: the marker grows, the arrow shows), charges straight ahead with its hit-box for the length of the charge
/// meter, and stands stunned; then it aims again.
/// </summary>
public abstract class ElephantControllerBase : GrazingAnimalBase
{
    public bool isCasting, castStarted, isRunning;
    public float shootDelta, runDelta;
    public Transform? castParticleT;
    public GameObject? arrow, damager, dustParticle;

    protected override bool StunAnimates => false;

    protected ElephantControllerBase()
    {
        runSpeed = 7f;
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
        else if (isRunning) Charge();
        else Cast();
    }

    private void Charge()
    {
        if (!runStarted)
        {
            runStarted = true;
            animator?.SetBool(IsRunningBool, true);
            Move(true);
            if (agent is not null) agent.speed = runSpeed;
            runDelta = 0f;
            WildMoves.Show(damager, true);
            WildMoves.Show(dustParticle, true);
        }
        agent?.SetDestination(transform.position + transform.forward);
        if (!WildMoves.Grow(ref runDelta, ChargeRate, Dt)) return;
        isRunning = false;
        animator?.SetBool(IsRunningBool, false);
        isStunning = true;
        WildMoves.Show(damager, false);
        WildMoves.Show(dustParticle, false);
    }

    private void Cast()
    {
        if (!castStarted)
        {
            castStarted = true;
            runStarted = false;
            Move(false);
            isCasting = true;
            animator?.SetBool(IsCastingBool, true);
            WildMoves.Show(castParticleT, true);
            WildMoves.Show(arrow, true);
            camCam?.SetFightTarget(transform);
        }
        if (!isCasting) return;
        FacePlayer();
        bool done = WildMoves.Grow(ref shootDelta, CastRate, Dt);
        WildMoves.Scale(castParticleT, shootDelta);
        if (!done) return;
        castStarted = false;
        WildMoves.Show(arrow, false);
        isRunning = true;
    }

    /// <summary>The fight is over: every phase off, the meters as they are, back to grazing at walking speed.</summary>
    public void LeavePlayer()
    {
        isRunning = false;
        animator?.SetBool(IsRunningBool, false);
        WildMoves.Show(dustParticle, false);
        isEating = false;
        animator?.SetBool(IsEatingBool, false);
        isCasting = castStarted = false;
        animator?.SetBool(IsCastingBool, false);
        stunStarted = isStunning = false;
        animator?.SetBool(IsStunningBool, false);
        WildMoves.Show(damager, false);
        BackToGrazing();
        WildMoves.Show(castParticleT, false);
        WildMoves.Show(stunParticle, false);
        WildMoves.Show(arrow, false);
    }

    protected override void Die()
    {
        LeaveFight();
        WildMoves.Show(stunParticle, false);
        WildMoves.Show(damager, false);
        WildMoves.Show(dustParticle, false);
        castParticleT?.Parent?.gameObject.SetActive(false);
        Kinematic(true);
    }
}
