namespace Thornvey.Creatures.Wild;

/// <summary>A fish's alarm trigger: the player's or a grown child's attack trigger sends it darting.</summary>
public sealed class FishDetector : Component
{
    [Required] public FishController fishController;

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsAttacker(other)) fishController.Running(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsAttacker(other)) fishController.Running(false);
    }

    private static bool IsAttacker(Collider other) => other.CompareTag("PlayerAttacker") || other.CompareTag("ChildAttacker");
}
