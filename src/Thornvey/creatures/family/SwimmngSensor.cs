namespace Thornvey.Creatures.Family;

/// <summary>The crocodile grown child's swim sensor: in a "Swim" volume it swims.</summary>
public sealed class SwimmngSensor : Component
{
    public const string SwimTag = "Swim";

    [Required] public GrownChildControllerCroc gChildControllerCroc;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag(SwimTag)) gChildControllerCroc.GchildSwimming();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(SwimTag)) gChildControllerCroc.GchildNotSwimming();
    }
}
