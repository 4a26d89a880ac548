namespace Thornvey.Level;

/// <summary>The lion's breeding place: the nest is built.</summary>
public sealed class BreedManager() : LionPlace("Breed")
{
    [Required] public GameObject realModel;
    [Required] public GameObject transModel;

    protected override void ShowOpen(bool restoring) => OpenBuilt(zoneParticle, realModel, transModel);
}
