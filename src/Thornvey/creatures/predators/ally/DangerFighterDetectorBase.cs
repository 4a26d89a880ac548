namespace Thornvey.Creatures.Predators;

/// <summary>The ally's detector: a predator's live sensor (by its name) entering it starts the ally's fight.</summary>
public abstract class DangerFighterDetectorBase : Component
{
    /// <summary>The guardian ally this detector serves.</summary>
    public DangerFighterControllerBase? ally;

    protected override void OnTriggerEnter(Collider other)
    {
        if (ally is null || !other.gameObject.name.Contains(DangerFighterControllerBase.DangerSensorName)) return;
        // A pack entering in one step would start a fight each, all steering one ally: the first one counts.
        if (ally.attacking) return;
        StartCoroutine(ally.AttackDanger(other.transform));
    }

    protected override void Validate(SceneValidator v)
    {
        if (ally is null) v.Fail(this, "dangerFighterController", "a detector needs its ally");
    }
}
