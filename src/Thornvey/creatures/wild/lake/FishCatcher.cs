namespace Thornvey.Creatures.Wild;

/// <summary>
/// The bear's fishing trigger. A fish in it, while the bear carries nothing, fills the circle (about 1 s, faster
/// with more fish in reach) and the bear swipes; it blocks drinking meanwhile.
/// </summary>
public sealed class FishCatcher : FillingTrigger
{
    public const string FishTag = "Fish";

    protected override string ActsOn => FishTag;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Acts(other)) playerControllerBear.isFishing = true;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (Acts(other)) StartFishing();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Acts(other)) Empty();
    }

    public void StartFishing()
    {
        if (Fill()) playerControllerBear.AttackFish();
    }
}
