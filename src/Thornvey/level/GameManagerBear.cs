using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>
/// The bear level's manager: four fixed unlock counters instead of slots, no tutorial flag, no profile and
/// no level purchases (its chooser only switches levels).
/// </summary>
public class GameManagerBear : LevelManagerBase
{
    public int powerAmountBear = 100;
    public int addingPowerBear;
    [Required] public PlayerControllerBear playerControllerBear;

    public int childIndexBear, childCountBear, firstChildEatenCountBear;
    public int extendShrineLevelBear;

    // ---- unlock counters ----
    public int upgradeStoneAmountBear, breedAmountBear, shrineAmountBear, dangerFighterAmountBear;
    [Required] public Text upgradeStoneAmountText;
    [Required] public Text breedAmountText;
    [Required] public Text shrineAmountText;
    [Required] public Text dangerFighterAmountText;

    // ---- groups switched on by the extension ----
    public GameObject? secondPreyGroup, meatType2UI, secondPreyGrowManager;
    public GameObject? thirdPreyGroup, meatType3UI, thirdPreyGrowManager;
    public GameObject? tribes, extendMapButton;
    /// <summary>Seconds before the extension offer opens; every attack of the bear starts it again from 5.</summary>
    public float showDelta = 5f;

    protected override int Power { get => powerAmountBear; set => powerAmountBear = value; }
    protected override int Credit { get => addingPowerBear; set => addingPowerBear = value; }
    protected override string KeySuffix => "Bear";
    protected override string CreditSuffix => "Bear";
    protected override int FirstRunPower => 0;
    protected override bool ComingSoonIsGuarded => false;
    protected override void ResetPlayer() => playerControllerBear.ResetPlayerController();

    public override void LoadEverything()
    {
        LoadPower();
        upgradeStoneAmountBear = LoadCounter("StoneAmountBear", upgradeStoneAmountText, "/50");
        breedAmountBear = LoadCounter("BreedAmountBear", breedAmountText, "/50");
        SetChilds();
        LoadChildCost(150, 250, 400);
        shrineAmountBear = LoadCounter("ShrineAmountBear", shrineAmountText, "/50");
        extendShrineLevelBear = LoadExtensionLevel();
        RestoreExtension(extendShrineLevelBear);
        dangerFighterAmountBear = LoadCounter("DangerFighterAmountBear", dangerFighterAmountText, "/150");
    }

    public override void FirstLogin()
    {
        FirstRunPowerAndChildren();
        childIndexBear = childCountBear = 0;
        upgradeStoneAmountBear = FirstRunCounter("StoneAmountBear", upgradeStoneAmountText, "/50");
        breedAmountBear = FirstRunCounter("BreedAmountBear", breedAmountText, "/50");
        shrineAmountBear = FirstRunCounter("ShrineAmountBear", shrineAmountText, "/50");
        extendShrineLevelBear = 0;
        FirstRunExtension();
        treeOnShrineMat?.SetFloat(TreeOnShrineFloat, 0f);
        dangerFighterAmountBear = FirstRunCounter("DangerFighterAmountBear", dangerFighterAmountText, "/150");
        StoreFirstKillFlags("Giraffe", "Rhino", "Crocodile", "Elephant");
        Prefs.Save();
    }

    private int LoadCounter(string key, Text label, string costText)
    {
        int amount = Prefs.GetInt(key);
        label.text = Num(amount) + costText;
        return amount;
    }

    private int FirstRunCounter(string key, Text label, string costText)
    {
        Prefs.SetInt(key, 0);
        label.text = "0" + costText;
        return 0;
    }

    /// <summary>
    /// Restores the family counts at load. The breeding issue completes it: the waiting children and the
    /// grown children are made from their templates there.
    /// </summary>
    public void SetChilds()
    {
        childCountBear = Prefs.GetInt("ChildCountBear");
        childIndexBear = Prefs.GetInt("ChildIndexBear");
        firstChildEatenCountBear = Prefs.GetInt("FirstChildEatenCountBear");
        grownChildCount = Prefs.GetInt("GrownChildCountBear");
    }

    protected override void RestoreExtensionGroups(int level)
    {
        if (level >= 1) SwitchOn(secondPreyGroup, meatType2UI, secondPreyGrowManager);
        if (level >= 2) SwitchOn(thirdPreyGroup, meatType3UI, animalChooser, tribes, thirdPreyGrowManager);
        if (level >= 3) extendMapButton?.SetActive(false);
    }

    public void AddTwoToPowerAmount() => AddTwoPower();

    public void ResetShowExtensionPanelTime() => showDelta = 5f;

    public void ChooseLevel(int levelNumber) => SwitchToLevel(levelNumber);

    protected override void Validate(SceneValidator v) => RequireSet(v, this, nameof(animalChooser), animalChooser);
}
