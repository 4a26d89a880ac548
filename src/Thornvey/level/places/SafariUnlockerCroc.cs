/*
 * Hands its scene's safariEnv object to the shared CrocAreaPlace behaviour through Env.
 */
namespace Thornvey.Level;

public sealed class SafariUnlockerCroc() : CrocAreaPlace("Safari", 14)
{
    [Required] public GameObject safariEnv;

    protected override GameObject Env => safariEnv;
}
