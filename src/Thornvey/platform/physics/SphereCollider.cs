/*
 * Turns a centre and radius in the object's own frame into a scaled sphere, and into a key built
 * from the same inputs and the relative pose.
 */
namespace Thornvey.Platform;

public sealed class SphereCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;

    internal override bool LocalShape(Vector3 scale, out ShapeKind kind, out Vector3 centre, out Quaternion axis, out Vector3 half, out float r, out float halfSegment)
    {
        kind = ShapeKind.Sphere;
        centre = center * scale;
        axis = Quaternion.Identity;
        var s = Vector3.Abs(scale);
        // A sphere cannot stretch, so the largest absolute scale axis wins: radius 0.5 at scale
        // (1, -3, 2) gives 1.5 before the lower limit is applied.
        r = MathF.Max(MathF.Abs(radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z)), PhysicsWorld.MinExtent);
        half = new Vector3(r);
        halfSegment = 0;
        return true;
    }

    internal override GeometryKey Geometry(Vector3 scale, Vector3 relPos, Quaternion relRot)
        => new(new Vector4(center, radius), default, scale, relPos, relRot);
}
