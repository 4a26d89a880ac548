namespace Thornvey.Scenes.Common;

/// <summary>The ground, den, scenery and player rig of one level scene, as the scene file gives them.</summary>
public sealed class LevelLayout
{
    public Color sky;
    public Vector3 sunEuler = new(50, -30, 0);
    public Color sunColor = Color.White;
    public float ambient = 0.5f;
    public GroundSpec ground = new();
    /// <summary>Den hole position (world x, z) and the colour of the dug earth around it.</summary>
    public Vector2 den;
    public Color denEarth;
    public ScatterSpec props = new();
    /// <summary>Where the player animal stands at the start (world x, z) and its yaw.</summary>
    public Vector2 playerStart;
    public float playerYaw;
    public Func<SceneBuilder, Transform, GameObject> animal = Animals.Lion;

    /// <summary>The objects later scene data refers to.</summary>
    public sealed record Built(LevelGround ground, GameObject den, PlayerRig.Result player);

    /// <summary>Builds, in this order: sun, terrain with water and walls, den, props, player and camera.</summary>
    public Built Build(SceneBuilder b)
    {
        Scenery.Sun(b, sunEuler, sunColor, ambient);
        var g = LevelGround.Build(b, ground);
        var denGo = Den.Build(b, g, den.X, den.Y, denEarth);
        // Nothing on the den, the start, or between the start and the camera.
        Props.Scatter(b, g, props, den, (den, 6f), (playerStart, 4f), (playerStart - new Vector2(0, 7), 6f));
        var rig = PlayerRig.Build(b, g, playerStart.X, playerStart.Y, playerYaw, animal, sky);
        return new Built(g, denGo, rig);
    }
}
