namespace Thornvey.Player;

/// <summary>The crocodile's side of eating and carrying.</summary>
public partial class PlayerControllerCroc
{
    public PlayerSecondSensorCroc? playerSecondSensorCroc;

    /// <summary>Meat on the ground goes into the mouth unless the animal carries some already.</summary>
    protected override void TouchedMeat(GameObject meat)
    {
        if (playerSecondSensorCroc is { hasMeat: false } sensor) sensor.PickUpTheMeat(meat);
    }
}
