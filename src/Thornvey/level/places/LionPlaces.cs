namespace Thornvey.Level;

/// <summary>The lion's upgrade stone: the stone takes its real material and glows.</summary>
public sealed class UpgradeStoneManager : LionPlace
{
    [Required] public Renderer stoneRenderer;
    [Required] public Material realMaterial;

    protected override string ExpectedName => "Stone";
    protected override void ShowOpen(bool restoring) => OpenStone(zoneParticle, stoneRenderer, realMaterial);
}

/// <summary>The lion's breeding place: the nest is built.</summary>
public sealed class BreedManager : LionPlace
{
    [Required] public GameObject realModel;
    [Required] public GameObject transModel;

    protected override string ExpectedName => "Breed";
    protected override void ShowOpen(bool restoring) => OpenBuilt(zoneParticle, realModel, transModel);
}

/// <summary>
/// The lion's shrine: built, it ends the tutorial and opens the level's later systems (dangers, rage, breeding,
/// experience, missions). Its glow stays only while the map can still be extended.
/// </summary>
public sealed class ExtendShrineManager : LionPlace
{
    [Required] public GameObject realModel;
    [Required] public GameObject transModel;
    public GameObject? dangerManager, rageManager, breedSensor, taskbarContainer, xpContainer, noXPcontainer, stepTexts;
    /// <summary>The tutorial guide; its object goes off at the unlock.</summary>
    public Component? arrowController;

    protected override string ExpectedName => "Shrine";

    protected override void ShowOpen(bool restoring)
    {
        if (!restoring || gameManager.extendShrineLevel <= 2) zoneParticle?.SetActive(true);
        Swap(realModel, transModel);
        gameManager.tutorial = false;
        SwitchOn(dangerManager, rageManager, breedSensor, xpContainer, taskbarContainer);
        SwitchOff(noXPcontainer, stepTexts);
    }

    protected override void ShowUnlockOnly()
    {
        base.ShowUnlockOnly();
        arrowController?.gameObject.SetActive(false);
    }
}

/// <summary>
/// The lion's pond. Its unlock is a timed sequence on the level manager, so it outlives the pond's own object:
/// the water rises out of the ground, then the pond's zone goes off and the water can be drunk.
/// </summary>
public sealed class PondManager : LionPlace
{
    /// <summary>The slot label over the pond, hidden as soon as it is paid.</summary>
    [Required] public GameObject fillingCanvas;
    [Required] public Transform pondModel;
    [Required] public ParticleSystem fountainParticle;
    [Required] public Collider waterCollider;
    public readonly WaitForSeconds oneSecondDelay = new(1f);
    public readonly WaitForSeconds fourSecondDelay = new(4f);
    public readonly WaitForSeconds fiveSecondDelay = new(5f);

    protected override string ExpectedName => "Pond";

    /// <summary>Only the restore uses it; the unlock is <see cref="PondRises"/>.</summary>
    protected override void ShowOpen(bool restoring)
    {
        pondModel.localPosition = Vector3.Zero;
        waterCollider.enabled = true;
    }

    public override void PlaceGetsUnlocked() => gameManager.StartCoroutine(PondRises());

    public IEnumerator PondRises()
    {
        waterCollider.enabled = false;
        isUnlocked = true;
        missionReport?.Report();
        fountainParticle.Play();
        fillingCanvas.SetActive(false);
        Prefs.SetInt(UnlockKey, 1);
        Prefs.Save();
        gameManager.MakeAppearSound();
        yield return oneSecondDelay;
        Tween.MoveLocalY(pondModel.gameObject, 0f, 4f);
        yield return fourSecondDelay;
        yield return fiveSecondDelay;
        gameObject.SetActive(false);
        waterCollider.enabled = true;
    }
}

/// <summary>The lion's guardian post: the stone that blocks it goes and the guardian ally comes.</summary>
public sealed class DangerFighterUnlocker : LionPlace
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

/// <summary>The lion's tribe house: built, it reports mission 9.</summary>
public sealed class TribeUnlockerLion : LionPlace
{
    public const int Mission = 9;

    [Required] public GameObject realModel;
    [Required] public GameObject transModel;
    public TaskbarManagerLion? taskbarManager;

    protected override string ExpectedName => "TribeHouse";
    protected override void ShowOpen(bool restoring) => Swap(realModel, transModel);

    protected override void ReportAndShow()
    {
        var chain = taskbarManager ??= FindObjectOfType<TaskbarManagerLion>();
        if (chain is not null && chain.taskLevelLion <= Mission) chain.ProgressInTask9();
    }
}
