using Thornvey.Ads.Publisher;
using Thornvey.Creatures.Family;
using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>
/// The family, as the level manager keeps it: a breeding bought with power or an ad, its price ladder, the
/// newborn, the queue of children waiting at the meat place (the head one eats), their growth, and the restore
/// at load. The breeding walk is the player controller's; the children and the mate are creatures.
/// </summary>
public abstract partial class LevelManagerBase
{
    public GameObject? breedPanel;
    public Transform? childBirthT, afterBirthT, waitForMeatPlace;
    public MotherController? motherController;
    public IMeatPlace? meatPlaceManager;
    public bool childTutIsDone;
    /// <summary>The meat place has been revealed since the scene was loaded.</summary>
    public bool GrowMeatManagerManagerIsOn;
    /// <summary>The mate's walk back to sleep after a birth; a new breeding ends it.</summary>
    public Coroutine? motherSleeping;
    /// <summary>The family has been rebuilt in this load (it is rebuilt once).</summary>
    public bool childsAreSet;
    /// <summary>
    /// The most children a family holds, waiting and grown together. The breeding place offers no breeding past it,
    /// and a stored count above it is read as it: the restore spots and the frame are sized for this many.
    /// </summary>
    public int familyLimit = DefaultFamilyLimit;
    public const int DefaultFamilyLimit = 30;
    /// <summary>Restored children stand in rows of this many, each row one step aside from the last.</summary>
    public const int SpotsPerRow = 10;

    /// <summary>The waiting and the grown children have reached the family's limit: no more breedings.</summary>
    public bool FamilyIsFull => (long)Math.Max(0, ChildCount) + Math.Max(0, grownChildCount) >= familyLimit;

    // ---- what each variant supplies ----
    protected abstract ref int ChildIndex { get; }
    protected abstract ref int ChildCount { get; }
    protected abstract ref int FirstChildEaten { get; }
    /// <summary>The pieces the first waiting child has eaten, and the key they are stored under.</summary>
    public ref int FirstChildEatenCount => ref FirstChildEaten;
    public string FirstChildEatenKey => "FirstChildEatenCount" + KeySuffix;
    protected abstract IReadOnlyList<ChildControllerBase> Children { get; }
    protected abstract void AddChild(ChildControllerBase child);
    protected abstract void RemoveChildAt(int index);
    /// <summary>The player controller whose breeding walk this manager runs.</summary>
    protected abstract PlayerMovement BreedingAnimal { get; }
    /// <summary>The new price after a breeding begun at step s (the price of the breeding at step s + 1).</summary>
    protected abstract int ChildCostAtStep(int step);

    // ---- buying a breeding ----

    public void StartBreedingProcess()
    {
        if (FamilyIsFull) return;
        if (Power < childCost)
        {
            StartCoroutine(NoPowerPanelAppear());
            return;
        }
        PlayerGivesPower(childCost, false);
        BeginBreeding();
    }

    public void BreedWithRewardIsClicked() => AdsManager.ShowRewarded(StartBreedingProcessWithReward);

    public void StartBreedingProcessWithReward() => BeginBreeding();

    private void BeginBreeding()
    {
        breedPanel?.SetActive(false);
        if (camCam is not null) camCam.notShowingPlayer = true;
        // A mate still walking back from the last birth would keep re-aiming at her bed.
        StopCoroutine(motherSleeping);
        motherSleeping = null;
        StartCoroutine(BreedingAnimal.StartBreedingProcessIE());
        int s = childLevelCost;
        childLevelCost = s + 1;
        if (s >= 1) childCost = ChildCostAtStep(s + 1);
        childCostText.text = Num(childCost);
        Prefs.SetInt("ChildLevelCost" + KeySuffix, childLevelCost);
        Prefs.Save();
    }

    // ---- children ----

    /// <summary>Birth (lion, bear): a newborn at the birth point runs to the meat place.</summary>
    public void CreateChild()
    {
        if (ChildTemplate is not { } template || childBirthT is null) return;
        ChildCount++;
        var copy = Instantiate(template, childBirthT.position, childBirthT.rotation);
        copy.SetActive(true);
        var child = ControllerOf(copy);
        if (child is not null)
        {
            AddChild(child);
            StartCoroutine(BirthWalk(child));
        }
        ChildIndex++;
        StoreChildCounts();
        Prefs.Save();
    }

    /// <summary>The newborn's walk by the after-birth point (the lion's and the bear's births; the crocodile's child hatches).</summary>
    private IEnumerator BirthWalk(ChildControllerBase child) => afterBirthT is null ? Empty() : child.GotoMeatPlace(afterBirthT);

    private static IEnumerator Empty() { yield break; }

    /// <summary>The waiting child template and the grown child template of this scene.</summary>
    protected abstract GameObject? ChildTemplate { get; }
    protected abstract GameObject? GrownChildTemplate { get; }

    protected static ChildControllerBase? ControllerOf(GameObject copy)
        => copy.transform.childCount > 0 ? copy.transform.GetChild(0).GetComponent<ChildControllerBase>() : copy.GetComponentInChildren<ChildControllerBase>(true);

    /// <summary>Growth: the queue moves on and the counts are saved.</summary>
    protected void CountGrowth()
    {
        grownChildCount++;
        ChildIndex--;
        ChildCount--;
        // The one that grew leaves the queue (the head, unless the head was switched off).
        int i = 0;
        for (int k = 0; k < Children.Count; k++)
            if (Children[k].hasGrown) { i = k; break; }
        if (Children.Count > 0) RemoveChildAt(i);
        CheckChildsCollider();
    }

    protected void StoreGrowth()
    {
        StoreChildCounts();
        Prefs.SetInt("GrownChildCount" + KeySuffix, grownChildCount);
        Prefs.Save();
    }

    private void StoreChildCounts()
    {
        Prefs.SetInt("ChildCount" + KeySuffix, ChildCount);
        Prefs.SetInt("ChildIndex" + KeySuffix, ChildIndex);
    }

    /// <summary>The first waiting child in the scene listens for meat; the others wait.</summary>
    public void CheckChildsCollider()
    {
        foreach (var c in Children)
        {
            if (c.IsDestroyed || !c.gameObject.activeInHierarchy || c.onBirthWalk || c.hasGrown) continue;
            c.EnableChildCollider();
            return;
        }
    }

    public void CheckGrowMeatManager()
    {
        if (GrowMeatManagerManagerIsOn) return;
        GrowMeatManagerManagerIsOn = true;
        meatPlaceManager?.MeetPlaceGetsUnlocked();
    }

    public void MotherBackToSleep()
    {
        if (motherController is null) return;
        StopCoroutine(motherSleeping);
        motherSleeping = StartCoroutine(motherController.MotherNeedsSleep());
    }

    // ---- restore ----

    /// <summary>Rebuilds the waiting and the grown children at the meat place; once per load.</summary>
    public void SetChilds()
    {
        if (childsAreSet) return;
        childsAreSet = true;
        RevealMeatPlaceOnRestore();
        string suffix = KeySuffix;
        ChildCount = StoredFamilyCount("ChildCount" + suffix, familyLimit);
        int storedIndex = Prefs.GetInt("ChildIndex" + suffix);
        if (storedIndex != ChildCount)
            Log.Warning($"Stored \"ChildIndex{suffix}\" is {storedIndex} but \"ChildCount{suffix}\" is {ChildCount}; using {ChildCount}");
        ChildIndex = ChildCount;
        if (ChildTemplate is { } template && waitForMeatPlace is not null)
        {
            for (int i = 0; i < ChildCount; i++)
            {
                var copy = Instantiate(template, waitForMeatPlace.position + Spot(i, WaitingStep), waitForMeatPlace.rotation);
                copy.SetActive(true);
                var rootCollider = copy.GetComponent<Collider>();
                if (rootCollider is not null) rootCollider.enabled = true;
                if (ControllerOf(copy) is { } child) AddChild(child);
            }
        }
        foreach (var c in Children) c.EnableMeatCanvas();
        CheckChildsCollider();
        FirstChildEaten = Math.Max(0, Prefs.GetInt("FirstChildEatenCount" + suffix));
        if (ChildCount > 0 && Children.Count > 0) Children[0].SetNumberOfEatenMeats(FirstChildEaten);
        // Breedings stop at the limit, so the grown children are at most what the waiting ones leave of it.
        grownChildCount = StoredFamilyCount("GrownChildCount" + suffix, familyLimit - ChildCount);
        if (GrownChildTemplate is { } grown && waitForMeatPlace is not null)
            for (int i = 0; i < grownChildCount; i++)
            {
                var copy = Instantiate(grown, waitForMeatPlace.position + Spot(i, GrownStep), waitForMeatPlace.rotation);
                copy.SetActive(true);
                LastGrownChild = copy;
            }
    }

    /// <summary>A stored family count as the family can hold it; a damaged one is said and read as the nearest.</summary>
    private int StoredFamilyCount(string key, int room)
    {
        int stored = Prefs.GetInt(key);
        int count = Math.Clamp(stored, 0, Math.Max(0, room));
        if (count != stored) Log.Warning($"Stored \"{key}\" is {stored}; a family holds 0 to {familyLimit} children in all; using {count}");
        return count;
    }

    /// <summary>
    /// Restored child i: along the level's line from the meat place's waiting point, a row of
    /// <see cref="SpotsPerRow"/>, then the next row one step aside (a row along world right steps back, away from
    /// the meat place), so no two stand in one place.
    /// </summary>
    public static Vector3 Spot(int i, Vector3 step)
        => step * (i % SpotsPerRow) + new Vector3(step.Z, 0f, -step.X) * (i / SpotsPerRow);

    /// <summary>The lion and crocodile loads rebuild the family themselves when there is one.</summary>
    protected void SetChildsIfAny()
    {
        string suffix = KeySuffix;
        if (Prefs.GetInt("ChildCount" + suffix) > 0 || Prefs.GetInt("GrownChildCount" + suffix) > 0) SetChilds();
    }

    protected virtual void RevealMeatPlaceOnRestore()
    {
        GrowMeatManagerManagerIsOn = true;
        meatPlaceManager?.MeetPlaceGetsUnlocked();
    }

    /// <summary>World-axis step between restored waiting children, and between restored grown children.</summary>
    protected abstract Vector3 WaitingStep { get; }
    protected abstract Vector3 GrownStep { get; }

    /// <summary>The variant's slot for the last grown child made at load.</summary>
    protected abstract GameObject? LastGrownChild { set; }

    /// <summary>The price ladder from a step: (step 2, step 3, beyond); the default price below that.</summary>
    protected int LadderPrice(int step, int atTwo, int atThree, int beyond) => step switch
    {
        2 => atTwo,
        3 => atThree,
        > 3 => beyond,
        _ => childCost,
    };
}
