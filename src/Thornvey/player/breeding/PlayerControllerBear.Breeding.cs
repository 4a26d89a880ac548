/*
 * Ends the shared breeding walk in CreateChild, keeping the guide-free defaults.
 */
namespace Thornvey.Player;

public partial class PlayerControllerBear
{
    protected override void BreedingWalkEnded() => gameManager?.CreateChild();
}
