using Thornvey.Player;

namespace Thornvey.Level;

public sealed class OstrichMeatCatcherCroc : MeatStoreCounter, IOstrichMeatStoreCroc
{
    [Required] public OstrichGrowMeatManagerCroc ostrichGrowMeatManagerCroc;
    public int ostrichGrowMeatAmountCroc;
    int IOstrichMeatStoreCroc.ostrichGrowMeatAmountCroc => ostrichGrowMeatAmountCroc;
    protected override MeatStoreZone? Zone => ostrichGrowMeatManagerCroc;
    protected override ref int Count => ref ostrichGrowMeatAmountCroc;
    public override string Key => "ostrichGrowMeatAmountCroc";
}
