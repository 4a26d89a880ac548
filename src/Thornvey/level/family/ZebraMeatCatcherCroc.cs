using Thornvey.Player;

namespace Thornvey.Level;

public sealed class ZebraMeatCatcherCroc : MeatStoreCounter, IZebraMeatStoreCroc
{
    [Required] public ZebraGrowMeatManagerCroc zebraGrowMeatManagerCroc;
    public int growMeatAmountCroc;
    int IZebraMeatStoreCroc.growMeatAmountCroc => growMeatAmountCroc;
    protected override MeatStoreZone? Zone => zebraGrowMeatManagerCroc;
    protected override ref int Count => ref growMeatAmountCroc;
    public override string Key => "GrowMeatAmountCroc";
}
