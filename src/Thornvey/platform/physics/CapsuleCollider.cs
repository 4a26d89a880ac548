/*
 * Describes a capsule to the physics, built along y and turned onto the chosen axis by a rotation.
 */
namespace Thornvey.Platform;

public sealed class CapsuleCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;
    public float height = 2f;
    /// <summary>0 = x, 1 = y, 2 = z.</summary>
    public int direction = 1;

    internal override bool LocalShape(Vector3 scale, out ShapeKind kind, out Vector3 centre, out Quaternion axis, out Vector3 half, out float r, out float halfSegment)
    {
        kind = ShapeKind.Capsule;
        centre = center * scale;
        var s = Vector3.Abs(scale);
        float along, across;
        // Length follows the scale along the axis, thickness the larger of the other two. Any
        // direction but 0 or 2 acts as y.
        switch (direction)
        {
            case 0: along = s.X; across = MathF.Max(s.Y, s.Z); axis = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2); break;
            case 2: along = s.Z; across = MathF.Max(s.X, s.Y); axis = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2); break;
            default: along = s.Y; across = MathF.Max(s.X, s.Z); axis = Quaternion.Identity; break;
        }
        r = MathF.Max(MathF.Abs(radius) * across, PhysicsWorld.MinExtent);
        // Height includes both round caps: height 2 and radius 0.5 at scale 1 leave a half segment
        // of 0.5. A height below the diameter gives 0, which is a sphere.
        halfSegment = MathF.Max(0f, MathF.Abs(height) * along * 0.5f - r);
        // Measured before the axis rotation, so the long side is y here.
        half = new Vector3(r, r + halfSegment, r);
        return true;
    }

    internal override GeometryKey Geometry(Vector3 scale, Vector3 relPos, Quaternion relRot)
        => new(new Vector4(center, radius), new Vector4(height, direction, 0, 0), scale, relPos, relRot);
}
