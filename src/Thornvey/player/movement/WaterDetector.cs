namespace Thornvey.Player;

/// <summary>
/// The bear's land/water detector: a ray along the detector's up axis finds what is under the bear; a
/// "WaterBottom" there eases the bear into water (splash), anything else back onto land (dust).
/// </summary>
public sealed class WaterDetector : Component
{
    public const string WaterBottomTag = "WaterBottom";
    public const float RayLength = 10f;
    public const float EaseRate = 2.5f;

    [Required] public PlayerControllerBear playerControllerBear;
    public int theLayer;
    public RaycastHit raycastHit;

    protected override void Update()
    {
        if (!Physics.Raycast(new Ray(transform.position, transform.up), out raycastHit, RayLength, theLayer)) return;
        var bear = playerControllerBear;
        float k = Time.deltaTime * EaseRate;
        if (raycastHit.collider.CompareTag(WaterBottomTag))
        {
            if (bear.isInWater > 0.05f) bear.isInWater = MathX.Lerp(bear.isInWater, 0f, k);
        }
        else if (bear.isInWater < 0.95f) bear.isInWater = MathX.Lerp(bear.isInWater, 1f, k);
    }
}
