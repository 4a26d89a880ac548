namespace Thornvey.Player;

/// <summary>The bear's front trigger: a fish coming into it becomes the one the swipe grabs.</summary>
public sealed class PlayerFirstSensorBear : FrontSensor
{
    public PlayerControllerBear? playerControllerBear;

    protected override IPlayerFighter? Fighter => playerControllerBear;

    protected override void FindController() => playerControllerBear ??= GetComponentInParent<PlayerControllerBear>();

    protected override void OtherContact(Collider other)
    {
        if (other.CompareTag(PlayerFight.FishTag) && playerControllerBear is not null) playerControllerBear.targetFish = other.transform;
    }
}
