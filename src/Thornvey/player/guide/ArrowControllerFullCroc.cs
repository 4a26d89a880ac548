using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>
/// The crocodile main scene's tutorial guide: the lone deer (step 0), the den, the upgrade stone (2), the mate
/// (3), the breeding place (4), the meat place (5), the deer herd (6), the meat place again (7), the shrine (8).
/// No lake and no first danger. The copy in the side scene (<see cref="notInMainScene"/>) only hides itself.
/// </summary>
public sealed class ArrowControllerFullCroc : TutorialGuide, ICrocHuntGuide
{
    public const string ArrowTargetIndexCrocKey = "ArrowTargetIndexCroc";
    /// <summary>The mate step restarts with two deer pieces home and this much power.</summary>
    public const int MotherMeat = 2, MotherPower = 50;

    public bool deersTutsIsDone;
    public Transform? deers;
    public GameObject? firstDeer, meatPlaceSensor, taskbarContainer;
    public PlayerSecondSensorCroc? playerSecondSensorCroc;
    public GameManagerCroc? gameManagerCroc;
    public PlayerControllerCroc? playerControllerCroc;
    public bool notInMainScene;

    protected override string IndexKey => ArrowTargetIndexCrocKey;
    private static readonly Steps CrocSteps = new(stone: new(4, 2), mother: new(5, 3), breedPlace: new(6, 4), meatPlace: new(8, 5),
        herd: new(9, 6), meatPlaceAgain: new(10, 7), shrine: new(11, 8), followingText: 12, loadTexts: [7, 8, 9, 10, 11]);
    protected override Steps Table => CrocSteps;
    protected override ProfileLevelManager? Level => gameManagerCroc;
    protected override ZebraKindSensor? Sensor => playerSecondSensorCroc;
    protected override IGuidedAnimal? Animal => playerControllerCroc;
    protected override GameObject? LonePrey => firstDeer;
    protected override Transform? Herd => deers;
    protected override string LonePreyVisit => nameof(ShowLonelyDeer);

    bool ICrocHuntGuide.childTutIsDone => childTutIsDone;
    bool ICrocHuntGuide.deersTutsIsDone { get => deersTutsIsDone; set => deersTutsIsDone = value; }

    protected override void Awake()
    {
        if (notInMainScene)
        {
            stepTextParent?.SetActive(false);
            gameObject.SetActive(false);
            return;
        }
        base.Awake();
    }

    protected override void Start()
    {
        if (!notInMainScene) base.Start();
    }

    protected override void Validate(SceneValidator v)
    {
        if (!notInMainScene) base.Validate(v);
    }

    protected override void Replay(int index)
    {
        if (index >= 2)
        {
            upgradeStone?.gameObject.SetActive(true);
            firstDeer?.SetActive(false);
        }
        ReplayMotherSteps(index, 3);
        if (index >= 4 && playerSecondSensorCroc is not null) playerSecondSensorCroc.meatAndHoleTutisDone = true;
        ReplayFamilySteps(index, 5);
        if (index >= 5) meatPlaceSensor?.SetActive(true);
    }

    protected override void SetHerdMeatLatch() => deersTutsIsDone = true;

    protected override void FirstFrame(int index)
    {
        switch (index)
        {
            case 0: FirstFrameAtStart(); break;
            case 2:
                ShowText(4);
                firstDeer?.SetActive(false);
                break;
            case 3:
                ShowText(5);
                playerSecondSensorCroc?.SetMeatAndPowerForArrow(MotherMeat, MotherPower);
                break;
            default: ShowText(TextAtLoad(index)); break;
        }
    }

    /// <summary>Points at the den without touching the texts (bound in the scene, for the missions).</summary>
    public void TargetIsHavenInMissions()
    {
        targetIndex = HavenIndex;
        target = Target(HavenIndex);
    }

    public void TargetIsDeers() => TargetIsHerd();

    public void ShowLonelyDeer() => ShowNow(firstDeer);
}
