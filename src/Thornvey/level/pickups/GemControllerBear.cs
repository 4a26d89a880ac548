namespace Thornvey.Level;

/// <summary>The bear's gems are the shared ones; it earns none of its own, but a scene may still bind the gem.</summary>
public sealed class GemControllerBear : GemControllerBase
{
    [Required] public GameManagerBear gameManagerBear;
    protected override LevelManagerBase? Level => gameManagerBear;
}
