namespace Thornvey.Player;

/// <summary>
/// The simple arrow where the mate leads without a full guide (the bear's scene): at the mate, then at the
/// breeding place. The mate and the camera switch it on and off and aim it.
/// </summary>
public sealed class ArrowControllerCroc : PointingArrow, Thornvey.Creatures.Family.IMateArrow
{
    public Transform? mother, breedPlace;

    protected override void Start() => target = mother;

    public void TargetIsMother() => target = mother;

    public void TargetIsBreedPlace() => target = breedPlace;
}
