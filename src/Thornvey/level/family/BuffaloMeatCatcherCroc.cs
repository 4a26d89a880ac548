/*
 * Counts the pieces of the crocodile's kind 2 store, with a key apart from the lion's so their
 * counts never mix.
 */
using Thornvey.Player;

namespace Thornvey.Level;

public sealed class BuffaloMeatCatcherCroc() : MeatStoreCounter("buffaloGrowMeatAmountCroc"), IBuffaloMeatStoreCroc
{
    [Required] public BuffaloGrowMeatManagerCroc buffaloGrowMeatManagerCroc;
    public int buffaloGrowMeatAmountCroc { get => count; set => count = value; }
    protected override MeatStoreZone? Zone => buffaloGrowMeatManagerCroc;
}
