using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>
/// The zone in front of a crocodile area. With the power the area still needs (or after the rewarded power of its
/// offer) it lets the player on into the area; with less it shows the offer.
/// </summary>
public sealed class FreeUnlockManager : Component
{
    /// <summary>The area's slot.</summary>
    public int unlockCostIndex;
    /// <summary>The offer panel.</summary>
    [Required] public GameObject panel;
    /// <summary>The area's own trigger.</summary>
    [Required] public Collider unlockerCollider;
    [Required] public FreeUnlocker freeUnlocker;
    public PlayerControllerCroc? playerControllerCroc;
    public GameManagerCroc? gameManager;

    protected override void Awake()
    {
        playerControllerCroc = FindObjectOfType<PlayerControllerCroc>(includeInactive: true);
        gameManager = FindObjectOfType<GameManagerCroc>(includeInactive: true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(UnlockPlace.PlayerAttackerTag) || gameManager is null) return;
        if (playerControllerCroc is { isAttacking: true }) return;
        if (freeUnlocker.rewardedOnce <= 0 && gameManager.powerAmountCroc < gameManager.TheUnlockCost(unlockCostIndex))
        {
            panel.SetActive(true);
            return;
        }
        unlockerCollider.enabled = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(UnlockPlace.PlayerAttackerTag)) panel.SetActive(false);
    }

    /// <summary>The zone must name its own area's slot, or the offer would weigh the power against another place.</summary>
    protected override void Validate(SceneValidator v)
    {
        if (unlockerCollider?.GetComponent<CrocPlace>() is not { } area)
        {
            if (unlockerCollider is not null) v.Fail(this, nameof(unlockerCollider), "is not the trigger of a crocodile place");
            return;
        }
        int slot = area.gameManagerCroc?.SlotOf(area.TableName) ?? -1;
        if (slot >= 0 && slot != unlockCostIndex)
            v.Fail(this, nameof(unlockCostIndex), $"is {unlockCostIndex}; its area \"{area.TableName}\" pays into slot {slot}");
    }
}
