/*
 * Gives SensorKeepingRagdoll's Toggle and Disappear the names that IHuntermanRagdoll asks for; it
 * adds no state.
 */
namespace Thornvey.Creatures.Enemies;

/// <summary>The bear scene's hunter ragdoll.</summary>
public class HuntermanRagdoll : SensorKeepingRagdoll, Thornvey.Creatures.Prey.IHuntermanRagdoll
{
    public void ToggleRagdoll(bool state, Transform? attackerPos) => Toggle(state, attackerPos);

    public void RagdollToDisappear() => Disappear();
}
