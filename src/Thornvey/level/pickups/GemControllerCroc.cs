/*
 * Ties the shared gem controller to the crocodile scene by handing its manager to the base as the
 * level.
 */
namespace Thornvey.Level;

public sealed class GemControllerCroc : GemControllerBase
{
    [Required] public GameManagerCroc gameManagerCroc;
    protected override LevelManagerBase? Level => gameManagerCroc;
}
