/*
 * Turns the meat kind numbers 0, 1 and 2 into the zebra, ostrich and buffalo piece pool, pool
 * index and giving flag, so one pour written against a number serves three stores.
 */
namespace Thornvey.Player;

// The store zones' calls, named per scene; the pour itself is the sensor base's.

public abstract partial class ZebraKindSensor
{
    /// <summary>Pools of the pieces thrown into the zebra, ostrich and buffalo stores.</summary>
    public List<GameObject> zerbaMeatForGrow = new(), ostrichMeatForGrow = new(), buffaloMeatForGrow = new();
    public int zebraMeatCollectingIndex, ostrichMeatCollectingIndex, buffaloMeatCollectingIndex;
    public bool givingZebraMeat, givingOstrichMeat, givingBuffaloMeat;

    protected override List<GameObject> FeedPool(int kind) => kind switch { 0 => zerbaMeatForGrow, 1 => ostrichMeatForGrow, _ => buffaloMeatForGrow };

    /// <summary>
    /// Returned by reference: a write to FeedIndex(1) lands in ostrichMeatCollectingIndex itself.
    /// Ref returns need this switch statement, since a switch expression yields only a value.
    /// </summary>
    protected override ref int FeedIndex(int kind)
    {
        switch (kind)
        {
            case 0: return ref zebraMeatCollectingIndex;
            case 1: return ref ostrichMeatCollectingIndex;
            // Not only 2: an out-of-range kind also lands on buffalo instead of throwing.
            default: return ref buffaloMeatCollectingIndex;
        }
    }

    protected override ref bool Giving(int kind)
    {
        switch (kind)
        {
            case 0: return ref givingZebraMeat;
            case 1: return ref givingOstrichMeat;
            default: return ref givingBuffaloMeat;
        }
    }

    /// <summary>
    /// These numbers must keep the order used by the switches above and by MeatLabel, MeatTemplate
    /// and KindWord.
    /// </summary>
    public void GiveZebraMeatForGrow(Transform _target) => GiveMeatForGrow(0, _target);
    public void GiveOstrichMeatForGrow(Transform _target) => GiveMeatForGrow(1, _target);
    public void GiveBuffaloMeatForGrow(Transform _target) => GiveMeatForGrow(2, _target);
    public void StopGivingZebraMeat() => StopGivingMeat(0);
    public void StopGivingOstrichMeat() => StopGivingMeat(1);
    public void StopGivingBuffaloMeat() => StopGivingMeat(2);
}
