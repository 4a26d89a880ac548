namespace Thornvey.Player;

/// <summary>The lion's side of eating and carrying: held still while it eats, and meat picked up from the ground.</summary>
public partial class PlayerController
{
    public PlayerSecondSensor? playerSecondSensor;

    /// <summary>The lion eats with its spine stiff.</summary>
    public override void GrabMeat()
    {
        noSpine = true;
        spine?.SetStiff();
        base.GrabMeat();
    }

    public override void MeatIsGrabbed()
    {
        noSpine = false;
        base.MeatIsGrabbed();
    }

    /// <summary>Meat on the ground goes into the mouth unless the lion eats or carries already; the tutorial then points at the den.</summary>
    protected override void TouchedMeat(GameObject meat)
    {
        var sensor = playerSecondSensor;
        if (sensor is null || sensor.isEating || sensor.hasMeat) return;
        sensor.PickUpTheMeat(meat);
        if (gameManager is { tutorial: true }) sensor.playerArrowController?.TargetIsHaven(8);
    }
}
