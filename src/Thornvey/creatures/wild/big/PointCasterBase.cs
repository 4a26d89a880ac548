namespace Thornvey.Creatures.Wild;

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
