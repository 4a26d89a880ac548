using Thornvey.Level;

namespace Thornvey.Scenes;

/// <summary>The boot scene's level objects: the component that opens the level played last.</summary>
public static class BootLevelObjects
{
    public static void Build(SceneBuilder b) => b.Add<FirstSceneManager>(b.Object("FirstSceneManager"));
}
