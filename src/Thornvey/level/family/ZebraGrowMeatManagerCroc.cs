/*
 * Gives the shared crocodile zone behaviour kind 0; the ostrich zone takes 1.
 */
namespace Thornvey.Level;

public sealed class ZebraGrowMeatManagerCroc : CrocMeatStoreZone { protected override int Kind => 0; }
