namespace Thornvey.Creatures.Wild;

/// <summary>
/// The bear's honey trigger. At a hive with honey the bear, carrying nothing, fills a circle (about 1.4 s), stands
/// up and eats; leaving ends it. The waterfall washes every chasing swarm off.
/// </summary>
public sealed class HoneyDetector : FillingTrigger
{
    public const string WaterfallTag = "Waterfall";

    public float damageToHiveSpeed = 0.1f;
    public List<BeesManager> beesManagers = new();

    public HoneyDetector() { fillingSpeed = 0.7f; }

    protected override string ActsOn => HiveManager.HoneyTag;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(WaterfallTag))
            foreach (var swarm in beesManagers)
                if (swarm.theyAreAttacking) swarm.LetPlayerGo();
        if (!Acts(other)) return;
        if (!playerControllerBear.IsStanding) playerControllerBear.isFishing = true;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!Acts(other)) return;
        if (!playerControllerBear.IsStanding) PreparingToGetHoney();
        else other.GetComponent<HiveManager>()?.ReduceHiveHealth(damageToHiveSpeed);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!Acts(other)) return;
        Empty();
        other.GetComponent<HiveManager>()?.StopTheParticle();
    }

    public void PreparingToGetHoney()
    {
        if (Fill()) playerControllerBear.EatingHoneyState(true);
    }
}
