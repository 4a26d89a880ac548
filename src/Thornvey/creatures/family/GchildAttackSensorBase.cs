using Thornvey.Creatures.Prey;

namespace Thornvey.Creatures.Family;

/// <summary>A grown child's close trigger: a prey sensor starts the attack, a corpse the walk to it; both run here.</summary>
public abstract class GchildAttackSensorBase : Component
{
    protected abstract GrownChildBase? Child { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Child is not { } child || child.Ignores(other)) return;
        if (other.CompareTag(PreySensor.LiveTag)) StartCoroutine(child.AttackPreyTarget(other.transform));
        else if (other.tag.Contains(GrownChildBase.CorpseWord, StringComparison.Ordinal)) StartCoroutine(child.SheFoundACorpse(other.transform));
    }
}
