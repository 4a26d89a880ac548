namespace Thornvey.Creatures.Wild;

/// <summary>
/// A wild animal's wake-up sensor: the player's attack trigger sets the animal's fight on and switches this trigger
/// off; the animal switches it back on when it gives up. A player touching it from beyond the distance at which the
/// animal gives up is taken once it comes that close: woken earlier, the animal would give up in the same frame and
/// the trigger, switched back on over the player, would wake it again at every step.
/// </summary>
public abstract class WildSensorBase : Component
{
    [Required] public Collider? thisCollider;

    /// <summary>The animal this sensor wakes.</summary>
    public WildFighterBase? animal;

    protected override void OnTriggerEnter(Collider other) => Wake(other);

    protected override void OnTriggerStay(Collider other) => Wake(other);

    private void Wake(Collider other)
    {
        if (!other.CompareTag(WildMoves.PlayerAttackerTag) || animal is not { } a || a.WouldGiveUp) return;
        a.PlayerArrives();
        if (thisCollider is not null) thisCollider.enabled = false;
    }

    protected override void Validate(SceneValidator v)
    {
        if (animal is null) v.Fail(this, "controller", "is missing; the sensor wakes its animal");
    }
}
