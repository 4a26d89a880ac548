/*
 * Ties the inherited count to the lion-side zebra zone.
 */
using Thornvey.Player;

namespace Thornvey.Level;

public sealed class ZebraMeatCatcher() : MeatStoreCounter("GrowMeatAmount"), IZebraMeatStore
{
    [Required] public ZebraGrowMeatManager zebraGrowMeatManager;
    /// <summary>
    /// The name passed to the base starts with a capital, unlike this property.
    /// </summary>
    public int growMeatAmount { get => count; set => count = value; }
    protected override MeatStoreZone? Zone => zebraGrowMeatManager;
}
