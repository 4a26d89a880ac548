namespace Thornvey.Level;

public sealed class SafariUnlockerCroc : CrocAreaPlace
{
    [Required] public GameObject safariEnv;

    protected override string ExpectedName => "Safari";
    protected override GameObject Env => safariEnv;
    protected override int Mission => 14;
}
