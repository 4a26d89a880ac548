using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>
/// The bear's fishing trigger. A fish in it, while the bear carries nothing, fills the circle (about 1 s, faster
/// with more fish in reach) and the bear swipes; it blocks drinking meanwhile.
/// </summary>
public sealed class FishCatcher : Component
{
    public const string FishTag = "Fish";

    public float fillingAmount;
    public float fillingSpeed = 1f;
    public GameObject? fillingCanvas;
    public Image? fillingCircle;
    [Required] public PlayerControllerBear playerControllerBear;
    [Required] public PlayerSecondSensorBear playerSecondSensorBear;

    private bool Acts(Collider other) => !playerSecondSensorBear.hasMeat && other.CompareTag(FishTag);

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
        if (!Acts(other)) return;
        fillingAmount = 0f;
        fillingCanvas?.SetActive(false);
        playerControllerBear.isFishing = false;
    }

    public void StartFishing()
    {
        if (FillingCircle.Step(ref fillingAmount, fillingSpeed, Time.fixedDeltaTime, fillingCanvas, fillingCircle)) playerControllerBear.AttackFish();
    }
}
