using Thornvey.Scenes.Common;

namespace Thornvey.Scenes;

/// <summary>
/// TEMPORARY, until the player rig carries its attack trigger and interaction sensor: the places take the ones
/// the scene already has, and add a stand-in of each only when there is none.
/// </summary>
internal static class PlayerHooksTemp
{
    public const int IconPool = 8;

    /// <summary>The one collider tagged "PlayerAttacker" that the places see.</summary>
    public static Collider Attacker(SceneBuilder b, GameObject player)
    {
        foreach (var go in b.Scene.AllObjects())
            if (go.CompareTag(Level.UnlockPlace.PlayerAttackerTag) && go.GetComponent<Collider>() is { } c) return c;
        var attacker = b.Object("PlayerAttacker", Vector3.Zero, player.transform);
        attacker.tag = Level.UnlockPlace.PlayerAttackerTag;
        attacker.layer = Layers.Player;
        return b.Add<SphereCollider>(attacker, c => { c.isTrigger = true; c.radius = 0.9f; c.center = new Vector3(0, 0.9f, 0.3f); });
    }

    /// <summary>
    /// The scene's sensor of that kind; else one, with a mouth and a pool of world-space power icons, on the
    /// rig's interaction trigger ("PlayerSecondSensor") or, on a bare player, on an object of its own.
    /// </summary>
    public static T Sensor<T>(SceneBuilder b, GameObject player, Action<T, Transform, List<GameObject>> wire) where T : Component, new()
    {
        if (PlaceKit.Find<T>(b) is { } existing) return existing;
        var go = player.transform.Find("PlayerSecondSensor")?.gameObject ?? b.Object("InteractionSensor", Vector3.Zero, player.transform);
        var mouth = player.transform.Find("HeadPoint") ?? b.Object("Mouth", new Vector3(0, 1.3f, 1.4f), go.transform).transform;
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
