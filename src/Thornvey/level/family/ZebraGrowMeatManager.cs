/*
 * Gives the shared lion zone behaviour kind 0; the ostrich zone takes 1.
 */
namespace Thornvey.Level;

public sealed class ZebraGrowMeatManager : LionMeatStoreZone { protected override int Kind => 0; }
