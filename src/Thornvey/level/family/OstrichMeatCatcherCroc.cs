/*
 * Ties the inherited count to the crocodile-side ostrich zone, behind an interface separate from
 * the lion side's.
 */
using Thornvey.Player;

namespace Thornvey.Level;

public sealed class OstrichMeatCatcherCroc() : MeatStoreCounter("ostrichGrowMeatAmountCroc"), IOstrichMeatStoreCroc
{
    [Required] public OstrichGrowMeatManagerCroc ostrichGrowMeatManagerCroc;
    public int ostrichGrowMeatAmountCroc { get => count; set => count = value; }
    protected override MeatStoreZone? Zone => ostrichGrowMeatManagerCroc;
}
