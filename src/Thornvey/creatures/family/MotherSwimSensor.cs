namespace Thornvey.Creatures.Family;

/// <summary>Switches the mate's swimming on while she is in water.</summary>
public sealed class MotherSwimSensor : SwimSensorBase
{
    [Required] public MotherController motherController;

    protected override void Swim(bool on)
    {
        if (on) motherController.Swimming();
        else motherController.NotSwimming();
    }
}
