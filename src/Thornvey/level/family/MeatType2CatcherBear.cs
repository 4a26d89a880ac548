/*
 * Ties the inherited count to the bear meat zone of kind 1, exposing both by name.
 */
namespace Thornvey.Level;

public sealed class MeatType2CatcherBear() : MeatStoreCounter("growMeatType2AmountBear")
{
    [Required] public MeatType2ManagerBear meatType2ManagerBear;
    public int growMeatType2AmountBear { get => count; set => count = value; }
    protected override MeatStoreZone? Zone => meatType2ManagerBear;
}
