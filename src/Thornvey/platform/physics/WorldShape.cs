/*
 * Answers world-space support queries by asking the shape in its body's frame and carrying the
 * result back out. The pose is copied at construction, so an instance must be made anew after the
 * body moves.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Thornvey.Platform;

/// <summary>A collider's shape placed where its body is, for exact tests in world space.</summary>
internal readonly struct WorldShape : ISupportMappable
{
    private readonly ColliderShape shape;
    private readonly JQuaternion orientation;
    private readonly JVector position;

    public WorldShape(ColliderShape shape)
    {
        this.shape = shape;
        // The shape must already be attached to a body, or the next line throws.
        var j = shape.RigidBody!;
        orientation = j.Orientation;
        position = j.Position;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        // A direction has no place, so it is only rotated; the point found is rotated back and
        // then shifted.
        var local = JVector.ConjugatedTransform(direction, orientation);
        shape.SupportMap(local, out var s);
        result = JVector.Transform(s, orientation) + position;
    }

    public void GetCenter(out JVector point)
    {
        shape.GetCenter(out var c);
        point = JVector.Transform(c, orientation) + position;
    }
}
