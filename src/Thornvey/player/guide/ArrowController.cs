using Thornvey.Creatures.Predators;
using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>
/// The lion's tutorial guide. The lion meets it like this (zebra meat counted in the den):
/// 1. Start (step 0): the camera shows the lone zebra. Its meat to the den, then another zebra's.
/// 2. A delivery at count 1 leads to the lake (step 2); drinking with two pieces home sends the lion back to
///    guard the den, and the first-danger zone comes on; the predator shows, steals a piece, and the lion takes
///    it back (the predator, the meat, the den).
/// 3. A delivery at count 1 after the lake leads to the upgrade stone (step 4); leaving the stone, or a delivery
///    at count 2, to the mate (step 5); the mate follows to the breeding place (step 6).
/// 4. After the birth: the meat place (7), the zebra herd (8), the meat place again (9), the shrine (10).
/// </summary>
public sealed class ArrowController : TutorialGuide, ILionHuntGuide, IMeatOnGroundGuide
{
    public const string ArrowTargetIndexKey = "ArrowTargetIndex";
    /// <summary>The lake step restarts with two zebra pieces home and this much power.</summary>
    public const int LakeMeat = 2, LakePower = 175;

    public Transform? firstDanger, zebras;
    public GameObject? crocodiles;
    /// <summary>The piece the first predator carried off; the predator writes it.</summary>
    public Transform? meatOnGround;
    public PlayerSecondSensor? playerSecondSensor;
    public GameObject? firstZebra;
    public GameManager? gameManager;
    public PlayerController? playerController;
    public bool zebrasTutsIsDone;

    protected override string IndexKey => ArrowTargetIndexKey;
    /// <summary>Step 6 shows the mate asleep when a load comes back to it.</summary>
    private static readonly Steps LionSteps = new(stone: new(9, 4), mother: new(10, 5), breedPlace: new(11, 6), meatPlace: new(13, 7),
        herd: new(14, 8), meatPlaceAgain: new(15, 9), shrine: new(16, 10), followingText: 17, loadTexts: [9, 10, 12, 13, 14, 15, 16]);
    protected override Steps Table => LionSteps;
    protected override ProfileLevelManager? Level => gameManager;
    protected override ZebraKindSensor? Sensor => playerSecondSensor;
    protected override IGuidedAnimal? Animal => playerController;
    protected override GameObject? LonePrey => firstZebra;
    protected override Transform? Herd => zebras;
    protected override string LonePreyVisit => nameof(ShowLonelyZebra);

    bool ILionHuntGuide.childTutIsDone => childTutIsDone;
    bool ILionHuntGuide.zebrasTutsIsDone { get => zebrasTutsIsDone; set => zebrasTutsIsDone = value; }
    bool ILionHuntGuide.lastMeatTut { get => lastMeatTut; set => lastMeatTut = value; }

    protected override void Replay(int index)
    {
        var sensor = playerSecondSensor;
        if (index >= 4)
        {
            if (sensor is not null) sensor.dontShowFirstDanger = sensor.lakeIsSeen = sensor.meatOnGroundIsSeen = true;
            upgradeStone?.gameObject.SetActive(true);
            crocodiles?.SetActive(true);
            firstZebra?.SetActive(false);
        }
        if (index >= 5 && sensor is not null) sensor.meatAndHoleTutisDone = true;
        ReplayMotherSteps(index, 5);
        ReplayFamilySteps(index, 7);
    }

    protected override void SetHerdMeatLatch() => zebrasTutsIsDone = true;

    protected override void FirstFrame(int index)
    {
        switch (index)
        {
            case 0: FirstFrameAtStart(); break;
            case 2:
                ShowText(4);
                firstZebra?.SetActive(false);
                if (playerSecondSensor is { } s)
                {
                    s.lakeIsSeen = true;
                    s.SetMeatAndPowerForArrow(LakeMeat, LakePower);
                }
                break;
            default: ShowText(TextAtLoad(index)); break;
        }
    }

    // ---- the lion's own steps ----

    public void TargetIsLake()
    {
        if (StepIndex > 2) return;
        ShowText(4);
        StoreStep(2);
        firstZebra?.SetActive(false);
        if (playerSecondSensor is not null) playerSecondSensor.lakeIsSeen = true;
        Show(target);
    }

    public void TargetIsFirstDanger()
    {
        ShowText(6);
        target = firstDanger;
    }

    public void TargetIsMeat()
    {
        ShowText(MeatText);
        target = MeatOrItsTaker();
        firstZebra?.SetActive(true);
    }

    private const int MeatText = 7;
    private DangerControllerBase? firstDangerController;

    protected override void LateUpdate()
    {
        // The predator writes the piece when it steals it, which may come after the lion met it.
        if (ShownText == MeatText && !OnDetour) target = MeatOrItsTaker();
        base.LateUpdate();
    }

    /// <summary>
    /// What the meat step's text names: the piece the predator took, lying or still in its mouth; before the theft
    /// the predator on its way to take it; with neither (it died empty-mouthed) the herd, where the next piece is.
    /// </summary>
    private Transform? MeatOrItsTaker()
    {
        if (meatOnGround is { } m && !m.gameObject.IsDestroyed && m.gameObject.activeInHierarchy) return m;
        if (firstDanger is { } d && !d.gameObject.IsDestroyed && d.gameObject.activeInHierarchy)
        {
            firstDangerController ??= d.gameObject.GetComponentInChildren<DangerControllerBase>(includeInactive: true);
            if (firstDangerController is not { dangerIsDead: true }) return d;
        }
        return firstPrey;
    }

    protected override void OnUpgradeStone() => crocodiles?.SetActive(true);

    public void TargetIsZebras() => TargetIsHerd();

    public void SetTheMeat(Transform meatIns) => meatOnGround = meatIns;

    GameObject? IMeatOnGroundGuide.meatOnGround
    {
        get => meatOnGround?.gameObject;
        set => meatOnGround = value?.transform;
    }

    public void ShowLonelyZebra() => ShowNow(firstZebra);
}
