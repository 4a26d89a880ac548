namespace Thornvey.Level;

public sealed class MonkeyUnlockerCroc : CrocAreaPlace
{
    [Required] public GameObject env;

    protected override string ExpectedName => "MonkeyLand";
    protected override GameObject Env => env;
    protected override int Mission => 27;
}
