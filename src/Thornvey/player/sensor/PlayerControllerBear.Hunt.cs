namespace Thornvey.Player;

/// <summary>The bear's side of eating and carrying.</summary>
public partial class PlayerControllerBear
{
    public PlayerSecondSensorBear? playerSecondSensorBear;

    /// <summary>Meat on the ground goes into the mouth unless the animal carries some already.</summary>
    protected override void TouchedMeat(GameObject meat)
    {
        if (playerSecondSensorBear is { hasMeat: false } sensor) sensor.PickUpTheMeat(meat);
    }
}
