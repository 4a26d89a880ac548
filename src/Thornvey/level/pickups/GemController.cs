/*
 * Credits the arriving gem to gameManager through the inherited flight.
 */
namespace Thornvey.Level;

public sealed class GemController : GemControllerBase
{
    [Required] public GameManager gameManager;
    protected override LevelManagerBase? Level => gameManager;
}
