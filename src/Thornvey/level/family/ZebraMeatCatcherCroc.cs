/*
 * Ties the inherited count to the crocodile-side zebra zone.
 */
using Thornvey.Player;

namespace Thornvey.Level;

public sealed class ZebraMeatCatcherCroc() : MeatStoreCounter("GrowMeatAmountCroc"), IZebraMeatStoreCroc
{
    [Required] public ZebraGrowMeatManagerCroc zebraGrowMeatManagerCroc;
    /// <summary>
    /// Differs in case from the name passed to the base, so the two are not interchangeable.
    /// </summary>
    public int growMeatAmountCroc { get => count; set => count = value; }
    protected override MeatStoreZone? Zone => zebraGrowMeatManagerCroc;
}
