/*
 * Hands its scene's env object to the shared CrocAreaPlace behaviour through Env.
 */
namespace Thornvey.Level;

public sealed class VillageUnlockerCroc() : CrocAreaPlace("Village", 25)
{
    [Required] public GameObject env;

    protected override GameObject Env => env;
}
