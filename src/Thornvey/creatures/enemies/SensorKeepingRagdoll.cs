namespace Thornvey.Creatures.Enemies;

/// <summary>
/// The bear scene's ragdoll switch of its hunter and tribesmen: their body sensor stays on in every state, since
/// they die through it and their corpse is found by it.
/// </summary>
public abstract class SensorKeepingRagdoll : EnemyRagdollBase
{
    protected override void AfterSwitch(bool dead) => SensorOnAndKinematic();

    protected override void AfterSpin()
    {
        if (sensorCollider is not null) sensorCollider.enabled = true;
    }

    protected override void AfterDisappear() => SensorOnAndKinematic();
}
