namespace Thornvey.Creatures.Family;

/// <summary>The crocodile grown child's swim sensor: in a "Swim" volume it swims.</summary>
public sealed class SwimmngSensor : SwimSensorBase
{
    [Required] public GrownChildControllerCroc gChildControllerCroc;

    protected override void Swim(bool on)
    {
        if (on) gChildControllerCroc.GchildSwimming();
        else gChildControllerCroc.GchildNotSwimming();
    }
}
