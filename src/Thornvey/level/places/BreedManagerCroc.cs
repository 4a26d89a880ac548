/*
 * Shows the built nest when the crocodile's breeding place opens; the slot lookup and sensor come
 * from the base, which knows the place as "Breed".
 */
namespace Thornvey.Level;

/// <summary>The crocodile's breeding place.</summary>
public sealed class BreedManagerCroc() : CrocPlace("Breed")
{
    [Required] public GameObject realModel;
    [Required] public GameObject transModel;

    protected override void ShowOpen(bool restoring) => OpenBuilt(zoneParticle, realModel, transModel);
}
