using Thornvey.Player;

namespace Thornvey.Level;

public sealed class BuffaloMeatCatcher : MeatStoreCounter, IBuffaloMeatStore
{
    [Required] public BuffaloGrowMeatManager buffaloGrowMeatManager;
    public int buffaloGrowMeatAmount;
    int IBuffaloMeatStore.buffaloGrowMeatAmount => buffaloGrowMeatAmount;
    protected override MeatStoreZone? Zone => buffaloGrowMeatManager;
    protected override ref int Count => ref buffaloGrowMeatAmount;
    public override string Key => "buffaloGrowMeatAmount";
}
