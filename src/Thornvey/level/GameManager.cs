using Thornvey.Ads.Publisher;
using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>The lion level's manager. The lion sells both the crocodile and the bear level.</summary>
public partial class GameManager : ProfileLevelManager
{
    public int powerAmount = 100;
    public int addingPowerLion;
    [Required] public PlayerController playerController;

    public int xpAmountLion;
    public int profileLevelLion = 1;

    public int childIndex, childCount, firstChildEatenCount;
    public int extendShrineLevel;
    public GameObject? pond;
    /// <summary>The interaction sensor that pours into the slots; looked up when not set.</summary>
    public PlayerSecondSensor? playerSecondSensor;
    /// <summary>The mission chain; the map tours report their missions to it.</summary>
    public TaskbarManagerLion? taskbarManager;
    /// <summary>The tutorial guide; the family's growth points it at the shrine.</summary>
    public ArrowController? arrowController;

    /// <summary>The lion's places by slot.</summary>
    public static readonly IReadOnlyList<string> LionPlaceNames = ["Stone", "Breed", "Shrine", "Pond", "DangerFighter", "TribeHouse"];

    // ---- level purchases ----
    public int bearLevelCost = 2000;
    [Required] public GameObject needsCrocPowerPanel;
    [Required] public GameObject crocPayButtons;
    [Required] public GameObject crocPlayButton;
    [Required] public GameObject bearPayButtons;
    [Required] public GameObject bearPlayButton;

    protected override int Power { get => powerAmount; set => powerAmount = value; }
    protected override int Credit { get => addingPowerLion; set => addingPowerLion = value; }
    protected override int XpAmount { get => xpAmountLion; set => xpAmountLion = value; }
    protected override int ProfileLevel { get => profileLevelLion; set => profileLevelLion = value; }
    protected override string KeySuffix => "";
    protected override string CreditSuffix => "Lion";
    protected override string ProfileSuffix => "Lion";
    protected override int FirstRunPower => 125;
    protected override bool ComingSoonIsGuarded => true;
    protected override string SlotKey(int slot) => "unlockAmounts" + Num(slot) + "Lion";
    protected override void ResetPlayer() => playerController.ResetPlayerController();
    public override IReadOnlyList<string> PlaceNames => LionPlaceNames;

    protected override PlayerSecondSensorBase? InteractionSensor => playerSecondSensor ??= FindObjectOfType<PlayerSecondSensor>(includeInactive: true);

    // ---- slot operations, one per place; the sensor's pouring sequence of that place calls them ----

    public void UpdatePowerLossForStone() => PourInto(0);
    public void UpdatePowerLossForBreed() => PourInto(1);
    public void UpdatePowerLossForShrine() => PourInto(2);
    public void UpdatePowerLossForPond() => PourInto(3);
    public void UpdatePowerLossForDangerFighter() => PourInto(4);
    public void UpdatePowerLossForTribeHouse() => PourInto(5);

    public override void LoadEverything()
    {
        // The tutorial lasts until the shrine opens: its restore, created after the manager, clears the flag again.
        tutorial = true;
        LoadProfile();
        LoadPower();
        LoadSlots();
        LoadChildCost(150, 250, 400);
        SetChildsIfAny();
        extendShrineLevel = LoadExtensionLevel();
        RestoreExtension(extendShrineLevel);
        RestoreLevelFlag(CrocLevelKey, crocPayButtons, crocPlayButton);
        RestoreLevelFlag(BearLevelKey, bearPayButtons, bearPlayButton);
    }

    /// <summary>Leaves the level-unlock flags alone: they belong to all levels.</summary>
    public override void FirstLogin()
    {
        tutorial = true;
        FirstProfileLogin();
        FirstRunPowerAndChildren();
        childIndex = childCount = 0;
        extendShrineLevel = 0;
        FirstRunExtension();
        FirstRunSlots();
        StoreFirstKillFlags("Giraffe", "Rhino", "Crocodile", "Elephant");
        Prefs.Save();
    }

    protected override void RestoreExtensionGroups(int level)
    {
        RestoreMeatKinds(level);
        if (level >= 1) SwitchOn(pond, animalChooser);
    }

    public void AddFiveToPowerAmount() => AddTwoPower();

    // ---- level choice ----

    public void ChooseLevel(int levelNumber) => SwitchToLevel(levelNumber);

    public void UnlockCrocLevel() => BuyLevel(bearLevelCost, crocPayButtons, crocPlayButton, CrocLevelKey);

    public void UnlockBearLevel() => BuyLevel(bearLevelCost, bearPayButtons, bearPlayButton, BearLevelKey);

    public void UnlockCrocLevelWithRewardIsClicked() => AdsManager.ShowRewarded(UnlockCrocLevelWithReward);

    public void UnlockCrocLevelWithReward() => GrantLevelForReward(crocPayButtons, crocPlayButton, CrocLevelKey);

    public void NeedsCrocPowerPanelInButton() => StartCoroutine(NeedsCrocPowerPanelAppear());

    public IEnumerator NeedsCrocPowerPanelAppear() => GuardedPopup(needsCrocPowerPanel);

    protected override void Validate(SceneValidator v)
    {
        base.Validate(v);
        RequireSet(v, this, nameof(animalChooser), animalChooser);
    }
}
