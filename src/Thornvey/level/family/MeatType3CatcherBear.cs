/*
 * Ties the inherited count to the bear meat zone of kind 2, exposing both by name.
 */
namespace Thornvey.Level;

public sealed class MeatType3CatcherBear() : MeatStoreCounter("GrowMeatType3AmountBear")
{
    [Required] public MeatType3ManagerBear meatType3ManagerBear;
    public int GrowMeatType3AmountBear { get => count; set => count = value; }
    protected override MeatStoreZone? Zone => meatType3ManagerBear;
}
