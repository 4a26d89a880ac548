using Thornvey.Creatures.Prey;

namespace Thornvey.Creatures.Family;

/// <summary>A grown child's wide trigger: a prey sensor in it starts the run, which belongs to this sensor.</summary>
public abstract class HunterSensorBase : Component
{
    protected abstract GrownChildBase? Child { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Child is not { } child || !other.CompareTag(PreySensor.LiveTag) || child.Ignores(other)) return;
        StartCoroutine(child.RunTowardsPreyTarget(other.transform));
    }
}
