namespace Thornvey.Creatures.Enemies;

/// <summary>
/// The ragdoll switch that enemy health drives. At death the hit sensor and the living body's collider go off, so
/// the body takes no more blows; an exception collider, when set, stays on in both states.
/// </summary>
public class RagdollEnemy : EnemyRagdollBase
{
    [Required] public Collider? mainCollider;
    public Collider? exceptionCollider;

    public RagdollEnemy()
    {
        _maxAngulaVelocity = 60f;
        torquePower = 100f;
        stopTorqueTime = 0.2f;
    }

    public void ToggleRagdoll(bool state, Transform? attackerPos) => Toggle(state, attackerPos);

    protected override void AfterSwitch(bool dead)
    {
        if (dead)
        {
            if (sensorCollider is not null) sensorCollider.enabled = false;
            if (mainCollider is not null) mainCollider.enabled = false;
        }
        else SensorOnAndKinematic();
        if (exceptionCollider is not null) exceptionCollider.enabled = true;
    }

    public void RagdollToDisappear() => Disappear();
}
