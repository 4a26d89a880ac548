namespace Thornvey.Scenes;

/// <summary>The boot scene: a camera and the component that opens the level played last.</summary>
public sealed class BootScene : SceneDefinition
{
    public override string Name => "Boot";
    public override int BuildIndex => 0;
    public override IReadOnlyList<SceneNeed> Needs => SceneNeeds.For(BuildIndex);

    public override void Build(SceneBuilder b)
    {
        var cam = b.Object("Main Camera", new Vector3(0, 1, -10));
        cam.tag = "MainCamera";
        b.Add<Camera>(cam, c => { c.fieldOfView = 60f; c.farClipPlane = 600f; c.backgroundColor = new Color(0.08f, 0.10f, 0.09f); });
        BootLevelObjects.Build(b);
        Ads.AdServiceObjects.Boot(b);
    }
}
