namespace Thornvey.Platform;

/// <summary>A camera; the main camera is tagged "MainCamera". Field of view is vertical, in degrees.</summary>
public sealed class Camera : Component
{
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public Color backgroundColor = new(0.53f, 0.75f, 0.92f);
    /// <summary>Added on top of the pose at draw time (camera shake), so the follow pose stays untouched.</summary>
    public Vector3 renderOffset;
    public Quaternion renderRotationOffset = Quaternion.Identity;

    protected override void OnEnable() => Engine.CameraEnabled(this);
    protected override void OnDisable() => Engine.CameraDisabled(this);

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var input = Engine.Input;
        float w = input.screenWidth, h = input.screenHeight;
        float aspect = w / MathF.Max(1, h);
        float tan = MathF.Tan(fieldOfView * 0.5f * MathX.Deg2Rad);
        float nx = (screen.X / w * 2f - 1f) * tan * aspect;
        float ny = (screen.Y / h * 2f - 1f) * tan;
        var dir = transform.rotation.Rotate(Vector3.Normalize(new Vector3(nx, ny, 1f)));
        return new Ray(transform.position, dir);
    }

    /// <summary>Screen point (pixels, y up) and depth in front of the camera; depth ≤ 0 is behind it.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var input = Engine.Input;
        float w = input.screenWidth, h = input.screenHeight;
        var local = Quaternion.Inverse(transform.rotation).Rotate(world - transform.position);
        if (local.Z <= 1e-5f) return new Vector3(-1, -1, local.Z);
        float tan = MathF.Tan(fieldOfView * 0.5f * MathX.Deg2Rad);
        float aspect = w / MathF.Max(1, h);
        float sx = (local.X / (local.Z * tan * aspect) + 1f) * 0.5f * w;
        float sy = (local.Y / (local.Z * tan) + 1f) * 0.5f * h;
        return new Vector3(sx, sy, local.Z);
    }
}
