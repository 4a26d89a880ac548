/*
 * Adapts the shared family code to young that hatch: the breeding walk ends in CreateCrocEgg, and
 * CreateCrocChild later adds the hatched child to the queue and counts it. CrocChildGrows then
 * moves it from waiting to grown and switches on the danger manager the first time. The lists and
 * counters here are the ones LevelManagerBase restores in SetChilds.
 */
using Thornvey.Creatures.Family;
using Thornvey.Player;

namespace Thornvey.Level;

public partial class GameManagerCroc
{
    public const string GrowManagerKey = "GrowManagerIsUnlockedCroc";

    public List<ChildControllerCroc> childControllersCroc = new();
    public GameObject? crocChild, grownCrocChild, grownCrocChildIns;
    /// <summary>An egg placed in the scene; each breeding lays a copy of it where it lies.</summary>
    public GameObject? crocEgg;

    protected override ref int ChildIndex => ref childIndexCroc;
    protected override ref int ChildCount => ref childCountCroc;
    protected override ref int FirstChildEaten => ref firstChildEatenCountCroc;
    protected override IReadOnlyList<ChildControllerBase> Children => childControllersCroc;
    protected override void AddChild(ChildControllerBase c) => childControllersCroc.Add((ChildControllerCroc)c);
    protected override void RemoveChildAt(int index) => childControllersCroc.RemoveAt(index);
    protected override PlayerMovement BreedingAnimal => playerControllerCroc;
    /// <summary>
    /// With the step raised first, a breeding at step 1 sets the price to 150, step 2 to 350 and
    /// later ones to 600.
    /// </summary>
    protected override int ChildCostAtStep(int step) => LadderPrice(step, 150, 350, 600);
    protected override GameObject? ChildTemplate => crocChild;
    protected override GameObject? GrownChildTemplate => grownCrocChild;
    protected override GameObject? LastGrownChild { set => grownCrocChildIns = value; }
    protected override Vector3 WaitingStep => new(2f, 0f, 0f);
    protected override Vector3 GrownStep => new(4f, 0f, 0f);

    protected override void RevealMeatPlaceOnRestore()
    {
        // The key is set at the first hatching, so a load before that leaves the placeholder
        // standing.
        if (Prefs.GetInt(GrowManagerKey) > 0) meatPlaceManager?.MeetPlaceGetsUnlocked();
    }

    /// <summary>The breeding walk's end: an egg is laid and the camera follows it.</summary>
    public void CreateCrocEgg()
    {
        if (crocEgg is null) return;
        var copy = Instantiate(crocEgg, crocEgg.transform.position, crocEgg.transform.rotation);
        copy.SetActive(true);
        camCam?.FollowEggInCroc(copy.transform);
    }

    /// <summary>The egg has hatched: the child joins the queue and runs to the meat place.</summary>
    public void CreateCrocChild(ChildControllerCroc theChild)
    {
        childCountCroc++;
        childControllersCroc.Add(theChild);
        StartCoroutine(theChild.GotoMeatPlace());
        childIndexCroc++;
        // SetChilds reads these counts back under names built with KeySuffix, so the literal keys
        // must match them.
        Prefs.SetInt("ChildCountCroc", childCountCroc);
        Prefs.SetInt("ChildIndexCroc", childIndexCroc);
        // The stored flag keeps later hatchings, even after a reload, from revealing the place
        // again.
        if (Prefs.GetInt(GrowManagerKey) <= 0)
        {
            Prefs.SetInt(GrowManagerKey, 1);
            meatPlaceManager?.MeetPlaceGetsUnlocked();
        }
        Prefs.Save();
        // The pattern also fails on a null manager; level 13 still reports progress, level 14 does
        // not.
        if (!tutorial && taskbarManagerCroc is { taskLevelCroc: <= 13 }) taskbarManagerCroc.ProgressInTask13();
    }

    public void CrocChildGrows()
    {
        if (!childTutIsDone)
        {
            childTutIsDone = true;
            if (tutorial) arrowControllerFullCroc?.TargetIsShrine();
        }
        CountGrowth();
        if (!dangerManagerIsEnabled)
        {
            // Only set here; the Prefs.Save inside StoreGrowth below writes it out along with the
            // counts.
            Prefs.SetInt(DangerManagerKey, 1);
            dangerManagerIsEnabled = true;
            dangerManager?.SetActive(true);
        }
        StoreGrowth();
    }
}
