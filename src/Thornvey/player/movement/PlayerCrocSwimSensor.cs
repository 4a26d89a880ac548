namespace Thornvey.Player;

/// <summary>
/// The crocodile's swim sensor: inside a "Swim" volume it swims, and leaving the last one ends the swim. Volumes
/// overlap at a river's bends; leaving one there while still in the next must not end the swim, so a leaving is
/// only acted on at the next step, when no volume has been felt since.
/// </summary>
public sealed class PlayerCrocSwimSensor : Component
{
    public const string SwimTag = "Swim";

    [Required] public PlayerControllerCroc playerControllerCroc;
    /// <summary>A volume was left at the last step and none was felt after it.</summary>
    public bool leaving;

    protected override void FixedUpdate()
    {
        if (!leaving) return;
        leaving = false;
        playerControllerCroc.NotSwimming();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(SwimTag)) leaving = false;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(SwimTag)) return;
        leaving = false;
        playerControllerCroc.Swimming();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(SwimTag)) leaving = true;
    }
}
