/*
 * Makes a crocodile store's zone ask its sensor for meat kind 2.
 */
namespace Thornvey.Level;

public sealed class BuffaloGrowMeatManagerCroc : CrocMeatStoreZone { protected override int Kind => 2; }
