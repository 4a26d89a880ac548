namespace Thornvey.Creatures.Family;

/// <summary>A creature's swim trigger: inside a "Swim" volume it swims, leaving it ends the swim.</summary>
public abstract class SwimSensorBase : Component
{
    public const string SwimTag = "Swim";

    protected abstract void Swim(bool on);

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag(SwimTag)) Swim(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(SwimTag)) Swim(false);
    }
}
