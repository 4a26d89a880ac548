/*
 * Turns trigger contacts into a grown child's hunting coroutines. The two abstract bases hold the
 * contact rules and ask Child for the animal; the sealed classes only supply it, a wide and a
 * close sensor for each controller type. A wide contact leads to RunTowardsPreyTarget, a close one
 * to AttackPreyTarget or SheFoundACorpse, and the child's Ignores can veto either before anything
 * starts.
 */
using Thornvey.Creatures.Prey;

namespace Thornvey.Creatures.Family;

/// <summary>A grown child's wide trigger: a prey sensor in it starts the run, which belongs to this sensor.</summary>
public abstract class HunterSensorBase : Component
{
    /// <summary>
    /// Typed as the shared base so that one contact rule serves each controller; while it is null,
    /// contacts do nothing.
    /// </summary>
    protected abstract GrownChildBase? Child { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Child is not { } child || !other.CompareTag(PreySensor.LiveTag) || child.Ignores(other)) return;
        // Started on this component, so stopping the child's own coroutines does not end the run.
        StartCoroutine(child.RunTowardsPreyTarget(other.transform));
    }
}

/// <summary>A grown child's close trigger: a prey sensor starts the attack, a corpse the walk to it; both run here.</summary>
public abstract class GchildAttackSensorBase : Component
{
    protected abstract GrownChildBase? Child { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Child is not { } child || child.Ignores(other)) return;
        // Live prey needs the exact tag; a corpse only needs CorpseWord somewhere in its tag,
        // matched case-sensitively, so differently named corpses share one branch.
        if (other.CompareTag(PreySensor.LiveTag)) StartCoroutine(child.AttackPreyTarget(other.transform));
        else if (other.tag.Contains(GrownChildBase.CorpseWord, StringComparison.Ordinal)) StartCoroutine(child.SheFoundACorpse(other.transform));
    }
}

public sealed class HunterSensor : HunterSensorBase
{
    [Required] public GrownChildController gChildController;
    protected override GrownChildBase? Child => gChildController;
}

public sealed class GchildAttackSensor : GchildAttackSensorBase
{
    [Required] public GrownChildController gChildController;
    protected override GrownChildBase? Child => gChildController;
}

public sealed class HunterSensorCroc : HunterSensorBase
{
    [Required] public GrownChildControllerCroc gChildControllerCroc;
    protected override GrownChildBase? Child => gChildControllerCroc;
}

public sealed class GchildAttackSensorCroc : GchildAttackSensorBase
{
    [Required] public GrownChildControllerCroc gChildControllerCroc;
    protected override GrownChildBase? Child => gChildControllerCroc;
}

public sealed class HunterSensorBear : HunterSensorBase
{
    [Required] public GrownChildControllerBear gChildControllerBear;
    protected override GrownChildBase? Child => gChildControllerBear;
}

public sealed class GchildAttackSensorBear : GchildAttackSensorBase
{
    [Required] public GrownChildControllerBear gChildControllerBear;
    protected override GrownChildBase? Child => gChildControllerBear;
}
