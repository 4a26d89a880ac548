/*
 * Supplies the shared breeding walk with this animal's tutorial guide and ends it in a birth
 * through CreateChild.
 */
namespace Thornvey.Player;

public partial class PlayerController
{
    protected override GameObject? BreedingGuideObject => arrowController?.gameObject;
    protected override void PointGuideAtMeatPlace() => arrowController?.TargetIsMeatPlace();
    protected override bool FirstChildIsBorn => firstChildIsBorn;
    protected override void BreedingWalkEnded() => gameManager?.CreateChild();
}
