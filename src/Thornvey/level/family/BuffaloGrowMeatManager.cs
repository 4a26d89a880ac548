/*
 * Makes a lion store's zone ask its sensor for meat kind 2.
 */
namespace Thornvey.Level;

public sealed class BuffaloGrowMeatManager : LionMeatStoreZone { protected override int Kind => 2; }
