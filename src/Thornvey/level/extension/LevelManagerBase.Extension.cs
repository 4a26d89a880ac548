using Thornvey.Ads.Publisher;
using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>
/// The map extension: three steps bought at the shrine with power or a watched ad. A step, in order:
/// <list type="number">
/// <item>any running cut-scene ends, the offer closes, the camera stops following and its position is kept;</item>
/// <item>the level is stored (with the power it cost);</item>
/// <item>the camera flies to the shrine;</item>
/// <item>the shrine changes: the arc rises, or the shrine starts to glow, or the tree grows on it;</item>
/// <item>2 s later the tour of that step starts: what the step lets in is switched on, the camera shows the new
///   huge prey's spot for 5 s and, after steps 1 and 2, the new herd for 6 s;</item>
/// <item>the camera flies back, the rest is switched on, control is handed back and the tour counts for its mission.</item>
/// </list>
/// One step runs at a time: from its start until its tour hands back, new steps and the bear's offer wait.
/// </summary>
public abstract partial class LevelManagerBase
{
    public const float ApproachRate = 3f, TourRate = 1f, ArrivedDistance = 0.5f;
    public const float ArcSeconds = 2f, GlowSeconds = 1.5f, TreeCloseEnough = 0.05f;
    public const float FirstPhaseSeconds = 5f, SecondPhaseSeconds = 6f;
    public static readonly Vector3 ShrineViewOffset = new(0, 10, -8);

    public int level1ExtensionCost = 150, level2ExtensionCost = 400, level3ExtensionCost = 600;
    public Vector3 camPosBeforeExtension;
    /// <summary>The shrine the camera flies to; without one the camera stays where it is.</summary>
    public Transform? shrineT;
    /// <summary>The offer; the crocodile side scene has none.</summary>
    public GameObject? extensionPanel;
    /// <summary>The hand hint at the shrine, shown with the bear's offer.</summary>
    public GameObject? shrineHandTut;
    public Material? extendShrineMatNoEmission, extendShrineMatWithEmission;

    /// <summary>From a step's start until its tour hands back.</summary>
    private bool stepIsRunning;
    public bool StepIsRunning => stepIsRunning;

    // ---- what each variant supplies ----
    /// <summary>The variant's extension level field (<c>extendShrineLevel</c>, ...Croc, ...Bear).</summary>
    protected abstract int ExtensionLevel { get; set; }
    /// <summary>How far the map is extended (0 to 3): which kinds of meat, children and allies the level has opened.</summary>
    public int ShrineLevel => ExtensionLevel;
    /// <summary>The variant's tree growth field (<c>growingTreeValue</c>, ...Croc, ...Bear).</summary>
    protected abstract ref float GrowingTree { get; }
    /// <summary>The scene's animal, let go at the end of a tour.</summary>
    protected abstract PlayerMovement Mover { get; }
    /// <summary>The tour after step 1, 2 or 3, read when it starts (the groups are scene references).</summary>
    protected abstract ExtensionTour TourAfterStep(int step);
    /// <summary>What a step adds at its start (the bear's third step hides its extension button).</summary>
    protected virtual void OnStepStarted(int fromLevel) { }

    public string ExtensionKey => "ExtendShrineLevel" + KeySuffix;

    /// <summary>The price of the step from level 0, 1 or 2.</summary>
    public int ExtensionCost(int fromLevel) => fromLevel switch
    {
        0 => level1ExtensionCost,
        1 => level2ExtensionCost,
        _ => level3ExtensionCost,
    };

    // ---- the offer's buttons ----

    public void ExtendMap()
    {
        if (stepIsRunning) return;
        StartCoroutine(PaidStep());
    }

    public void ExtendWithRewardAdIsClicked()
    {
        if (stepIsRunning) return;
        AdsManager.ShowRewarded(ExtendWithReward);
    }

    public void ExtendWithReward() => StartCoroutine(ExtendWithRewardIE());

    public IEnumerator ExtendWithRewardIE()
    {
        int level = ExtensionLevel;
        if (stepIsRunning || level >= 3) yield break;
        BeginStep(level);
        Prefs.SetInt(ExtensionKey, level + 1);
        Prefs.Save();
        yield return ShrineScene(level);
    }

    /// <summary>The paid step (lion and bear <c>UpgradeExtendShrine</c>, crocodile <c>UpgradeExtendShrineCroc</c>).</summary>
    protected IEnumerator PaidStep()
    {
        int level = ExtensionLevel;
        if (stepIsRunning || level >= 3) yield break;
        int price = ExtensionCost(level);
        if (Power < price)
        {
            StartCoroutine(NoPowerPanelAppear());
            yield break;
        }
        BeginStep(level);
        Power -= price;
        ShowPower();
        Prefs.SetInt(ExtensionKey, level + 1);
        SavePower();
        yield return ShrineScene(level);
    }

    private void BeginStep(int level)
    {
        stepIsRunning = true;
        camCam?.StopCutScenes();
        extensionPanel?.SetActive(false);
        if (camCam is not null) camCam.notShowingPlayer = true;
        if (cameraT is not null) camPosBeforeExtension = cameraT.position;
        ExtensionLevel = level + 1;
        OnStepStarted(level);
    }

    // ---- the shrine's change ----

    private IEnumerator ShrineScene(int level)
    {
        if (shrineT is not null) yield return CameraTo(shrineT.position + ShrineViewOffset, ApproachRate);
        switch (level)
        {
            case 0:
                if (extendShrineArc is not null)
                {
                    extendShrineArc.gameObject.SetActive(true);
                    Tween.MoveLocalY(extendShrineArc.gameObject, 0f, ArcSeconds);
                }
                ShowLevelPanel(1);
                yield return twoSecondDelay;
                StartCoroutine(nameof(SetExtensionCameraForGirOst));
                break;
            case 1:
                for (float t = 0; t <= 1f; t += Time.deltaTime / GlowSeconds)
                {
                    BlendShrineGlow(Time.deltaTime);
                    yield return null;
                }
                ShowLevelPanel(2);
                yield return twoSecondDelay;
                StartCoroutine(nameof(SetExtensionCameraForRhinoBuff));
                break;
            default:
                treeOnShrineMat?.SetFloat(TreeOnShrineFloat, 0f);
                while (MathF.Abs(1f - GrowingTree) > TreeCloseEnough)
                {
                    GrowingTree = MathF.Min(1f, GrowingTree + Time.deltaTime);
                    treeOnShrineMat?.SetFloat(TreeOnShrineFloat, GrowingTree);
                    yield return null;
                }
                shrineZone?.SetActive(false);
                // No step is left to offer: the last page goes too, as at a load of level 3.
                ShowLevelPanel(3);
                yield return twoSecondDelay;
                StartCoroutine(nameof(SetExtensionCameraForElph));
                break;
        }
    }

    /// <summary>Entry <paramref name="level"/> of the offer pages on, the others off (none past the last).</summary>
    private void ShowLevelPanel(int level)
    {
        for (int i = 0; i < panelForLevels.Count; i++) panelForLevels[i].SetActive(i == level);
    }

    /// <summary>The shrine's own material moves toward the glowing one, so the glow builds up frame by frame.</summary>
    private void BlendShrineGlow(float k)
    {
        if (extendShrineMatNoEmission is not { } from || extendShrineMatWithEmission is not { } to) return;
        from.color = Color.Lerp(from.color, to.color, k);
        from.emission = Color.Lerp(from.emission, to.emission, k);
    }

    // ---- the tours ----

    public IEnumerator SetExtensionCameraForGirOst() => Tour(1);
    public IEnumerator SetExtensionCameraForRhinoBuff() => Tour(2);
    public IEnumerator SetExtensionCameraForElph() => Tour(3);

    private IEnumerator Tour(int step)
    {
        var tour = TourAfterStep(step);
        SwitchOn(tour.atStart);
        yield return Phase(tour.firstTarget, tour.firstOffset, FirstPhaseSeconds);
        if (tour.secondTarget is not null || tour.between is not null)
        {
            tour.between?.SetActive(true);
            yield return Phase(tour.secondTarget, tour.secondOffset, SecondPhaseSeconds);
        }
        yield return CameraTo(camPosBeforeExtension, ApproachRate);
        SwitchOn(tour.atEnd);
        if (camCam is not null) camCam.notShowingPlayer = false;
        joystickCanvas.SetActive(true);
        Mover.StartMovement();
        stepIsRunning = false;
        if (tour.chain is { } chain && chain.Level <= tour.mission) chain.InvokeMission(tour.mission);
    }

    /// <summary>Eases the camera toward a point until it is within half a metre (tested before each move).</summary>
    private IEnumerator CameraTo(Vector3 goal, float rate)
    {
        if (cameraT is null) yield break;
        while (Vector3.Distance(cameraT.position, goal) > ArrivedDistance)
        {
            cameraT.position += (goal - cameraT.position) * MathX.Clamp01(Time.deltaTime * rate);
            yield return null;
        }
    }

    /// <summary>A tour phase: the camera drifts toward its target for the phase's length; without a target it holds.</summary>
    private IEnumerator Phase(Transform? target, Vector3 offset, float seconds)
    {
        for (float t = 0; t <= 1f; t += Time.deltaTime / seconds)
        {
            if (cameraT is not null && target is not null)
                cameraT.position += (target.position + offset - cameraT.position) * MathX.Clamp01(Time.deltaTime * TourRate);
            yield return null;
        }
    }

    /// <summary>A group's first child, where the tours look (a herd's paths); the group itself when it has none.</summary>
    protected static Transform? FirstChildOf(GameObject? group)
        => group is null ? null : group.transform.childCount > 0 ? group.transform.GetChild(0) : group.transform;

    protected static Transform? FirstChildOf(Transform? t) => FirstChildOf(t?.gameObject);

    protected Transform? HugePreySpot(int i) => i < hugePreysT.Count ? hugePreysT[i] : null;
}
