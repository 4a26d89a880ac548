/*
 * Connects the kind numbers 0, 1 and 2 to this scene's separate fields for feeding meat to the
 * stores. The public Give and Stop methods each fix one kind and forward to the shared routines,
 * while the overrides hand out the pool, index and flag that belong to a kind.
 */
namespace Thornvey.Player;

// The store zones' calls, named per scene; the pour itself is the sensor base's.

public partial class PlayerSecondSensorBear
{
    public List<GameObject> meatType1ForGrow = new(), meatType2ForGrow = new(), meatType3ForGrow = new();
    public int meatType1CollectingIndex, meatType2CollectingIndex, meatType3CollectingIndex;
    public bool givingMeatType1, givingMeatType2, givingMeatType3;

    protected override bool PouringTakesFromCount => true;
    protected override int StorePieces(int kind) => 0;
    protected override List<GameObject> FeedPool(int kind) => kind switch { 0 => meatType1ForGrow, 1 => meatType2ForGrow, _ => meatType3ForGrow };

    /// <summary>
    /// Returned by reference, so a write through the result lands in the field itself:
    /// FeedIndex(1)++ raises meatType2CollectingIndex. A switch expression cannot return a ref,
    /// hence the statement form.
    /// </summary>
    protected override ref int FeedIndex(int kind)
    {
        switch (kind)
        {
            case 0: return ref meatType1CollectingIndex;
            case 1: return ref meatType2CollectingIndex;
            default: return ref meatType3CollectingIndex;
        }
    }

    protected override ref bool Giving(int kind)
    {
        switch (kind)
        {
            case 0: return ref givingMeatType1;
            case 1: return ref givingMeatType2;
            default: return ref givingMeatType3;
        }
    }

    public void GiveMeatType1ForGrow(Transform _target) => GiveMeatForGrow(0, _target);
    public void GiveMeatType2ForGrow(Transform _target) => GiveMeatForGrow(1, _target);
    public void GiveMeatType3ForGrow(Transform _target) => GiveMeatForGrow(2, _target);
    public void StopGivingMeatType1() => StopGivingMeat(0);
    public void StopGivingMeatType2() => StopGivingMeat(1);
    public void StopGivingMeatType3() => StopGivingMeat(2);
}
