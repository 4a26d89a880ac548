using System.Globalization;
using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>
/// What the lion's and the crocodile's full tutorial guides share: one step text shown at a time, the arrow beside
/// the animal turned toward the step's target, the step index stored when a step is reached, and the step
/// operations the hunt, the camera, the mate and the children call. The guide decides nothing itself; each
/// variant names its step numbers (<see cref="Steps"/>), its fields and what its creation replays.
///
/// At creation (after the level manager has restored its family counts) a first run stores step 0 and schedules
/// the visit of the lone prey; later loads take the stored step and replay what the finished steps switched on
/// in other components. On the first frame the step's text shows; after the tutorial the guide hides itself.
/// Camera visits run on the camera, so switching the guide off never strands one.
/// </summary>
public abstract class TutorialGuide : PointingArrow, Thornvey.Creatures.Family.IFamilyGuide
{
    /// <summary>The den: set in memory whenever the den becomes the target, never stored.</summary>
    public const int HavenIndex = 1;
    public const float CameraDelay = 2f;

    public int targetIndex;
    public bool childTutIsDone, lastMeatTut, breedPlaceIsShown;
    /// <summary>Step targets by step index.</summary>
    public List<Transform> targets = new();
    /// <summary>The step texts, one shown at a time.</summary>
    public List<GameObject> stepTexts = new();
    public Transform? firstPrey, upgradeStone, mother, firstFamilyDangers;
    public GameObject? extendedShrineManager, breedHandTut, breedSensor, arrowModel, stepTextParent;
    public CamCam? camCam;
    /// <summary>The mate; the family work sets it.</summary>
    public IMotherController? motherController;

    /// <summary>The step text on screen; -1 for none.</summary>
    private int shownText = -1;
    protected int ShownText => shownText;
    /// <summary>The last step index reached (stored); the den's index 1 is only a detour from it.</summary>
    private int stepIndex;
    protected int StepIndex => stepIndex;
    /// <summary>A den detour: the step it left (text, target, index), to go back to when the piece is home.</summary>
    private bool onDetour;
    protected bool OnDetour => onDetour;
    private int detourText, detourIndex;
    private Transform? detourTarget;

    /// <summary>The step numbers of this guide: (text, index) of each step both guides have.</summary>
    protected readonly struct Step(int text, int index)
    {
        public readonly int text = text, index = index;
    }

    /// <summary>
    /// A guide's steps: those both guides have, the text that shows while the mate lags behind, and the text a load
    /// shows at each stored step of the last ones (up to the shrine, the highest step stored).
    /// </summary>
    protected sealed record Steps(Step stone, Step mother, Step breedPlace, Step meatPlace, Step herd, Step meatPlaceAgain, Step shrine,
        int followingText, int[] loadTexts);

    protected abstract string IndexKey { get; }
    protected abstract Steps Table { get; }
    /// <summary>The highest step index this guide stores.</summary>
    private int LastIndex => Table.shrine.index;
    protected abstract ProfileLevelManager? Level { get; }
    protected abstract ZebraKindSensor? Sensor { get; }
    protected abstract IGuidedAnimal? Animal { get; }
    /// <summary>The lone prey of the first hunt and the herd the child's hunt leads to.</summary>
    protected abstract GameObject? LonePrey { get; }
    protected abstract Transform? Herd { get; }

    // ---- creation and the first frame ----

    protected override void Awake()
    {
        if (!Prefs.HasKey(IndexKey))
        {
            targetIndex = 0;
            StoreIndex(0);
            target = Target(0);
            ShowText(0);
            Invoke(LonePreyVisit, CameraDelay);
            return;
        }
        targetIndex = stepIndex = StoredIndex();
        target = Target(targetIndex);
        Replay(targetIndex);
    }

    protected override void Start()
    {
        // After the tutorial nothing of it replays on screen: a step's restart would reset meat and power.
        if (Level is { tutorial: false })
        {
            CancelInvoke();
            gameObject.SetActive(false);
            return;
        }
        FirstFrame(targetIndex);
    }

    /// <summary>The stored step; a value outside the steps falls back to the nearest one.</summary>
    private int StoredIndex()
    {
        int stored = Prefs.GetInt(IndexKey);
        int index = Math.Clamp(stored, 0, LastIndex);
        if (index != stored) Log.Warning($"{GetType().Name}: stored \"{IndexKey}\" is {stored}; resuming at step {index}");
        return index;
    }

    /// <summary>Switches on again what the finished steps switched on (stored step <paramref name="index"/>).</summary>
    protected abstract void Replay(int index);

    /// <summary>Shows the stored step's text and restarts what that step needs.</summary>
    protected abstract void FirstFrame(int index);

    /// <summary>The name of the delayed call that shows the lone prey.</summary>
    protected abstract string LonePreyVisit { get; }

    /// <summary>On a first run and at step 0: the lone prey's text, or the next prey's once meat is home.</summary>
    protected void FirstFrameAtStart()
    {
        if (Sensor is { } s && s.MeatCount(0) != 0) ShowText(2);
        else
        {
            ShowText(0);
            Invoke(LonePreyVisit, CameraDelay);
        }
    }

    // ---- the steps both guides have ----

    /// <summary>
    /// A piece to take home: the den's text alone and the arrow at the den. The step it leaves is kept, and the
    /// delivery goes back to it (<see cref="PieceDelivered"/>) unless the delivery itself leads on.
    /// </summary>
    public void TargetIsHaven(int textIndex)
    {
        if (!onDetour)
        {
            detourText = shownText;
            detourTarget = target;
            detourIndex = targetIndex;
        }
        ShowText(textIndex);
        onDetour = true;
        targetIndex = HavenIndex;
        target = Target(HavenIndex);
    }

    /// <summary>
    /// A piece handed in at the den, after the delivery's own step calls: a detour that none of them ended goes
    /// back to the step it left, its text and its target.
    /// </summary>
    public void PieceDelivered()
    {
        if (!onDetour) return;
        ShowText(detourText);
        target = detourTarget;
        targetIndex = detourIndex;
    }

    // The den's count names the next step of the first hunts. Once the guide is past that step, a later delivery
    // leaves it where it is (and the detour goes back) rather than sending the player back to an earlier step.

    public void TargetIsPrey()
    {
        if (stepIndex > 0) return;
        ShowText(2);
        target = firstPrey;
    }

    public void TargetIsUpgradeStone()
    {
        if (stepIndex > Table.stone.index) return;
        GoTo(Table.stone);
        LonePrey?.SetActive(false);
        upgradeStone?.gameObject.SetActive(true);
        OnUpgradeStone();
    }

    protected virtual void OnUpgradeStone() { }

    /// <summary>The mate step; once reached, a second call (a later delivery at count 2) would only repeat her camera visit.</summary>
    public void TargetIsMother()
    {
        if (stepIndex >= Table.mother.index) return;
        GoTo(Table.mother);
        mother?.gameObject.SetActive(true);
        firstFamilyDangers?.gameObject.SetActive(true);
        if (Animal is { } a) a.motherTutIsDone = true;
        if (mother is not null) camCam?.FollowMother(mother.gameObject);
    }

    public void TargetIsMotherInFollowing()
    {
        ShowText(Table.followingText);
        target = mother;
    }

    public void TargetIsBreedPlace()
    {
        ShowText(Table.breedPlace.text);
        StoreStep(Table.breedPlace.index);
        if (Animal is { } a) a.motherTutIsDone = true;
        if (Sensor is { } s) s.meatAndHoleTutisDone = true;
        if (breedPlaceIsShown) return;
        breedPlaceIsShown = true;
        Show(target);
    }

    public void TargetIsMeatPlace()
    {
        GoTo(Table.meatPlace);
        breedHandTut?.SetActive(false);
        breedSensor?.SetActive(false);
    }

    /// <summary>The child has eaten its second meal: on to the herd.</summary>
    protected void TargetIsHerd()
    {
        if (ChildHasGrown) return;
        GoTo(Table.herd);
        childTutIsDone = true;
        HerdGroup?.SetActive(true);
        Show(Herd);
    }

    public void TargetIsMeatPlaceAgain()
    {
        if (!ChildHasGrown) GoTo(Table.meatPlaceAgain);
    }

    /// <summary>
    /// At the shrine the child has grown: a bite or a delivery made while earning the shrine's power does not
    /// bring back the feeding steps, which only its meals end.
    /// </summary>
    private bool ChildHasGrown => stepIndex >= Table.shrine.index;

    public void TargetIsShrine()
    {
        GoTo(Table.shrine);
        extendedShrineManager?.SetActive(true);
    }

    /// <summary>A new text within the current step (the mate asleep): it alone shows, and a den detour ends at the step's target.</summary>
    public void EnableStepText(int n)
    {
        if (onDetour)
        {
            target = detourTarget;
            targetIndex = detourIndex;
        }
        ShowText(n);
    }

    public void ArrowModelActivation(bool state) => arrowModel?.SetActive(state);

    bool Thornvey.Creatures.Family.IFamilyGuide.childTutIsDone => childTutIsDone;
    /// <summary>A child's second piece turns the guide to the herd it will hunt (lion zebras, crocodile deer).</summary>
    public void TargetIsChildsPrey() => TargetIsHerd();

    // ---- helpers ----

    /// <summary>The herd's own object: the herd target stands in it.</summary>
    protected GameObject? HerdGroup => Herd is { Parent: { } p } && !p.gameObject.IsDestroyed ? p.gameObject : null;

    private void GoTo(Step step)
    {
        ShowText(step.text);
        StoreStep(step.index);
    }

    /// <summary>One instruction at a time: text <paramref name="n"/> on, every other step text off; any detour is over.</summary>
    protected void ShowText(int n)
    {
        for (int i = 0; i < stepTexts.Count; i++)
            if (i != n) stepTexts[i]?.SetActive(false);
        Text(n, true);
        shownText = n;
        onDetour = false;
    }

    protected void StoreStep(int index)
    {
        StoreIndex(index);
        target = Target(index);
    }

    private void StoreIndex(int index)
    {
        targetIndex = stepIndex = index;
        Prefs.SetInt(IndexKey, index);
        Prefs.Save();
    }

    /// <summary>The camera flies to it after the usual delay; the camera hosts the visit.</summary>
    protected void Show(Transform? what)
    {
        if (what is not null && !what.gameObject.IsDestroyed) camCam?.ShowTarget(what, CameraDelay);
    }

    protected void ShowNow(GameObject? what)
    {
        if (what is not null) camCam?.ShowTarget(what.transform, 0f);
    }

    /// <summary>The load's text of stored step <paramref name="index"/>, from the table of the last steps; -1 before it.</summary>
    protected int TextAtLoad(int index)
    {
        var texts = Table.loadTexts;
        int i = index - (LastIndex + 1 - texts.Length);
        return i >= 0 && i < texts.Length ? texts[i] : -1;
    }

    protected Transform? Target(int index)
    {
        if (index >= 0 && index < targets.Count) return targets[index];
        Log.Warning($"{GetType().Name}: no target for step {index.ToString(CultureInfo.InvariantCulture)} among {targets.Count}");
        return null;
    }

    protected void Text(int n, bool on)
    {
        if (n >= 0 && n < stepTexts.Count) stepTexts[n]?.SetActive(on);
    }

    /// <summary>The family's reveal at the mate step; skips what the family work has not authored yet.</summary>
    protected void ReplayMotherSteps(int index, int motherIndex)
    {
        if (index >= motherIndex)
        {
            mother?.gameObject.SetActive(true);
            firstFamilyDangers?.gameObject.SetActive(true);
        }
        if (index >= motherIndex + 1)
        {
            if (Animal is { } a) a.motherTutIsDone = true;
            firstFamilyDangers?.gameObject.SetActive(false);
            motherController?.SetMotherNextToBreedPlace();
        }
    }

    /// <summary>The herd's latch of the meat-place-again step (<c>zebrasTutsIsDone</c>, <c>deersTutsIsDone</c>).</summary>
    protected abstract void SetHerdMeatLatch();

    /// <summary>
    /// The steps from the birth on, which both guides number alike from <paramref name="born"/>: the birth (the
    /// family counts restored), the herd, the meat place again, the shrine.
    /// </summary>
    protected void ReplayFamilySteps(int index, int born)
    {
        if (index >= born)
        {
            if (Animal is { } a) a.firstChildIsBorn = true;
            Level?.SetChilds();
            breedHandTut?.SetActive(false);
            breedSensor?.SetActive(false);
        }
        if (index >= born + 1)
        {
            childTutIsDone = true;
            HerdGroup?.SetActive(true);
        }
        // Both latches of the meat-place-again step: with only one, the next herd meat would store that step again.
        if (index >= born + 2)
        {
            lastMeatTut = true;
            SetHerdMeatLatch();
        }
        if (index >= born + 3)
        {
            // The shrine's own restore has switched the breeding trigger on before this replay switched it off.
            breedSensor?.SetActive(true);
            extendedShrineManager?.SetActive(true);
            if (Level is { } m) m.childTutIsDone = true;
        }
    }

    protected override void Validate(SceneValidator v)
    {
        if (targets.Count <= LastIndex) v.Fail(this, nameof(targets), $"has {targets.Count} targets; the steps need {LastIndex + 1}");
        int texts = Math.Max(Table.followingText, Table.shrine.text) + 1;
        if (stepTexts.Count < texts) v.Fail(this, nameof(stepTexts), $"has {stepTexts.Count} texts; the steps need {texts}");
        for (int i = 0; i < stepTexts.Count; i++)
            if (stepTexts[i] is null) v.Fail(this, $"{nameof(stepTexts)}[{i}]", "is empty");
    }
}
