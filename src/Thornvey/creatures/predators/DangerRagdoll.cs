using Thornvey.Creatures.Enemies;

namespace Thornvey.Creatures.Predators;

/// <summary>
/// A predator's ragdoll switch: the push keeps to the flat, a huge prey only spins, the hit sensor comes back on a
/// second after the spin, and the sinking body keeps its tag.
/// </summary>
public class DangerRagdoll : EnemyRagdollBase
{
    public Collider? mainCollider;
    public Rigidbody? mainRigidbody;
    public WaitForSeconds oneSecondDelay = null!;

    public DangerRagdoll()
    {
        attackerPower = 50f;
        _maxAngulaVelocity = 60f;
        torquePower = 200f;
        stopTorqueTime = 0.2f;
    }

    protected override void Awake()
    {
        base.Awake();
        oneSecondDelay = new WaitForSeconds(1f);
    }

    protected override bool FlatPush => true;
    protected override WaitForSeconds SpinEndWait => oneSecondDelay;
    protected override bool UntagsOnDisappear => false;

    public void ToggleDangerRagdoll(bool state, Transform? attackerPos) => Toggle(state, attackerPos);

    public void ToggleHugePreyRagdoll(bool state, Transform? attackerPos) => Toggle(state, attackerPos, push: false);

    public void DangerRagdollToDisappear() => Disappear();

    protected override void AfterSwitch(bool dead)
    {
        SensorOnAndKinematic();
        if (!dead) return;
        if (sensorCollider is not null) sensorCollider.enabled = false;
        if (mainCollider is not null) mainCollider.enabled = false;
        if (mainRigidbody is not null) mainRigidbody.isKinematic = true;
    }

    protected override void AfterSpin()
    {
        if (sensorCollider is not null) sensorCollider.enabled = true;
    }

    protected override void AfterDisappear() => SensorOnAndKinematic();
}
