using Thornvey.Ads.Publisher;
using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>
/// The crocodile's manager, in its main scene and in the side scene behind the portal
/// (<see cref="notInMainScene"/>), where only power, profile and special cards are restored.
/// </summary>
public partial class GameManagerCroc : ProfileLevelManager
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
    /// <summary>The achievement icons, one per huge prey, switched on at that prey's first kill.</summary>
    public List<GameObject> achivements = new();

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
    /// <summary>The interaction sensor that pours into the slots; looked up when not set.</summary>
    public PlayerSecondSensorCroc? playerSecondSensorCroc;
    /// <summary>The full tutorial guide, set in the main scene only.</summary>
    public ArrowControllerFullCroc? arrowControllerFullCroc;

    /// <summary>The crocodile's places by slot.</summary>
    public static readonly IReadOnlyList<string> CrocPlaceNames =
        ["Stone", "Breed", "Shrine", "DangerFighter", "TribeHouse", "SnakeIsland", "Safari", "Dungeon", "Village", "MonkeyLand"];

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
    public override IReadOnlyList<string> PlaceNames => CrocPlaceNames;
    /// <summary>Snake island's operation keeps its short name.</summary>
    public override string SlotOperation(int slot) => slot == 5 ? nameof(UpdatePowerLossForSnake) : base.SlotOperation(slot);

    protected override PlayerSecondSensorBase? InteractionSensor => playerSecondSensorCroc ??= FindObjectOfType<PlayerSecondSensorCroc>(includeInactive: true);

    // ---- slot operations, one per place; the sensor's pouring sequence of that place calls them ----

    public void UpdatePowerLossForStone() => PourInto(0);
    public void UpdatePowerLossForBreed() => PourInto(1);
    public void UpdatePowerLossForShrine() => PourInto(2);
    public void UpdatePowerLossForDangerFighter() => PourInto(3);
    public void UpdatePowerLossForTribeHouse() => PourInto(4);
    public void UpdatePowerLossForSnake() => PourInto(5);
    public void UpdatePowerLossForSafari() => PourInto(6);
    public void UpdatePowerLossForDungeon() => PourInto(7);
    public void UpdatePowerLossForVillage() => PourInto(8);
    public void UpdatePowerLossForMonkeyLand() => PourInto(9);

    /// <summary>The power slot n still needs; the free-unlock zone compares the player's power with it.</summary>
    public int TheUnlockCost(int n)
    {
        if (n < 0 || n >= unlockAmounts.Count)
        {
            Log.Error($"{nameof(GameManagerCroc)}: no unlock slot {n} (the level has {unlockAmounts.Count})");
            return 0;
        }
        return unlockCosts[n] - unlockAmounts[n];
    }

    public override void LoadEverything()
    {
        LoadProfile();
        LoadPower();
        LoadSpecialCards();
        if (notInMainScene) return;
        LoadSlots();
        LoadChildCost(150, 350, 600);
        SetChildsIfAny();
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
        // The chooser zone opens only where the full guide is set, as it always is in the main scene.
        if (level >= 1 && arrowControllerFullCroc is not null) SwitchOn(animalChooser);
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

    /// <summary>Shows the achievement of a huge prey's first kill; nothing about it is stored.</summary>
    public void EnableAchievement(int index)
    {
        if (index < 0 || index >= achivements.Count || achivements[index] is null)
        {
            Log.Warning($"{name}: no achievement {index.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
            return;
        }
        achivements[index].SetActive(true);
    }
}
