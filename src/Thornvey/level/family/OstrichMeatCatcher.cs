/*
 * Ties the inherited count to the lion-side ostrich zone and offers the store to player code
 * through an interface.
 */
using Thornvey.Player;

namespace Thornvey.Level;

public sealed class OstrichMeatCatcher() : MeatStoreCounter("ostrichGrowMeatAmount"), IOstrichMeatStore
{
    [Required] public OstrichGrowMeatManager ostrichGrowMeatManager;
    public int ostrichGrowMeatAmount { get => count; set => count = value; }
    protected override MeatStoreZone? Zone => ostrichGrowMeatManager;
}
