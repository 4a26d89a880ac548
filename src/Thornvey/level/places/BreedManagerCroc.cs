namespace Thornvey.Level;

/// <summary>The crocodile's breeding place.</summary>
public sealed class BreedManagerCroc : CrocPlace
{
    [Required] public GameObject realModel;
    [Required] public GameObject transModel;

    protected override string ExpectedName => "Breed";
    protected override void ShowOpen(bool restoring) => OpenBuilt(zoneParticle, realModel, transModel);
}
