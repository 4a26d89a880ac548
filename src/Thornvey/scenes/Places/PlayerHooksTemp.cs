namespace Thornvey.Scenes;

/// <summary>
/// TEMPORARY, until the interaction sensor is authored with the player rig: the places take the scene's sensor,
/// or put a stand-in on the rig's interaction trigger with a pool of world-space power icons.
/// </summary>
internal static class PlayerHooksTemp
{
    public const int IconPool = 8;

    public static T Sensor<T>(SceneBuilder b, GameObject player, Action<T, Transform, List<GameObject>> wire) where T : Component, new()
    {
        if (PlaceKit.Find<T>(b) is { } existing) return existing;
        var go = player.transform.Find("PlayerSecondSensor")?.gameObject
            ?? throw new InvalidOperationException("The places need the player rig's interaction trigger \"PlayerSecondSensor\"");
        var mouth = player.transform.Find("HeadPoint") ?? go.transform;
        var icons = new List<GameObject>();
        var pool = b.Object("PowerIcons3D");
        var glow = new Material("PowerIcon", new Color(1f, 0.85f, 0.2f)) { emission = new Color(0.9f, 0.7f, 0.1f) };
        for (int i = 0; i < IconPool; i++)
        {
            var icon = b.Object("PowerIcon3D" + i, default, pool.transform, active: false);
            b.Add<ShapeRenderer>(icon, r => { r.shape = PrimitiveShape.Sphere; r.size = new Vector3(0.45f); r.material = glow; r.castShadows = false; });
            icons.Add(icon);
        }
        return b.Add<T>(go, s => wire(s, mouth, icons));
    }
}
