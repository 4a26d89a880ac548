namespace Thornvey.Creatures.Enemies;

/// <summary>
/// A human enemy's waking trigger: the player's animal coming into it engages its owner, and the trigger stays off
/// until the owner gives up and switches it on again.
/// </summary>
public abstract class EngageSensor : Component
{
    public Collider? thisCollider;

    /// <summary>The enemy this trigger wakes.</summary>
    public IPlayerNear? owner;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(HuntermanGun.PlayerAttackerTag) || owner is null) return;
        owner.PlayerCameNear();
        if (thisCollider is not null) thisCollider.enabled = false;
    }
}
