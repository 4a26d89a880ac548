using Thornvey.Player;

namespace Thornvey.Tests.Player;

/// <summary>Walks an animal in an authored scene with the stick, as a player aiming at a spot would.</summary>
internal static class StickWalk
{
    /// <summary>
    /// One frame with the stick held toward <paramref name="spot"/> (the stick is read relative to the camera's
    /// heading); false, without a frame, once within 1.5 m of it.
    /// </summary>
    public static bool StepToward(Engine engine, PlayerMovement c, Transform cam, Vector3 spot)
    {
        var to = spot - c.transform.position;
        to.Y = 0;
        if (to.Length() < 1.5f) return false;
        c.joystickManager.enabled = false;
        float yaw = -cam.eulerAngles.Y * MathX.Deg2Rad;
        var d = Vector3.Normalize(to);
        c.joystickManager.mainDir = new Vector3(d.X * MathF.Cos(yaw) + d.Z * MathF.Sin(yaw), 0, -d.X * MathF.Sin(yaw) + d.Z * MathF.Cos(yaw));
        engine.Input.SetPointer(true, new Vector2(640, 360));
        engine.RunFrames(1);
        return true;
    }
}
