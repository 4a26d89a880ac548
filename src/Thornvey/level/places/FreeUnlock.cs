using Thornvey.Ads.Publisher;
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

/// <summary>
/// The offer of a free-unlock zone: rewarded power for the area. <see cref="FreeUnlock"/> opens the area without
/// power; the area's place restores itself from the same key at the next load.
/// </summary>
public sealed class FreeUnlocker : Component
{
    public const string ReceiveTrigger = "Receive";

    public List<Transform> moreStuff = new();
    [Required] public GameObject env;
    [Required] public GameObject bound;
    [Required] public GameObject boundNoAnim;
    /// <summary>The area's place object.</summary>
    [Required] public GameObject normalUnlocker;
    [Required] public GameManagerCroc gameManagerCroc;
    public TaskbarManagerCroc? taskbarManagerCroc;
    [Required] public string placeName = "";
    public bool hasMoreStuff;
    public int taskLevel;
    public int addingPowerAmount = 500;
    [Required] public Collider unlockerCollider;
    public Animator? powerConAnimator;
    /// <summary>The reward was granted in this scene visit (not stored).</summary>
    public int rewardedOnce;
    public CamCam? camCam;
    public Transform? cameraPlace;

    public void ButtonIsClicked() => AdsManager.ShowRewarded(AddPower);

    /// <summary>The reward: power saved at once, and the area open to walk into for the rest of the visit.</summary>
    public void AddPower()
    {
        rewardedOnce = 1;
        unlockerCollider.enabled = true;
        gameManagerCroc.PlayerRecivePower(addingPowerAmount);
        powerConAnimator?.SetTrigger(ReceiveTrigger);
        gameObject.SetActive(false);
    }

    public void FreeUnlock()
    {
        env.SetActive(true);
        bound.SetActive(true);
        boundNoAnim.SetActive(false);
        if (hasMoreStuff)
            foreach (var t in moreStuff) t.SetParent(bound.transform);
        var chain = taskbarManagerCroc ??= gameManagerCroc.taskbarManagerCroc;
        if (chain is not null && chain.taskLevelCroc <= taskLevel) chain.InvokeMission(taskLevel);
        if (cameraPlace is not null) (camCam ??= FindObjectOfType<CamCam>())?.ShowUnlockPlace(cameraPlace);
        Prefs.SetInt(placeName + CrocPlace.UnlockedSuffix, 1);
        Prefs.Save();
        gameManagerCroc.MakeAppearSound();
        normalUnlocker.SetActive(false);
        gameObject.SetActive(false);
    }

    protected override void Validate(SceneValidator v)
    {
        if (normalUnlocker?.GetComponent<CrocPlace>() is { } area && area.TableName != placeName)
            v.Fail(this, nameof(placeName), $"is \"{placeName}\"; its area is \"{area.TableName}\"");
    }
}
