/*
 * Gives Jitter2's narrow phase a shape without size: whatever the direction, the farthest point
 * and the centre are the same point.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Thornvey.Platform;

/// <summary>A single point, for closest-point queries.</summary>
internal readonly struct PointSupport : ISupportMappable
{
    private readonly Vector3 p;
    public PointSupport(Vector3 p) { this.p = p; }
    public void SupportMap(in JVector direction, out JVector result) => result = p;
    public void GetCenter(out JVector point) => point = p;
}
