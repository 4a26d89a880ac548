namespace Thornvey.Level;

/// <summary>The crocodile's tribe house: built, it reports mission 9.</summary>
public sealed class TribeUnlockerCroc() : CrocOutlyingPlace("TribeHouse", 9)
{
    [Required] public GameObject realModel;
    [Required] public GameObject transModel;

    protected override void ShowOpen(bool restoring) => Swap(realModel, transModel);
}
