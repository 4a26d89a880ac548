/*
 * Counts the pieces of the lion's kind 2 store under its own key; MeatStoreCounter does the
 * catching and saving.
 */
using Thornvey.Player;

namespace Thornvey.Level;

public sealed class BuffaloMeatCatcher() : MeatStoreCounter("buffaloGrowMeatAmount"), IBuffaloMeatStore
{
    [Required] public BuffaloGrowMeatManager buffaloGrowMeatManager;
    public int buffaloGrowMeatAmount { get => count; set => count = value; }
    protected override MeatStoreZone? Zone => buffaloGrowMeatManager;
}
