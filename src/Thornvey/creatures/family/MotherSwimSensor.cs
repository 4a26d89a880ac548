namespace Thornvey.Creatures.Family;

/// <summary>Switches the mate's swimming on while she is in water.</summary>
public sealed class MotherSwimSensor : Component
{
    public const string SwimTag = "Swim";

    [Required] public MotherController motherController;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag(SwimTag)) motherController.Swimming();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(SwimTag)) motherController.NotSwimming();
    }
}
