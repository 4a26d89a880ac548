/*
 * Describes a box to the physics: LocalShape gives the scaled shape, Geometry the values whose
 * change calls for a new one.
 */
namespace Thornvey.Platform;

public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    internal override bool LocalShape(Vector3 scale, out ShapeKind kind, out Vector3 centre, out Quaternion axis, out Vector3 half, out float radius, out float halfSegment)
    {
        kind = ShapeKind.Box;
        centre = center * scale;
        axis = Quaternion.Identity;
        // Abs keeps a mirrored scale positive (size 2 at scale -3 gives 3), and the minimum keeps
        // flat boxes from reaching zero thickness.
        half = Vector3.Max(Vector3.Abs(size * scale) * 0.5f, new Vector3(PhysicsWorld.MinExtent));
        radius = 0; halfSegment = 0;
        return true;
    }

    internal override GeometryKey Geometry(Vector3 scale, Vector3 relPos, Quaternion relRot)
        => new(new Vector4(center, 0), new Vector4(size, 0), scale, relPos, relRot);
}
