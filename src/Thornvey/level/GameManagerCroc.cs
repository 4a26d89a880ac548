using Thornvey.Ads.Publisher;
using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>
/// The crocodile's manager, in its main scene and in the side scene behind the portal
/// (<see cref="notInMainScene"/>), where only power, profile and special cards are restored.
/// </summary>
public class GameManagerCroc : ProfileLevelManager
{
    public const string DangerManagerKey = "DangerManagerIsEnabled";

    public int powerAmountCroc = 100;
    public int addingPowerCroc;
    [Required] public PlayerControllerCroc playerControllerCroc;
    public bool notInMainScene;

    public int xpAmountCroc;
    public int profileLevelCroc = 1;
    /// <summary>The special ability card buttons; card i shows once "specialcard"+i is stored.</summary>
    public List<GameObject> specialCards = new();

    public int childIndexCroc, childCountCroc, firstChildEatenCountCroc;
    public int extendShrineLevelCroc;
    public GameObject? tribes;
    public bool dangerManagerIsEnabled;
    public GameObject? dangerManager;

    // ---- level purchases (main scene only) ----
    public int lionLevelCost = 2000;
    public GameObject needsLionPowerPanel;
    public GameObject lionPayButtons;
    public GameObject lionPlayButton;
    public GameObject bearPayButtons;
    public GameObject bearPlayButton;
    public GameObject animalChoserHandTut;
    public TaskbarManagerCroc? taskbarManagerCroc;

    protected override int Power { get => powerAmountCroc; set => powerAmountCroc = value; }
    protected override int Credit { get => addingPowerCroc; set => addingPowerCroc = value; }
    protected override int XpAmount { get => xpAmountCroc; set => xpAmountCroc = value; }
    protected override int ProfileLevel { get => profileLevelCroc; set => profileLevelCroc = value; }
    protected override string KeySuffix => "Croc";
    protected override string CreditSuffix => "Croc";
    protected override string ProfileSuffix => "Croc";
    protected override int FirstRunPower => 150;
    protected override bool ComingSoonIsGuarded => false;
    protected override string SlotKey(int slot) => "unlockAmounts" + Num(slot);
    protected override void ResetPlayer() => playerControllerCroc.ResetPlayerController();

    public override void LoadEverything()
    {
        LoadProfile();
        LoadPower();
        LoadSpecialCards();
        if (notInMainScene) return;
        LoadSlots();
        LoadChildCost(150, 350, 600);
        extendShrineLevelCroc = LoadExtensionLevel();
        RestoreExtension(extendShrineLevelCroc);
        if (Prefs.GetInt(DangerManagerKey) > 0)
        {
            dangerManagerIsEnabled = true;
            dangerManager?.SetActive(true);
        }
        RestoreLevelFlag(BearLevelKey, bearPayButtons, bearPlayButton);
        RestoreLevelFlag(LionLevelKey, lionPayButtons, lionPlayButton);
    }

    /// <summary>The crocodile's tutorial flag is scene data: the first login leaves it.</summary>
    public override void FirstLogin()
    {
        FirstProfileLogin();
        FirstRunPowerAndChildren();
        childIndexCroc = childCountCroc = 0;
        Prefs.SetInt("GrowManagerIsUnlockedCroc", 0);
        extendShrineLevelCroc = 0;
        FirstRunExtension();
        FirstRunSlots();
        StoreFirstKillFlags("Giraffe", "Rhino", "Elephant");
        Prefs.SetInt(DangerManagerKey, 0);
        Prefs.Save();
    }

    protected override void RestoreExtensionGroups(int level)
    {
        RestoreMeatKinds(level);
        // The tutorial guide's issue adds the arrowControllerFullCroc reference; the chooser zone then
        // opens only when that guide is set, as it always is in the main scene.
        if (level >= 1) SwitchOn(animalChooser);
        if (level >= 2) SwitchOn(tribes);
    }

    /// <summary>Shows the cards won so far; the key's presence counts, not its value.</summary>
    public void LoadSpecialCards()
    {
        for (int i = 0; i < specialCards.Count; i++)
            if (Prefs.HasKey("specialcard" + Num(i))) specialCards[i].SetActive(true);
    }

    public void AddFiveToPowerAmount() => AddTwoPower();

    // ---- level choice ----

    public void ChooseLevelLevel(int levelNumber) => SwitchToLevel(levelNumber);

    public void UnlockBearLevel() => BuyLevel(lionLevelCost, bearPayButtons, bearPlayButton, BearLevelKey);

    public void UnlockLionLevel()
    {
        if (!BuyLevel(lionLevelCost, lionPayButtons, lionPlayButton, LionLevelKey, animalChoserHandTut)) return;
        if (taskbarManagerCroc is not null && taskbarManagerCroc.taskLevelCroc < 30) taskbarManagerCroc.ProgressInTask29();
    }

    public void UnlockBearLevelWithRewardIsClicked() => AdsManager.ShowRewarded(UnlockBearLevelWithReward);

    public void UnlockBearLevelWithReward() => GrantLevelForReward(bearPayButtons, bearPlayButton, BearLevelKey);

    public void NeedsLionPowerPanelInButton() => StartCoroutine(NeedsLionPowerPanelAppear());

    public IEnumerator NeedsLionPowerPanelAppear() => GuardedPopup(needsLionPowerPanel);

    protected override void Validate(SceneValidator v)
    {
        base.Validate(v);
        for (int i = 0; i < specialCards.Count; i++)
            if (specialCards[i] is null) v.Fail(this, $"{nameof(specialCards)}[{i}]", "is empty");
        if (notInMainScene) return;
        RequireSet(v, this, nameof(animalChooser), animalChooser);
        RequireSet(v, this, nameof(needsLionPowerPanel), needsLionPowerPanel);
        RequireSet(v, this, nameof(lionPayButtons), lionPayButtons);
        RequireSet(v, this, nameof(lionPlayButton), lionPlayButton);
        RequireSet(v, this, nameof(bearPayButtons), bearPayButtons);
        RequireSet(v, this, nameof(bearPlayButton), bearPlayButton);
        RequireSet(v, this, nameof(animalChoserHandTut), animalChoserHandTut);
    }
}
