namespace Thornvey.Scenes.Common;

/// <summary>
/// The rig that carries the player animal and its follow camera: "PlayerAndCamera" with "Player" (origin at
/// the feet) and "Main Camera" behind and above it, tilted down at the follow pitch and looking at the body.
/// </summary>
public static class PlayerRig
{
    /// <summary>The follow camera looks down at this pitch, in degrees.</summary>
    public const float CameraPitch = 50f;
    public const float CameraDistance = 12f;
    /// <summary>Height above the feet that the camera aims at (the middle of the body).</summary>
    public const float AimHeight = 0.8f;

    /// <summary>Camera position minus the animal's position; the follow camera keeps it from its first frame.</summary>
    public static Vector3 CameraOffset
    {
        get
        {
            var forward = MathX.Euler(CameraPitch, 0, 0).Rotate(MathX.Forward);
            return new Vector3(0, AimHeight, 0) - forward * CameraDistance;
        }
    }

    public sealed record Result(GameObject rig, GameObject player, Camera camera);

    public static Result Build(SceneBuilder b, LevelGround g, float x, float z, float yaw,
        Func<SceneBuilder, Transform, GameObject> model, Color sky)
    {
        var rig = b.Object("PlayerAndCamera", g.OnGround(x, z));
        var player = b.Object("Player", Vector3.Zero, new Vector3(0, yaw, 0), rig.transform);
        player.tag = "Player";
        player.layer = Layers.Player;
        model(b, player.transform);

        var camGo = b.Object("Main Camera", CameraOffset, new Vector3(CameraPitch, 0, 0), rig.transform);
        camGo.tag = "MainCamera";
        var cam = b.Add<Camera>(camGo, c =>
        {
            c.fieldOfView = 60f;
            c.nearClipPlane = 0.3f;
            c.farClipPlane = 600f;
            c.backgroundColor = sky;
        });
        return new Result(rig, player, cam);
    }
}
