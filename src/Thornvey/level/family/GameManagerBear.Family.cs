/*
 * Gives the shared family code in LevelManagerBase the bear's own list, counters, prices and
 * spacing. The base creates, restores and queues the children through these members, while
 * ChildGrows moves one from waiting to grown.
 */
using Thornvey.Creatures.Family;
using Thornvey.Player;

namespace Thornvey.Level;

public partial class GameManagerBear
{
    public List<ChildControllerBear> childControllersBear = new();
    public GameObject? child, grownChild, grownChildIns;

    /// <summary>
    /// Returned by reference, so the base's ChildIndex++ or ChildCount-- changes the bear's own
    /// fields directly.
    /// </summary>
    protected override ref int ChildIndex => ref childIndexBear;
    protected override ref int ChildCount => ref childCountBear;
    protected override ref int FirstChildEaten => ref firstChildEatenCountBear;
    protected override IReadOnlyList<ChildControllerBase> Children => childControllersBear;
    protected override void AddChild(ChildControllerBase c) => childControllersBear.Add((ChildControllerBear)c);
    protected override void RemoveChildAt(int index) => childControllersBear.RemoveAt(index);
    protected override PlayerMovement BreedingAnimal => playerControllerBear;
    protected override int ChildCostAtStep(int step) => LadderPrice(step, 150, 250, 400);
    protected override GameObject? ChildTemplate => child;
    protected override GameObject? GrownChildTemplate => grownChild;
    protected override GameObject? LastGrownChild { set => grownChildIns = value; }
    /// <summary>
    /// Spot starts a new row after ten children and turns the step sideways for it: child 12 stands
    /// at (1, 0, 2) from the waiting point.
    /// </summary>
    protected override Vector3 WaitingStep => new(0f, 0f, 1f);
    protected override Vector3 GrownStep => new(2f, 0f, 0f);

    /// <summary>The reveal at load leaves the flag clear, so the first child's arrival reveals the place once more.</summary>
    protected override void RevealMeatPlaceOnRestore() => meatPlaceManager?.MeetPlaceGetsUnlocked();

    public void ChildGrows()
    {
        // The counts must change before StoreGrowth, which writes whatever they hold at that
        // moment.
        CountGrowth();
        StoreGrowth();
    }
}
