namespace Thornvey.Level;

/// <summary>The crocodile's tribe house: built, it reports mission 9.</summary>
public sealed class TribeUnlockerCroc : CrocOutlyingPlace
{
    [Required] public GameObject realModel;
    [Required] public GameObject transModel;

    protected override string ExpectedName => "TribeHouse";
    protected override int Mission => 9;
    protected override void ShowOpen(bool restoring) => Swap(realModel, transModel);
}
