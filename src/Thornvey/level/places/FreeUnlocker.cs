using Thornvey.Ads.Publisher;
using Thornvey.Player;

namespace Thornvey.Level;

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
