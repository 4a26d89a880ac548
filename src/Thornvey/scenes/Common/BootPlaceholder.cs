namespace Thornvey.Scenes.Common;

/// <summary>
/// Opens the crocodile's main level on the boot scene's first frame. A stand-in: the level-manager work
/// replaces it with the boot manager that picks the stored level.
/// </summary>
public sealed class BootPlaceholder : Component
{
    public int firstScene = SceneCatalog.CrocMain;

    protected override void Start() => SceneManager.LoadScene(firstScene);
}
