using Thornvey.Player;

namespace Thornvey.Level;

public sealed class BuffaloMeatCatcherCroc : MeatStoreCounter, IBuffaloMeatStoreCroc
{
    [Required] public BuffaloGrowMeatManagerCroc buffaloGrowMeatManagerCroc;
    public int buffaloGrowMeatAmountCroc;
    int IBuffaloMeatStoreCroc.buffaloGrowMeatAmountCroc => buffaloGrowMeatAmountCroc;
    protected override MeatStoreZone? Zone => buffaloGrowMeatManagerCroc;
    protected override ref int Count => ref buffaloGrowMeatAmountCroc;
    public override string Key => "buffaloGrowMeatAmountCroc";
}
