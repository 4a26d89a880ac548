namespace Thornvey.Scenes;

/// <summary>The crocodile side scene's attack rig: the same as in the main scene.</summary>
public static class CrocSideFight
{
    public static void Build(SceneBuilder b) => CrocMainFight.Rig(b);
}
