namespace Thornvey.Level;

public sealed class VillageUnlockerCroc : CrocAreaPlace
{
    [Required] public GameObject env;

    protected override string ExpectedName => "Village";
    protected override GameObject Env => env;
    protected override int Mission => 25;
}
