namespace Thornvey.Scenes;

public sealed class BearScene : SceneDefinition
{
    public override string Name => "Bear";
    public override int BuildIndex => 3;

    public override void Build(SceneBuilder b)
    {
        var cam = b.Object("Main Camera", new Vector3(0, 10, -15), new Vector3(30, 0, 0));
        cam.tag = "MainCamera";
        b.Add<Camera>(cam);
    }
}
