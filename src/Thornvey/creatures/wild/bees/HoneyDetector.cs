using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>
/// The bear's honey trigger. At a hive with honey the bear, carrying nothing, fills a circle (about 1.4 s), stands
/// up and eats; leaving ends it. The waterfall washes every chasing swarm off.
/// </summary>
public sealed class HoneyDetector : Component
{
    public const string WaterfallTag = "Waterfall";

    public float fillingAmount;
    public float fillingSpeed = 0.7f;
    public float damageToHiveSpeed = 0.1f;
    public GameObject? fillingCanvas;
    public Image? fillingCircle;
    [Required] public PlayerControllerBear playerControllerBear;
    [Required] public PlayerSecondSensorBear playerSecondSensorBear;
    public List<BeesManager> beesManagers = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(WaterfallTag))
            foreach (var swarm in beesManagers)
                if (swarm.theyAreAttacking) swarm.LetPlayerGo();
        if (playerSecondSensorBear.hasMeat || !other.CompareTag(HiveManager.HoneyTag)) return;
        if (!playerControllerBear.IsStanding) playerControllerBear.isFishing = true;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (playerSecondSensorBear.hasMeat || !other.CompareTag(HiveManager.HoneyTag)) return;
        if (!playerControllerBear.IsStanding) PreparingToGetHoney();
        else other.GetComponent<HiveManager>()?.ReduceHiveHealth(damageToHiveSpeed);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (playerSecondSensorBear.hasMeat || !other.CompareTag(HiveManager.HoneyTag)) return;
        fillingAmount = 0f;
        fillingCanvas?.SetActive(false);
        playerControllerBear.isFishing = false;
        other.GetComponent<HiveManager>()?.StopTheParticle();
    }

    public void PreparingToGetHoney()
    {
        if (FillingCircle.Step(ref fillingAmount, fillingSpeed, Time.fixedDeltaTime, fillingCanvas, fillingCircle)) playerControllerBear.EatingHoneyState(true);
    }
}
