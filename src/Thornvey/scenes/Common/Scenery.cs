namespace Thornvey.Scenes.Common;

/// <summary>Small scene pieces every level has: the sun.</summary>
public static class Scenery
{
    public static GameObject Sun(SceneBuilder b, Vector3 euler, Color color, float ambient)
    {
        var go = b.Object("Directional Light", new Vector3(0, 50, 0), euler);
        b.Add<DirectionalLight>(go, l => { l.color = color; l.ambient = ambient; });
        return go;
    }
}
