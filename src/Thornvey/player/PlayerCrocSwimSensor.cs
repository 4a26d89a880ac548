namespace Thornvey.Player;

/// <summary>The crocodile's swim sensor: inside a "Swim" volume it swims, and leaving one ends the swim.</summary>
public sealed class PlayerCrocSwimSensor : Component
{
    public const string SwimTag = "Swim";

    [Required] public PlayerControllerCroc playerControllerCroc;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag(SwimTag)) playerControllerCroc.Swimming();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(SwimTag)) playerControllerCroc.NotSwimming();
    }
}
