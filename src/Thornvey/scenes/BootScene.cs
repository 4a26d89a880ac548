namespace Thornvey.Scenes;

public sealed class BootScene : SceneDefinition
{
    public override string Name => "Boot";
    public override int BuildIndex => 0;

    public override void Build(SceneBuilder b)
    {
        var cam = b.Object("Main Camera", new Vector3(0, 10, -15), new Vector3(30, 0, 0));
        cam.tag = "MainCamera";
        b.Add<Camera>(cam);
    }
}
