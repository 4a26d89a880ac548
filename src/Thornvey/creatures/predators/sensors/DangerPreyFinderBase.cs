namespace Thornvey.Creatures.Predators;

/// <summary>A prey hunter's corpse finder: a corpse of the scene's kinds entering it, while nothing is held, starts a trip.</summary>
public abstract class DangerPreyFinderBase : Component
{
    /// <summary>The prey hunter this finder belongs to.</summary>
    public DangerControllerBase? controller;

    protected override void OnTriggerEnter(Collider other)
    {
        var d = controller;
        if (d is null || d.hasMeat) return;
        int kind = d.CorpseKind(other.tag);
        if (kind >= 0) d.GoToCorpse(kind, other.gameObject);
    }

    protected override void Validate(SceneValidator v)
    {
        if (controller is null) v.Fail(this, "dangerController", "a corpse finder needs its predator");
    }
}
