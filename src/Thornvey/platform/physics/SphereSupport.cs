/*
 * Answers the collision library's support queries for a sphere: the farthest surface point along a
 * direction, and the centre.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Thornvey.Platform;

/// <summary>A sphere in world space for overlap queries.</summary>
internal readonly struct SphereSupport : ISupportMappable
{
    private readonly Vector3 center;
    private readonly float radius;
    public SphereSupport(Vector3 center, float radius) { this.center = center; this.radius = radius; }

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 d = direction;
        float l = d.Length();
        // The direction may have any length, so it is normalised here; a near-zero one yields the
        // centre instead of dividing by zero.
        result = l > 1e-12f ? center + d / l * radius : center;
    }

    public void GetCenter(out JVector point) => point = center;
}
