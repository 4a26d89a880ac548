namespace Thornvey.Creatures.Family;

/// <summary>
/// A fishing child's trigger. A fish that comes in is claimed (untagged, so no one else takes it); while fish stay
/// in the trigger the catch fills, one share per fish per step, and at the top the child swipes. Only fish count:
/// the trigger also meets the shore and the water.
/// </summary>
public sealed class FishCatcherGchild : Component
{
    public float fillingAmount;
    public float fillingSpeed = 0.25f;
    [Required] public GrownChildControllerBear grownChildControllerBear;
    public Transform? currentTarget;

    protected override void OnTriggerEnter(Collider other)
    {
        var child = grownChildControllerBear;
        if (child.hasMeat || currentTarget is not null || !other.CompareTag(GrownChildControllerBear.FishTag)) return;
        other.gameObject.tag = GameObject.Untagged;
        child.SetTargetFish(other.transform);
        currentTarget = other.transform;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (grownChildControllerBear.hasMeat || currentTarget is null) return;
        if (other.transform != currentTarget && !other.CompareTag(GrownChildControllerBear.FishTag)) return;
        StartFishing();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!grownChildControllerBear.hasMeat && other.CompareTag(GrownChildControllerBear.FishTag)) fillingAmount = 0f;
    }

    public void StartFishing()
    {
        var child = grownChildControllerBear;
        fillingAmount += fillingSpeed * Time.fixedDeltaTime;
        child.RunTowardFish();
        if (fillingAmount <= 0.99f) return;
        child.hasMeat = true;
        fillingAmount = 0f;
        child.AttackFish();
        currentTarget = null;
    }
}
