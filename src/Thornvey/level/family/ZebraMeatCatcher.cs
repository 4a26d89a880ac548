using Thornvey.Player;

namespace Thornvey.Level;

public sealed class ZebraMeatCatcher : MeatStoreCounter, IZebraMeatStore
{
    [Required] public ZebraGrowMeatManager zebraGrowMeatManager;
    public int growMeatAmount;
    int IZebraMeatStore.growMeatAmount => growMeatAmount;
    protected override MeatStoreZone? Zone => zebraGrowMeatManager;
    protected override ref int Count => ref growMeatAmount;
    public override string Key => "GrowMeatAmount";
}
