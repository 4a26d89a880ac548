/*
 * Gives the shared bear zone behaviour kind 1, between its siblings' 0 and 2.
 */
namespace Thornvey.Level;

public sealed class MeatType2ManagerBear : BearMeatStoreZone { protected override int Kind => 1; }
