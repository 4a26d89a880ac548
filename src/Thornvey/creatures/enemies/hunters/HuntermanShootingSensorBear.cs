namespace Thornvey.Creatures.Enemies;

/// <summary>The bear hunter's trigger: the bear inside starts the aim-and-fire loop; leaving it ends the loop.</summary>
public class HuntermanShootingSensorBear : Component
{
    [Required] public HuntermanBear? huntermanBear;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(HuntermanGun.PlayerAttackerTag) || huntermanBear is null || huntermanBear.shooting) return;
        StartCoroutine(huntermanBear.RotateTowardsPlayer());
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(HuntermanGun.PlayerAttackerTag) && huntermanBear is not null) huntermanBear.shooting = false;
    }
}
