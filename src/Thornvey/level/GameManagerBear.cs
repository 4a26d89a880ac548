/*
 * Runs the bear level by filling in the hooks that the shared level manager works through: power,
 * credit, key suffixes and four numbered unlock counters. Each counter keeps its amount, cost,
 * stored key and label in separate named members, and switches on the slot number tie them
 * together. A stored game is restored through LoadEverything, a fresh one is zeroed and written
 * through FirstLogin, and both end each counter with a label refresh. During play, the per-place
 * operations pass their slot number to the inherited pouring and saving code. The extension level
 * decides which prey, meat and map objects are switched on.
 */
using Thornvey.Ads.Glue;
using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>
/// The bear level's manager: four fixed unlock counters instead of slots, no tutorial flag, no profile and
/// no level purchases (its chooser only switches levels).
/// </summary>
public partial class GameManagerBear : LevelManagerBase
{
    public int powerAmountBear = 100;
    public int addingPowerBear;
    [Required] public PlayerControllerBear playerControllerBear;

    public int childIndexBear, childCountBear, firstChildEatenCountBear;
    public int extendShrineLevelBear;

    // ---- unlock counters ----
    public const int StoneSlot = 0, BreedSlot = 1, ShrineSlot = 2, DangerFighterSlot = 3;
    /// <summary>
    /// Power poured in so far, reached by slot number through GetSlotAmount and SetSlotAmount. A
    /// further counter needs its own arm in each slot switch and a higher SlotCount, or it would
    /// share the danger fighter's values.
    /// </summary>
    public int upgradeStoneAmountBear, breedAmountBear, shrineAmountBear, dangerFighterAmountBear;
    public int upgradeStoneCost = 50, breedCost = 50, shrineCost = 50, dangerFighterCost = 150;
    /// <summary>The interaction sensor that pours into the counters; looked up when not set.</summary>
    public PlayerSecondSensorBear? playerSecondSensorBear;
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

    /// <summary>
    /// Gives inherited code access to this level's own field: the shop's Power += 1200 turns a
    /// powerAmountBear of 100 into 1300.
    /// </summary>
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
        LoadCounter(StoneSlot);
        LoadCounter(BreedSlot);
        SetChilds();
        LoadChildCost(150, 250, 400);
        LoadCounter(ShrineSlot);
        extendShrineLevelBear = LoadExtensionLevel();
        RestoreExtension(extendShrineLevelBear);
        LoadCounter(DangerFighterSlot);
    }

    /// <summary>
    /// Resets the fields along with the stored values, so the running level and the preferences
    /// agree. The Save at the end flushes the writes made before it; a new first-run value belongs
    /// above it.
    /// </summary>
    public override void FirstLogin()
    {
        FirstRunPowerAndChildren();
        childIndexBear = childCountBear = 0;
        FirstRunCounter(StoneSlot);
        FirstRunCounter(BreedSlot);
        FirstRunCounter(ShrineSlot);
        extendShrineLevelBear = 0;
        FirstRunExtension();
        // Skipped when no shrine tree material is set.
        treeOnShrineMat?.SetFloat(TreeOnShrineFloat, 0f);
        FirstRunCounter(DangerFighterSlot);
        StoreFirstKillFlags("Giraffe", "Rhino", "Crocodile", "Elephant");
        Prefs.Save();
    }

    /// <summary>
    /// The amount must be set before ShowSlot, which reads it back for the label: a stored 20 for
    /// the stone shows as "20/50".
    /// </summary>
    private void LoadCounter(int slot)
    {
        SetSlotAmount(slot, LoadSlotAmount(slot));
        ShowSlot(slot);
    }

    /// <summary>
    /// Only writes the zero to the preferences; the flush is left to FirstLogin, so four counters
    /// don't cost four saves.
    /// </summary>
    private void FirstRunCounter(int slot)
    {
        SetSlotAmount(slot, 0);
        Prefs.SetInt(SlotKey(slot), 0);
        ShowSlot(slot);
    }

    // ---- the four counters as slots ----

    protected override int SlotCount => 4;

    /// <summary>
    /// These strings name saved progress: changing one makes the amounts already stored under it
    /// unreachable. Slot 3 takes the default arm, as does any number outside 0 to 2.
    /// </summary>
    protected override string SlotKey(int slot) => slot switch
    {
        StoneSlot => "StoneAmountBear",
        BreedSlot => "BreedAmountBear",
        ShrineSlot => "ShrineAmountBear",
        _ => "DangerFighterAmountBear",
    };

    protected override int GetSlotAmount(int slot) => slot switch
    {
        StoneSlot => upgradeStoneAmountBear,
        BreedSlot => breedAmountBear,
        ShrineSlot => shrineAmountBear,
        _ => dangerFighterAmountBear,
    };

    /// <summary>The power already poured into a place (its slot number).</summary>
    public int SlotAmount(int slot) => GetSlotAmount(slot);

    /// <summary>
    /// The default arm also catches numbers out of range, so a wrong slot overwrites the danger
    /// fighter's amount instead of throwing.
    /// </summary>
    protected override void SetSlotAmount(int slot, int amount)
    {
        switch (slot)
        {
            case StoneSlot: upgradeStoneAmountBear = amount; break;
            case BreedSlot: breedAmountBear = amount; break;
            case ShrineSlot: shrineAmountBear = amount; break;
            default: dangerFighterAmountBear = amount; break;
        }
    }

    public override int SlotCost(int slot) => slot switch
    {
        StoneSlot => upgradeStoneCost,
        BreedSlot => breedCost,
        ShrineSlot => shrineCost,
        _ => dangerFighterCost,
    };

    /// <summary>
    /// Builds "poured/cost" from the current field values, so it has to run after a change; an
    /// empty danger fighter counter reads "0/150".
    /// </summary>
    protected override void ShowSlot(int slot)
    {
        var label = slot switch
        {
            StoneSlot => upgradeStoneAmountText,
            BreedSlot => breedAmountText,
            ShrineSlot => shrineAmountText,
            _ => dangerFighterAmountText,
        };
        label.text = Num(GetSlotAmount(slot)) + "/" + Num(SlotCost(slot));
    }

    /// <summary>
    /// Searches the scene, inactive objects included, only while the field is null, and keeps what
    /// it finds. A search without a result leaves null, so the next read searches again; the shop
    /// then refuses a meat purchase and keeps the gems.
    /// </summary>
    private PlayerSecondSensorBear? Sensor => playerSecondSensorBear ??= FindObjectOfType<PlayerSecondSensorBear>(includeInactive: true);
    protected override PlayerSecondSensorBase? InteractionSensor => Sensor;

    // ---- slot operations, one per place; the sensor's pouring sequence of that place calls them ----

    public void UpdatePowerLossForStone() => PourInto(StoneSlot);
    public void UpdatePowerLossForBreed() => PourInto(BreedSlot);
    public void UpdatePowerLossForShrine() => PourInto(ShrineSlot);
    public void UpdatePowerLossForDangerFighter() => PourInto(DangerFighterSlot);

    public void SaveStoneAmount() => SaveSlot(StoneSlot);
    public void SaveBreedAmount() => SaveSlot(BreedSlot);
    public void SaveShrineAmount() => SaveSlot(ShrineSlot);
    public void SaveDangerFighterAmount() => SaveSlot(DangerFighterSlot);

    /// <summary>
    /// The tests are cumulative because a restore has to rebuild the earlier steps too: level 2
    /// switches on the second and third prey groups, level 3 does the same and hides the extend
    /// button, and level 0 changes nothing.
    /// </summary>
    protected override void RestoreExtensionGroups(int level)
    {
        if (level >= 1) SwitchOn(secondPreyGroup, meatType2UI, secondPreyGrowManager);
        if (level >= 2) SwitchOn(thirdPreyGroup, meatType3UI, animalChooser, tribes, thirdPreyGrowManager);
        if (level >= 3) extendMapButton?.SetActive(false);
    }

    public void AddTwoToPowerAmount() => AddTwoPower();

    public void ResetShowExtensionPanelTime() => showDelta = 5f;

    public void ChooseLevel(int levelNumber) => SwitchToLevel(levelNumber);

    /// <summary>Bound in the scene: shows the game's own second banner.</summary>
    public void ShowBannerWithDelay() => BannerManager.Instance?.ShowBannerAd();

    /// <summary>
    /// The chooser is checked here because reaching extension level 2 switches it on.
    /// </summary>
    protected override void Validate(SceneValidator v) => RequireSet(v, this, nameof(animalChooser), animalChooser);
}
