/*
 * Gives the shared bear zone behaviour kind 2, distinct from 0 and 1.
 */
namespace Thornvey.Level;

public sealed class MeatType3ManagerBear : BearMeatStoreZone { protected override int Kind => 2; }
