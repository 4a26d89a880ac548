/*
 * Gives SensorKeepingRagdoll's Toggle and Disappear the names TribeSensorBear calls when the
 * tribesman dies and sinks.
 */
namespace Thornvey.Creatures.Enemies;

/// <summary>The bear scene's tribesman ragdoll.</summary>
public class TribeRagdoll : SensorKeepingRagdoll
{
    public void ToggleTribeRagdoll(bool state, Transform? attackerPos) => Toggle(state, attackerPos);

    public void TribeRagdollToDisappear() => Disappear();
}
