namespace Thornvey.Platform;

/// <summary>
/// What a camera can see, as six planes in world space (game space: y up, +z forward), for skipping shapes that
/// would not reach the screen. The far plane is the camera's far distance, where the fog is already complete.
/// </summary>
public readonly struct ViewFrustum
{
    // Each plane keeps the inside where dot(normal, p) + d >= 0: left, right, bottom, top, near, far.
    private readonly Vector4 left, right, bottom, top, near, far;

    private ViewFrustum(Vector4 left, Vector4 right, Vector4 bottom, Vector4 top, Vector4 near, Vector4 far)
    {
        this.left = left; this.right = right; this.bottom = bottom; this.top = top; this.near = near; this.far = far;
    }

    /// <summary>The view of a camera at a pose, with a vertical field of view in degrees and a width/height aspect.</summary>
    public static ViewFrustum From(Vector3 position, Quaternion rotation, float fovY, float aspect, float nearDistance, float farDistance)
    {
        var fwd = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var rightDir = Vector3.Transform(Vector3.UnitX, rotation);
        float tanY = MathF.Tan(Math.Clamp(fovY, 1f, 179f) * 0.5f * MathX.Deg2Rad);
        float tanX = tanY * MathF.Max(aspect, 1e-3f);
        // A side plane's inward normal leans from the side axis toward the view axis by the half angle.
        var nLeft = Vector3.Normalize(rightDir + fwd * tanX);
        var nRight = Vector3.Normalize(-rightDir + fwd * tanX);
        var nBottom = Vector3.Normalize(up + fwd * tanY);
        var nTop = Vector3.Normalize(-up + fwd * tanY);
        return new ViewFrustum(
            Plane(nLeft, position), Plane(nRight, position), Plane(nBottom, position), Plane(nTop, position),
            Plane(fwd, position + fwd * nearDistance), Plane(-fwd, position + fwd * farDistance));
    }

    /// <summary>The view of a camera drawing to a screen of the given size, including its draw-time shake.</summary>
    public static ViewFrustum Of(Camera cam, int screenW, int screenH)
        => From(cam.transform.position + cam.renderOffset, cam.transform.rotation * cam.renderRotationOffset, cam.fieldOfView,
            screenW / (float)Math.Max(1, screenH), cam.nearClipPlane, cam.farClipPlane);

    private static Vector4 Plane(Vector3 normal, Vector3 through) => new(normal, -Vector3.Dot(normal, through));

    /// <summary>False only when the whole sphere lies outside one of the planes.</summary>
    public bool Sees(Vector3 centre, float radius)
        => Inside(left, centre, radius) && Inside(right, centre, radius) && Inside(bottom, centre, radius)
           && Inside(top, centre, radius) && Inside(near, centre, radius) && Inside(far, centre, radius);

    private static bool Inside(Vector4 p, Vector3 c, float r) => p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W >= -r;
}
