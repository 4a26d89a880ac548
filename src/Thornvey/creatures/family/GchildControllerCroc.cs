using Thornvey.Creatures.Family;

namespace Thornvey.Creatures.Misc;

/// <summary>
/// A spare crocodile grown child driven by its frame instead of tracking sequences: it picks one prey on its first
/// frame and walks (or, when a scene sets <see cref="isRunning"/>, runs) toward it every frame; its body trigger
/// kills, eats and carries as the grown child's does. No sensor starts its run, attack or corpse steps.
/// </summary>
public sealed class GchildControllerCroc : GrownChildControllerCroc
{
    public bool isHunting = true;
    public bool isRunning;
    public bool readyToHunt;
    public bool readyToRun;
    public Collider? attackSensorCollider;

    protected override void Start() => SetPreyTarget();

    protected override void Update()
    {
        // With nothing picked on its first frame it stands: no target, no destination.
        bool hasTarget = IsOn(preyTarget);
        if (isRunning)
        {
            if (!readyToRun)
            {
                readyToRun = true;
                agent.speed = runSpeed;
                if (attackSensorCollider is not null) attackSensorCollider.enabled = true;
            }
            if (hasTarget) agent.SetDestination(preyTarget!.position);
        }
        if (isHunting)
        {
            if (!readyToHunt)
            {
                readyToHunt = true;
                agent.speed = walkSpeed;
                agent.isStopped = false;
                animator?.SetBool(IsWalking, true);
            }
            if (hasTarget) agent.SetDestination(preyTarget!.position);
        }
    }

    /// <summary>No tracking sequence: the per-frame walk steers it again.</summary>
    public override void StartTrackingAgain()
    {
        trackingCorpse = false;
        hunterCollider.enabled = true;
        attackCollider.enabled = true;
    }

    protected override void AfterMissedAttack() { }
}
