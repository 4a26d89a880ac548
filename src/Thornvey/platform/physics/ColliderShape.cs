using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Thornvey.Platform;

/// <summary>
/// The physics shape of one box, sphere or capsule collider, baked in its body's frame (the centre of mass at the
/// origin): the collider's centre, its pose relative to the body and its world scale are part of the shape, so a
/// change of any of them rebuilds the shape.
/// </summary>
internal sealed class ColliderShape : RigidBodyShape
{
    public readonly Collider Owner;
    private readonly ShapeKind kind;
    private readonly Vector3 half;        // box half extents, world units
    private readonly float radius;        // sphere and capsule radius
    private readonly float halfSegment;   // capsule: half the length of the core segment along the shape's y
    private readonly Quaternion rot, invRot; // shape frame to body frame
    private readonly Vector3 offset;      // shape centre in the body frame

    public ColliderShape(Collider owner, ShapeKind kind, Vector3 half, float radius, float halfSegment, Quaternion rot, Vector3 offset)
    {
        Owner = owner;
        this.kind = kind;
        this.half = half;
        this.radius = radius;
        this.halfSegment = halfSegment;
        this.rot = rot;
        invRot = Quaternion.Inverse(rot);
        this.offset = offset;
    }

    /// <summary>Centre of the shape in the body frame.</summary>
    public Vector3 Offset => offset;

    public float Volume => kind switch
    {
        ShapeKind.Box => 8f * half.X * half.Y * half.Z,
        ShapeKind.Sphere => 4f / 3f * MathF.PI * radius * radius * radius,
        _ => 4f / 3f * MathF.PI * radius * radius * radius + MathF.PI * radius * radius * 2f * halfSegment,
    };

    public override void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 d = Vector3.Transform((Vector3)direction, invRot);
        Vector3 s;
        switch (kind)
        {
            case ShapeKind.Box:
                s = new Vector3(d.X >= 0 ? half.X : -half.X, d.Y >= 0 ? half.Y : -half.Y, d.Z >= 0 ? half.Z : -half.Z);
                break;
            case ShapeKind.Sphere:
                s = Unit(d) * radius;
                break;
            default:
                s = Unit(d) * radius + new Vector3(0, d.Y >= 0 ? halfSegment : -halfSegment, 0);
                break;
        }
        result = offset + Vector3.Transform(s, rot);
    }

    public override void GetCenter(out JVector point) => point = offset;

    private static Vector3 Unit(Vector3 v)
    {
        float l = v.Length();
        return l > 1e-12f ? v / l : Vector3.Zero;
    }
}
