/*
 * Supplies the dungeon's contents to the shared area logic, which reports mission 21 only while
 * the chain stands at 21 or lower.
 */
namespace Thornvey.Level;

public sealed class DungeonUnlockerCroc() : CrocAreaPlace("Dungeon", 21)
{
    [Required] public GameObject env;

    protected override GameObject Env => env;
}
