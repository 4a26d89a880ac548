/*
 * Runs a standing thrower as a loop between Fight and the throw animation. Fight turns to the
 * player and charges shootDelta, then fires the Shoot trigger and waits. The clip's events call
 * Shoot, which takes a coconut from the pool, and ShootingIsDone, which sets isCasting so that
 * charging resumes.
 */
using Thornvey.Creatures.Enemies;
using Thornvey.Level;

namespace Thornvey.Creatures.Wild;

/// <summary>The monkey: stands where it is and, while the player is near, aims and throws coconuts from the pool.</summary>
public class MonkeyControllerCroc : WildFighterBase
{
    public const string ShootTrigger = "Shoot";

    public bool isCasting, castStarted;
    public float shootDelta;
    public HealthControllerEnemyCroc? healthControllerEnemyCroc { get => health as HealthControllerEnemyCroc; set => health = value; }
    public GameManagerCroc? gameManagerCroc { get => level as GameManagerCroc; set => level = value; }
    [Required] public Transform? bulletPlace;
    public CoconutManager? coconutManager;

    protected override void Fight()
    {
        if (FightIsOver)
        {
            animator?.SetBool(GrazingAnimalBase.IsCastingBool, false);
            if (sensorCollider is not null) sensorCollider.enabled = true;
            playerIsNear = isCasting = castStarted = false;
            return;
        }
        // Runs once per fight: castStarted stays true between throws, so only the end of the fight
        // rearms it.
        if (!castStarted)
        {
            isCasting = castStarted = true;
            animator?.SetBool(GrazingAnimalBase.IsCastingBool, true);
        }
        // True from the trigger until ShootingIsDone: the monkey neither turns nor charges, and
        // without that event no further throw comes in this fight.
        if (!isCasting) return;
        FacePlayer();
        if (!WildMoves.Grow(ref shootDelta, GrazingAnimalBase.CastRate, Dt)) return;
        isCasting = false;
        animator?.SetTrigger(ShootTrigger);
    }

    /// <summary>
    /// Overrides the inherited death step with nothing; base.Die is not called.
    /// </summary>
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
