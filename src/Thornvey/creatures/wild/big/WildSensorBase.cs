namespace Thornvey.Creatures.Wild;

/// <summary>
/// A wild animal's wake-up sensor: the player's attack trigger sets the animal's fight on and switches this trigger
/// off; the animal switches it back on when it gives up.
/// </summary>
public abstract class WildSensorBase : Component
{
    [Required] public Collider? thisCollider;

    /// <summary>The animal this sensor wakes.</summary>
    public WildFighterBase? animal;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(WildMoves.PlayerAttackerTag) || animal is not { } a) return;
        a.PlayerArrives();
        if (thisCollider is not null) thisCollider.enabled = false;
    }

    protected override void Validate(SceneValidator v)
    {
        if (animal is null) v.Fail(this, "controller", "is missing; the sensor wakes its animal");
    }
}
