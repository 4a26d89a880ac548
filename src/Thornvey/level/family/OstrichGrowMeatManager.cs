/*
 * Gives the shared lion zone behaviour kind 1; the zebra zone takes 0.
 */
namespace Thornvey.Level;

public sealed class OstrichGrowMeatManager : LionMeatStoreZone { protected override int Kind => 1; }
