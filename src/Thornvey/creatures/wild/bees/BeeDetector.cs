namespace Thornvey.Creatures.Wild;

/// <summary>The trigger around a hive: the bear's attack trigger in it sets the swarm on the bear.</summary>
public sealed class BeeDetector : Component
{
    [Required] public BeesManager beesManager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("PlayerAttacker")) beesManager.AttackPlayer();
    }
}
