/*
 * Turns the crocodile's entering and leaving of one trigger into the playerIsNear flag of the
 * listed villagers, whose own Update then chases or walks home.
 */
namespace Thornvey.Creatures.Enemies;

/// <summary>The village's trigger over the huts: the crocodile inside wakes every villager; leaving releases them.</summary>
public class VillagerManagerCroc : Component
{
    public List<VillagerController> villagerControllers = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(HuntermanGun.PlayerAttackerTag)) WarnThemAll();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(HuntermanGun.PlayerAttackerTag)) LeavePlayer();
    }

    public void WarnThemAll()
    {
        foreach (var v in villagerControllers) v.playerIsNear = true;
    }

    public void LeavePlayer()
    {
        // Overrides a villager's own waking too: one roused by touch is also released when the
        // crocodile leaves the village.
        foreach (var v in villagerControllers) v.playerIsNear = false;
    }

    protected override void Validate(SceneValidator v)
    {
        if (villagerControllers.Count == 0) v.Fail(this, nameof(villagerControllers), "is empty; the village has nobody to warn");
    }
}
