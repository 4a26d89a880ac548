/*
 * Supplies the lion level's half of a sensor whose flow lives in the base classes. The base
 * receives the trigger contacts, runs eating, delivery and saving, and calls back here for counts,
 * keys, stores and tutorial steps. Counts and levels go out by reference, so the base changes
 * these public fields directly. Tutorial hooks read the zebra count before a delivery raises it,
 * which makes their place in the base's sequence matter. Outside the tutorial, deliveries drive
 * offers and missions instead.
 */
using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>
/// The lion's interaction sensor: kills, eats, carries and delivers zebra, ostrich and buffalo meat, fights
/// predators and human enemies, drinks, and credits every power reward of the lion level.
/// </summary>
public partial class PlayerSecondSensor() : ZebraKindSensor(new("CapacityLevel", "StrengthLevel", "addingMeatAlion", "addingMeatBlion"))
{
    public const string ZebraCorpseTag = "ZebraCorpse";

    public int meatCountZebra, meatCountOstrich, meatCountBuffalo;
    public int capacityLevel = 1, strengthLevel = 1;
    public int addingMeatAlion, addingMeatBlion;
    public bool meatOnGroundIsSeen, lakeIsSeen, dontShowFirstDanger;

    [Required] public Transform lionMouth;
    [Required] public GameObject firstDangerWarner;
    [Required] public PlayerController playerController;
    public ILionHuntGuide? playerArrowController;
    public ILionDeliveryMissions? taskbarManager;
    public IZebraMeatStore? zebraMeatCatcher;
    public IOstrichMeatStore? ostrichMeatCatcher;
    public IBuffaloMeatStore? buffaloMeatCatcher;
    /// <summary>
    /// Filled by LookUpLevel at the start of Awake, which is why it carries no Required mark;
    /// Validate searches the scene for it instead.
    /// </summary>
    public GameManager gameManager;

    public readonly WaitForSeconds pointZeroTwoSecondDelay = new(0.02f);

    public override LevelManagerBase Level => gameManager;
    public override Transform Mouth => lionMouth;
    public override ref int CapacityLevel => ref capacityLevel;
    public override ref int StrengthLevel => ref strengthLevel;
    protected override ref int ClaimA => ref addingMeatAlion;
    protected override ref int ClaimB => ref addingMeatBlion;

    /// <summary>
    /// Returns the field itself, so the base's MeatCount(k) += amount writes into it. A kind other
    /// than 0 or 1 lands on buffalo, so callers must rule out -1 first.
    /// </summary>
    public override ref int MeatCount(int kind)
    {
        switch (kind)
        {
            case 0: return ref meatCountZebra;
            case 1: return ref meatCountOstrich;
            default: return ref meatCountBuffalo;
        }
    }

    protected override string MeatKey(int kind) => kind switch { 0 => "MeatCountZebra", 1 => "MeatCountOstrich", _ => "MeatCountBuffalo" };
    /// <summary>
    /// The base tests this before its own tags; -1 sends the contact on to them and then to
    /// OnOtherContact.
    /// </summary>
    protected override int CorpseKind(string tag) => tag switch { ZebraCorpseTag => 0, OstrichCorpseTag => 1, BuffaloCorpseTag => 2, _ => -1 };

    protected override void LookUpLevel() => gameManager = FindObjectOfType<GameManager>(includeInactive: true)!;
    /// <summary>
    /// IncreasePowerAmount books 2 as paid for each call: a prize of 51 takes 25 calls here and one
    /// single-power step.
    /// </summary>
    protected override void AddTwoPower() => gameManager.AddFiveToPowerAmount();

    protected override void OnOtherContact(Collider other)
    {
        switch (other.tag)
        {
            case DangerSensorTag:
                StartFight(playerController.HitTheDanger(other.transform));
                // The flag lets only the first tutorial fight point the guide at meat.
                if (gameManager.tutorial && !meatOnGroundIsSeen)
                {
                    meatOnGroundIsSeen = true;
                    playerArrowController?.TargetIsMeat();
                }
                return;
            case EnemyTag:
                MeetEnemy(other);
                return;
            case WaterTag:
                RequestInterstitial();
                // Switched off before drinking starts, so the same water cannot begin a second
                // DrinkWater by a new contact.
                other.enabled = false;
                StartCoroutine(playerController.DrinkWater(other));
                if (gameManager.tutorial && meatCountZebra >= 2 && !dontShowFirstDanger)
                {
                    dontShowFirstDanger = true;
                    firstDangerWarner.SetActive(true);
                    playerArrowController?.TargetIsHaven(5);
                }
                return;
        }
    }

    /// <summary>
    /// Runs before the piece is made or credited, so meatCountZebra holds only earlier pieces: 0
    /// gives haven step 1, anything else step 3.
    /// </summary>
    protected override void OnBiteComplete(int kind)
    {
        if (kind != 0 || !gameManager.tutorial) return;
        var guide = playerArrowController;
        if (!meatAndHoleTutisDone) guide?.TargetIsHaven(meatCountZebra != 0 ? 3 : 1);
        if (guide is { childTutIsDone: true, zebrasTutsIsDone: false })
        {
            // Set once here, this flag also opens the lastMeatTut step in BeforeDeliveryCredit.
            guide.zebrasTutsIsDone = true;
            guide.TargetIsMeatPlaceAgain();
        }
    }

    protected override void BeforeDeliveryCredit()
    {
        if (!gameManager.tutorial) return;
        var guide = playerArrowController;
        if (!meatAndHoleTutisDone)
        {
            // The count still lacks the piece being handed in. At capacity level 1 the first three
            // deliveries see 0, 1 and 2; at level 2 the count rises by two, so case 1 can be
            // skipped.
            switch (meatCountZebra)
            {
                case 2: guide?.TargetIsMother(); break;
                case 1:
                    if (lakeIsSeen) guide?.TargetIsUpgradeStone();
                    else guide?.TargetIsLake();
                    break;
                case 0: guide?.TargetIsPrey(); break;
            }
        }
        if (guide is { zebrasTutsIsDone: true, lastMeatTut: false })
        {
            guide.lastMeatTut = true;
            guide.TargetIsMeatPlaceAgain();
        }
        // Reached by every tutorial delivery, even one whose piece has no known kind, because the
        // base calls this hook before it looks at the kind.
        guide?.PieceDelivered();
    }

    protected override void AfterDeliveryCredit(int kind)
    {
        if (gameManager.tutorial) return;
        // Stays up until the lion leaves the hole, when the base's OnTriggerExit hides the offers.
        MultipleOffer(kind).SetActive(true);
        var chain = taskbarManager;
        if (chain is null) return;
        // A mission advances only while the chain stands exactly at its level: an ostrich
        // delivered at level 7 reports nothing.
        switch (kind)
        {
            case 0 when chain.taskLevelLion == 1: chain.ProgressInTask1(); break;
            case 1 when chain.taskLevelLion == 8: chain.ProgressInTask8(); break;
            case 2 when chain.taskLevelLion == 14: chain.ProgressInTask14(); break;
        }
    }

    protected override int ZebraStorePieces => zebraMeatCatcher?.growMeatAmount ?? -1;
    protected override void ReduceZebraStore() => zebraMeatCatcher?.ReduceGrowMeat();

    public override PlayerMovement Controller => playerController;

    /// <summary>
    /// MeatToGive treats the -1 of a missing store as 0. With a count of 5, 3 pieces in the store
    /// and 1 in flight, 1 is left to pour.
    /// </summary>
    protected override int StorePieces(int kind) => kind switch
    {
        0 => zebraMeatCatcher?.growMeatAmount ?? -1,
        1 => ostrichMeatCatcher?.ostrichGrowMeatAmount ?? -1,
        _ => buffaloMeatCatcher?.buffaloGrowMeatAmount ?? -1,
    };

    protected override IMeatStore? Store(int kind) => kind switch { 0 => zebraMeatCatcher, 1 => ostrichMeatCatcher, _ => buffaloMeatCatcher };

    protected override void StrengthReport(int level)
    {
        if (level == 3) taskbarManager?.ProgressInTask12();
        else if (level == 2) taskbarManager?.ProgressInTask2();
    }

    protected override void Validate(SceneValidator v)
    {
        base.Validate(v);
        RequireLevel<GameManager>(v, this);
    }
}
