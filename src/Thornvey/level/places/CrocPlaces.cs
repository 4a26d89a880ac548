using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>The crocodile's upgrade stone.</summary>
public sealed class UpgradeStoneManagerCroc : CrocPlace
{
    [Required] public Renderer stoneRenderer;
    [Required] public Material realMaterial;

    protected override string ExpectedName => "Stone";
    protected override void ShowOpen(bool restoring) => OpenStone(zoneParticle, stoneRenderer, realMaterial);
}

/// <summary>The crocodile's breeding place.</summary>
public sealed class BreedManagerCroc : CrocPlace
{
    [Required] public GameObject realModel;
    [Required] public GameObject transModel;

    protected override string ExpectedName => "Breed";
    protected override void ShowOpen(bool restoring) => OpenBuilt(zoneParticle, realModel, transModel);
}

/// <summary>
/// The crocodile's shrine. It ends the tutorial only when one runs; the breeding trigger comes on at the unlock
/// (at a restore the tutorial guide brings it back).
/// </summary>
public sealed class ExtendShrineManagerCroc : CrocPlace
{
    [Required] public GameObject realModel;
    [Required] public GameObject transModel;
    public GameObject? dangerManager, xpContainer, taskbarContainer, noXPcontainer, stepTexts, tutArrow, breedSensor;

    protected override string ExpectedName => "Shrine";

    protected override void ShowOpen(bool restoring)
    {
        if (!restoring || gameManagerCroc.extendShrineLevelCroc <= 2) zoneParticle?.SetActive(true);
        Swap(realModel, transModel);
        SwitchOn(dangerManager, xpContainer, taskbarContainer);
        noXPcontainer?.SetActive(false);
        if (!gameManagerCroc.tutorial) return;
        gameManagerCroc.tutorial = false;
        SwitchOff(stepTexts, tutArrow);
    }

    protected override void ShowUnlockOnly()
    {
        base.ShowUnlockOnly();
        breedSensor?.SetActive(true);
    }
}

/// <summary>The crocodile's guardian post.</summary>
public sealed class DangerFighterUnlockerCroc : CrocPlace
{
    [Required] public Renderer stoneRenderer;
    public GameObject? dangerFighterCon;

    protected override string ExpectedName => "DangerFighter";

    protected override void ShowOpen(bool restoring)
    {
        stoneRenderer.enabled = false;
        dangerFighterCon?.SetActive(true);
    }
}

/// <summary>
/// A place at the crocodile level's edge, behind a free-unlock zone. Leaving it unpaid switches its own trigger off,
/// so it can be entered again only once the zone lets the player in. Its unlock reports a mission.
/// </summary>
public abstract class CrocOutlyingPlace : CrocPlace
{
    /// <summary>This place's own trigger, taken from its object when it is created.</summary>
    public Collider? thisCollider;
    public TaskbarManagerCroc? taskbarManagerCroc;

    /// <summary>The mission its unlock reports while the chain has not passed it.</summary>
    protected abstract int Mission { get; }

    protected override void Awake()
    {
        thisCollider = GetComponent<Collider>();
        base.Awake();
    }

    protected override void AfterExit()
    {
        if (thisCollider is not null) thisCollider.enabled = false;
    }

    protected void ReportMission()
    {
        var chain = taskbarManagerCroc ??= gameManagerCroc.taskbarManagerCroc;
        if (chain is not null && chain.taskLevelCroc <= Mission) chain.ProgressInTask(Mission);
    }

    protected override void ReportAndShow() => ReportMission();
}

/// <summary>The crocodile's tribe house: built, it reports mission 9.</summary>
public sealed class TribeUnlockerCroc : CrocOutlyingPlace
{
    [Required] public GameObject realModel;
    [Required] public GameObject transModel;

    protected override string ExpectedName => "TribeHouse";
    protected override int Mission => 9;
    protected override void ShowOpen(bool restoring) => Swap(realModel, transModel);
}

/// <summary>
/// An outlying area: its contents come on, the opened boundary replaces the closed one, and the camera flies
/// over to show it.
/// </summary>
public abstract class CrocAreaPlace : CrocOutlyingPlace
{
    /// <summary>The opened boundary.</summary>
    [Required] public GameObject bound;
    /// <summary>The closed boundary.</summary>
    [Required] public GameObject boundNoAnim;
    public Transform? cameraPlace;
    public CamCam? camCam;

    /// <summary>The area's contents (<c>snakeEnv</c>, <c>safariEnv</c> or <c>env</c>).</summary>
    protected abstract GameObject Env { get; }

    /// <summary>Stones of the closed boundary that stay, as part of the opened one (safari, monkey land).</summary>
    public List<Transform> addingStones = new();

    protected override void ShowOpen(bool restoring)
    {
        Env.SetActive(true);
        Swap(bound, boundNoAnim);
        AddSomeStones();
    }

    public void AddSomeStones()
    {
        foreach (var s in addingStones) s?.SetParent(bound.transform);
    }

    protected void ShowCut()
    {
        if (cameraPlace is null) return;
        (camCam ??= FindObjectOfType<CamCam>())?.ShowUnlockPlace(cameraPlace);
    }

    protected override void ReportAndShow()
    {
        ReportMission();
        ShowCut();
    }
}

public sealed class SnakeUnlockerCroc : CrocAreaPlace
{
    [Required] public GameObject snakeEnv;

    protected override string ExpectedName => "SnakeIsland";
    protected override GameObject Env => snakeEnv;
    protected override int Mission => 11;

    /// <summary>Snake island shows itself before it reports.</summary>
    protected override void ReportAndShow()
    {
        ShowCut();
        ReportMission();
    }
}

public sealed class SafariUnlockerCroc : CrocAreaPlace
{
    [Required] public GameObject safariEnv;

    protected override string ExpectedName => "Safari";
    protected override GameObject Env => safariEnv;
    protected override int Mission => 14;
}

public sealed class DungeonUnlockerCroc : CrocAreaPlace
{
    [Required] public GameObject env;

    protected override string ExpectedName => "Dungeon";
    protected override GameObject Env => env;
    protected override int Mission => 21;
}

public sealed class VillageUnlockerCroc : CrocAreaPlace
{
    [Required] public GameObject env;

    protected override string ExpectedName => "Village";
    protected override GameObject Env => env;
    protected override int Mission => 25;
}

public sealed class MonkeyUnlockerCroc : CrocAreaPlace
{
    [Required] public GameObject env;

    protected override string ExpectedName => "MonkeyLand";
    protected override GameObject Env => env;
    protected override int Mission => 27;
}
