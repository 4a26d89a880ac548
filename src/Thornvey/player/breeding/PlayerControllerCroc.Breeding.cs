/*
 * Fits the shared breeding walk to the crocodile, which ends in an egg.
 */
namespace Thornvey.Player;

public partial class PlayerControllerCroc
{
    /// <summary>The crocodile's arrival distance at the hide place.</summary>
    public float DisToHidePlace = 2f;

    /// <summary>
    /// The mate is measured against this too, so both count as arrived within 2 units, not 1.
    /// </summary>
    protected override float HidePlaceArrival => DisToHidePlace;
    protected override GameObject? BreedingGuideObject => arrowControllerFullCroc?.gameObject;
    protected override void PointGuideAtMeatPlace() => arrowControllerFullCroc?.TargetIsMeatPlace();
    protected override bool FirstChildIsBorn => firstChildIsBorn;
    protected override void BreedingWalkEnded() => gameManager?.CreateCrocEgg();
}
