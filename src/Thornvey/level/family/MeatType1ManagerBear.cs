/*
 * Marks a bear meat zone as kind 0, beside kinds 1 and 2.
 */
namespace Thornvey.Level;

public sealed class MeatType1ManagerBear : BearMeatStoreZone { protected override int Kind => 0; }
