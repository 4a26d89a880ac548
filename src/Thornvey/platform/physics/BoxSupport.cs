/*
 * Presents a rotated box to Jitter's overlap queries as a convex shape, through its centre and its
 * farthest corner in a given direction.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Thornvey.Platform;

/// <summary>An oriented box in world space for overlap queries.</summary>
internal readonly struct BoxSupport : ISupportMappable
{
    private readonly Vector3 center, half;
    private readonly Quaternion rot, invRot;
    public BoxSupport(Vector3 center, Vector3 half, Quaternion rot)
    {
        this.center = center; this.half = half; this.rot = rot; invRot = Quaternion.Inverse(rot);
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        // In the box's own axes the signs alone pick the corner: (1, -2, 0) gives (+X, -Y, +Z), as
        // zero counts as positive.
        var d = Vector3.Transform((Vector3)direction, invRot);
        var s = new Vector3(d.X >= 0 ? half.X : -half.X, d.Y >= 0 ? half.Y : -half.Y, d.Z >= 0 ? half.Z : -half.Z);
        result = center + Vector3.Transform(s, rot);
    }

    public void GetCenter(out JVector point) => point = center;
}
