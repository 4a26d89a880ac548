/*
 * Supplies the fields, prices and spacing that LevelManagerBase needs to buy breedings, queue
 * children and rebuild the family at load. ChildGrows takes a grown child out of the queue and
 * saves the counts.
 */
using Thornvey.Creatures.Family;
using Thornvey.Player;

namespace Thornvey.Level;

public partial class GameManager
{
    public List<ChildController> childControllers = new();
    public GameObject? child, grownChild, grownChildIns;

    protected override ref int ChildIndex => ref childIndex;
    protected override ref int ChildCount => ref childCount;
    protected override ref int FirstChildEaten => ref firstChildEatenCount;
    protected override IReadOnlyList<ChildControllerBase> Children => childControllers;
    protected override void AddChild(ChildControllerBase c) => childControllers.Add((ChildController)c);
    protected override void RemoveChildAt(int index) => childControllers.RemoveAt(index);
    protected override PlayerMovement BreedingAnimal => playerController;
    /// <summary>
    /// BeginBreeding passes the old step plus one: a breeding at step 0 leaves the price alone,
    /// step 1 sets 150, step 2 sets 250 and later ones 400.
    /// </summary>
    protected override int ChildCostAtStep(int step) => LadderPrice(step, 150, 250, 400);
    protected override GameObject? ChildTemplate => child;
    protected override GameObject? GrownChildTemplate => grownChild;
    protected override GameObject? LastGrownChild { set => grownChildIns = value; }
    protected override Vector3 WaitingStep => new(2f, 0f, 0f);
    protected override Vector3 GrownStep => new(0f, 0f, 2f);

    public void ChildGrows()
    {
        if (!childTutIsDone)
        {
            childTutIsDone = true;
            arrowController?.TargetIsShrine();
        }
        // CountGrowth removes the first child with hasGrown set, or else the head, so the flag
        // must be set before this call.
        CountGrowth();
        StoreGrowth();
    }
}
