/*
 * Gives the shared crocodile zone behaviour kind 1; the zebra zone takes 0.
 */
namespace Thornvey.Level;

public sealed class OstrichGrowMeatManagerCroc : CrocMeatStoreZone { protected override int Kind => 1; }
