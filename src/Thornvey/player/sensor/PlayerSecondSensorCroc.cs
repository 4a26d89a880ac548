/*
 * Supplies the crocodile's fields, save keys and tags to the shared zebra-kind sensor, and steers
 * the tutorial guide, the mission arrow and the task chain from its hooks. OnBiteComplete reacts
 * when meat has been bitten off, BeforeDeliveryCredit sees the counts without the arriving piece,
 * and AfterDeliveryCredit shows offers and advances tasks. Guide, stores and task manager are
 * optional scene references, so their absence is handled where they are used.
 */
using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>
/// The crocodile's interaction sensor: deer give zebra-kind meat; the crocodile also breaks props, does not drink
/// here, and in a scene without the full tutorial meets its mate after the third zebra-kind delivery.
/// </summary>
public partial class PlayerSecondSensorCroc : ZebraKindSensor
{
    public const string DeerCorpseTag = "DeerCorpse";
    public const string BreakableTag = "Breakable";
    public const string MotherTutKey = "MotherTutCroc";
    public const string FirstZebraTutKey = "FirstZebraTutCroc";

    public int meatCountZebraCroc, meatCountOstrichCroc, meatCountBuffaloCroc;
    public int capacityLevelCroc = 1, strengthLevelCroc = 1;
    public int addingMeatAcroc, addingMeatBcroc;
    /// <summary>
    /// The first is true once the mate has been met, in this session or a stored one. The second
    /// lets OnBiteComplete consider the mission arrow only once; it is not saved here.
    /// </summary>
    public bool motherCrocTut, missionArrowIsShown;
    /// <summary>This scene runs the full tutorial guide (scene data).</summary>
    public bool crocWithTutorial;

    [Required] public Transform crocMouth;
    [Required] public PlayerControllerCroc playerControllerCroc;
    public GameObject? firstZebra, mother, missionArrow;
    public TaskbarManagerCroc? taskbarManagerCroc;
    public ICrocHuntGuide? arrowControllerFullCroc;
    public IZebraMeatStoreCroc? zebraMeatCatcher;
    public IOstrichMeatStoreCroc? ostrichMeatCatcher;
    public IBuffaloMeatStoreCroc? buffaloMeatCatcher;
    public CamCam? camCam;
    /// <summary>
    /// Filled by LookUpLevel. The hooks below read its tutorial flag without a null check, so the
    /// lookup must come before any bite or delivery.
    /// </summary>
    public GameManagerCroc gameManagerCroc;

    public readonly WaitForSeconds pointZeroZeroThreeSecondDelay = new(0.002f);
    public readonly WaitForSeconds pointZeroZeroOneSecondDelay = new(0.0006f);

    public PlayerSecondSensorCroc() : base(new("CapacityLevelCroc", "StrengthLevelCroc", "addingMeatAcroc", "addingMeatBcroc")) { timeToShowInterstitial = 4f; }

    public override LevelManagerBase Level => gameManagerCroc;
    public override Transform Mouth => crocMouth;
    public override ref int CapacityLevel => ref capacityLevelCroc;
    public override ref int StrengthLevel => ref strengthLevelCroc;
    protected override ref int ClaimA => ref addingMeatAcroc;
    protected override ref int ClaimB => ref addingMeatBcroc;
    protected override string SisterMeatSuffix => "lion";
    protected override Transform KillEffectAt => crocMouth;

    public override ref int MeatCount(int kind)
    {
        switch (kind)
        {
            case 0: return ref meatCountZebraCroc;
            case 1: return ref meatCountOstrichCroc;
            default: return ref meatCountBuffaloCroc;
        }
    }

    protected override string MeatKey(int kind) => kind switch { 0 => "MeatCountZebraCroc", 1 => "MeatCountOstrichCroc", _ => "MeatCountBuffaloCroc" };
    /// <summary>
    /// Deer take the zebra's place as kind 0, so they share its count, store and tasks. A tag that
    /// is no corpse gives -1.
    /// </summary>
    protected override int CorpseKind(string tag) => tag switch { DeerCorpseTag => 0, OstrichCorpseTag => 1, BuffaloCorpseTag => 2, _ => -1 };

    protected override void LookUpLevel()
    {
        gameManagerCroc = FindObjectOfType<GameManagerCroc>(includeInactive: true)!;
        camCam ??= FindObjectOfType<CamCam>(includeInactive: true);
    }

    protected override void AddTwoPower() => gameManagerCroc.AddFiveToPowerAmount();

    protected override void FirstRunExtras()
    {
        Prefs.SetInt(MotherTutKey, 0);
        Prefs.SetInt(FirstZebraTutKey, 0);
    }

    protected override void LoadExtras()
    {
        if (Prefs.GetInt(MotherTutKey) > 0)
        {
            motherCrocTut = true;
            mother?.SetActive(true);
        }
        // The first zebra is only a lead-in to meeting the mate: BeforeDeliveryCredit stores this
        // key together with the mate's, and from the next load on the animal stays hidden.
        if (Prefs.GetInt(FirstZebraTutKey) > 0) firstZebra?.SetActive(false);
    }

    /// <summary>
    /// Handles the contacts particular to the crocodile. Water has no case, so touching it does
    /// nothing here.
    /// </summary>
    protected override void OnOtherContact(Collider other)
    {
        switch (other.tag)
        {
            case DangerSensorTag:
                StartFight(playerControllerCroc.HitTheEnemy(other.transform));
                return;
            case EnemyTag:
                MeetEnemy(other);
                return;
            case BreakableTag:
                playerControllerCroc.SetProp(other.gameObject);
                DisableSecondCollider();
                return;
        }
    }

    protected override void OnBiteComplete(int kind)
    {
        // Only zebra-kind meat drives the guide and the mission arrow.
        if (kind != 0) return;
        if (gameManagerCroc.tutorial)
        {
            var guide = arrowControllerFullCroc;
            if (guide is null) return;
            // Until the child's part is done, the guide points to the haven with 3 if any
            // zebra-kind piece is already counted, otherwise with 1. After that, the deer part
            // sends the player to the meat place a single time, as its flag is raised before the
            // call.
            if (!guide.childTutIsDone) guide.TargetIsHaven(meatCountZebraCroc != 0 ? 3 : 1);
            else if (!guide.deersTutsIsDone)
            {
                guide.deersTutsIsDone = true;
                guide.TargetIsMeatPlaceAgain();
            }
        }
        else if (!missionArrowIsShown)
        {
            // Raised whether or not the arrow appears, so only the first zebra-kind bite outside
            // the tutorial is tested against task 1.
            missionArrowIsShown = true;
            if (taskbarManagerCroc is { taskLevelCroc: 1 }) missionArrow?.SetActive(true);
        }
    }

    /// <summary>
    /// The arriving piece is not in the count yet. A zebra-kind count of 2 therefore means two are
    /// already credited, and this delivery brings in the mate. Scenes with the full tutorial take
    /// the first branch and never reach that step.
    /// </summary>
    protected override void BeforeDeliveryCredit()
    {
        if (crocWithTutorial)
        {
            if (!gameManagerCroc.tutorial) return;
            if (!meatAndHoleTutisDone)
            {
                // A count of 1 means one piece was credited earlier, so the guide now turns to the
                // upgrade stone; with 0 it sends the player back to the prey. Higher counts leave
                // the target alone.
                if (meatCountZebraCroc == 1) arrowControllerFullCroc?.TargetIsUpgradeStone();
                else if (meatCountZebraCroc == 0) arrowControllerFullCroc?.TargetIsPrey();
            }
            // Reported for each delivery during the tutorial, even when the meat and hole part is
            // already done.
            arrowControllerFullCroc?.PieceDelivered();
        }
        else if (!motherCrocTut && meatCountZebraCroc == 2)
        {
            // Both keys reach the store with the flush of the count's save.
            Prefs.SetInt(FirstZebraTutKey, 1);
            motherCrocTut = true;
            Prefs.SetInt(MotherTutKey, 1);
            camCam?.FollowMotherInCrocAndBear();
        }
    }

    protected override void AfterDeliveryCredit(int kind)
    {
        // During the tutorial neither the offers nor the task chain move; the guide is in charge
        // then.
        if (gameManagerCroc.tutorial) return;
        MultipleOffer(kind).SetActive(true);
        var chain = taskbarManagerCroc;
        if (chain is null) return;
        // A delivery counts only if its kind matches the current task: zebra-kind for task 1,
        // ostrich for 8, buffalo for 17. Ostrich meat delivered during task 1, for example,
        // advances nothing.
        switch (kind)
        {
            case 0 when chain.taskLevelCroc == 1:
                chain.ProgressInTask1();
                missionArrow?.SetActive(false);
                break;
            case 1 when chain.taskLevelCroc == 8: chain.ProgressInTask8(); break;
            case 2 when chain.taskLevelCroc == 17: chain.ProgressInTask17(); break;
        }
    }

    /// <summary>
    /// With no store in the scene the result is -1, which keeps a missing store distinct from an
    /// empty one at 0.
    /// </summary>
    protected override int ZebraStorePieces => zebraMeatCatcher?.growMeatAmountCroc ?? -1;
    protected override void ReduceZebraStore() => zebraMeatCatcher?.ReduceGrowMeat();

    public override PlayerMovement Controller => playerControllerCroc;
    /// <summary>The crocodile's popup words cover both meat and power.</summary>
    protected override void NoPowerForStrength() => NoMeatPanel();

    protected override int StorePieces(int kind) => kind switch
    {
        0 => zebraMeatCatcher?.growMeatAmountCroc ?? -1,
        1 => ostrichMeatCatcher?.ostrichGrowMeatAmountCroc ?? -1,
        _ => buffaloMeatCatcher?.buffaloGrowMeatAmountCroc ?? -1,
    };

    protected override IMeatStore? Store(int kind) => kind switch { 0 => zebraMeatCatcher, 1 => ostrichMeatCatcher, _ => buffaloMeatCatcher };

    /// <summary>
    /// Only strength levels 2 and 3 matter to the task chain: 2 belongs to task 2 and 3 to task 15.
    /// Without a task manager, reaching level 3 outside the main scene is reported through Prefs as
    /// task 15; in the main scene nothing is reported.
    /// </summary>
    protected override void StrengthReport(int level)
    {
        if (level is not (2 or 3)) return;
        if (taskbarManagerCroc is not null)
        {
            if (level == 3) taskbarManagerCroc.ProgressInTask15();
            else taskbarManagerCroc.ProgressInTask2();
        }
        // As the side scene's health upgrade: stored for the main scene's chain.
        else if (playerControllerCroc is { itsMainScene: false }) TaskbarManagerCroc.ReportFromSideScene(Prefs, level == 2 ? 2 : 15);
    }

    protected override void Validate(SceneValidator v)
    {
        base.Validate(v);
        // Adds the crocodile's own demand to the base checks: the scene has to contain a
        // GameManagerCroc.
        RequireLevel<GameManagerCroc>(v, this);
    }
}
