namespace Thornvey.Creatures.Prey;

/// <summary>SEAM(hunters): a hunter's ragdoll switch, which a hunter's body sensor runs at the kill.</summary>
public interface IHuntermanRagdoll
{
    void ToggleRagdoll(bool state, Transform attackerT);
}
