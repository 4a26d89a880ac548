/*
 * Ties the base class's running count to the bear meat zone of kind 0.
 */
namespace Thornvey.Level;

public sealed class MeatType1CatcherBear() : MeatStoreCounter("growMeatType1AmountBear")
{
    [Required] public MeatType1ManagerBear meatType1ManagerBear;
    /// <summary>
    /// Forwards to the inherited count, so there is no second copy to keep in step.
    /// </summary>
    public int growMeatType1AmountBear { get => count; set => count = value; }
    protected override MeatStoreZone? Zone => meatType1ManagerBear;
}
