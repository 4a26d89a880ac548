/*
 * Rates how wet a point is by its distance to the nearest stretch of a line of points, which must
 * hold at least two to give any water, and boxes the same path and width for the surface.
 */
namespace Thornvey.Scenes.Common;

/// <summary>A river along a line of points; its banks wobble a little.</summary>
public sealed class River : WaterBody
{
    public float width;
    public Vector2[] path;

    public River(float width, params Vector2[] path) { this.width = width; this.path = path; }

    public override float Wetness(float x, float z, in ValueNoise noise)
    {
        var p = new Vector2(x, z);
        float best = float.MaxValue;
        for (int i = 0; i + 1 < path.Length; i++) best = MathF.Min(best, SegmentDistance(p, path[i], path[i + 1]));
        // The factor runs from 0.85 to 1.15: with width 4, half is 1.7 to 2.3, so wetness ends at
        // most 3.68 from the path, inside the 4 that Bounds adds.
        float half = width * 0.5f * (0.85f + 0.3f * noise.Sample(x / 19f - 70f, z / 19f + 70f));
        return 1f - ValueNoise.SmoothStep(half * 0.5f, half * 1.6f, best);
    }

    public override (Vector2 min, Vector2 max) Bounds
    {
        get
        {
            var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
            foreach (var p in path) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
            return (min - new Vector2(width), max + new Vector2(width));
        }
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = MathX.Clamp01(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f));
        return Vector2.Distance(p, a + ab * t);
    }
}
