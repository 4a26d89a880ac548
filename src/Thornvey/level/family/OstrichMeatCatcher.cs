using Thornvey.Player;

namespace Thornvey.Level;

public sealed class OstrichMeatCatcher : MeatStoreCounter, IOstrichMeatStore
{
    [Required] public OstrichGrowMeatManager ostrichGrowMeatManager;
    public int ostrichGrowMeatAmount;
    int IOstrichMeatStore.ostrichGrowMeatAmount => ostrichGrowMeatAmount;
    protected override MeatStoreZone? Zone => ostrichGrowMeatManager;
    protected override ref int Count => ref ostrichGrowMeatAmount;
    public override string Key => "ostrichGrowMeatAmount";
}
