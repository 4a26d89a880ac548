namespace Thornvey.Creatures.Family;

// Seams: what the family asks of components that other work brings (the tutorial guides, the simple arrow, the
// meat place and its stores). Those classes implement these; until then the fields stay empty and the family
// skips what is not there.

/// <summary>A tutorial guide (the lion's or the crocodile's full guide) as the family moves it on.</summary>
public interface IFamilyGuide
{
    GameObject gameObject { get; }
    bool childTutIsDone { get; }
    void TargetIsBreedPlace();
    void TargetIsMotherInFollowing();
    void EnableStepText(int index);
    void TargetIsMeatPlace();
    void TargetIsShrine();
    void TargetIsMother();
    /// <summary>The turn to the prey herd at a child's second piece (lion zebras, crocodile deer).</summary>
    void TargetIsChildsPrey();
}

/// <summary>The crocodile's and the bear's simple arrow as the mate points it.</summary>
public interface IMateArrow
{
    GameObject gameObject { get; }
    void TargetIsBreedPlace();
    void TargetIsMother();
}

/// <summary>A meat store of one kind as a child eats from it.</summary>
public interface IChildsMeatStore
{
    bool thereIsMeat { get; }
    void ReduceGrowMeat();
}

/// <summary>The meat place that the first child reveals.</summary>
public interface IMeatPlace
{
    void MeetPlaceGetsUnlocked();
}
