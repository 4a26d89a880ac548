namespace Thornvey.Level;

public sealed class DungeonUnlockerCroc : CrocAreaPlace
{
    [Required] public GameObject env;

    protected override string ExpectedName => "Dungeon";
    protected override GameObject Env => env;
    protected override int Mission => 21;
}
