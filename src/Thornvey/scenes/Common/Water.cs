namespace Thornvey.Scenes.Common;

/// <summary>A body of water carved into the ground: how wet a point is (1 in open water, 0 on land).</summary>
public abstract class WaterBody
{
    /// <summary>1 deep in the water, falling to 0 a little beyond the shore.</summary>
    public abstract float Wetness(float x, float z, in ValueNoise noise);
    /// <summary>World x/z rectangle the water surface must cover.</summary>
    public abstract (Vector2 min, Vector2 max) Bounds { get; }
}

/// <summary>A roundish lake; the shore wobbles by up to a fifth of the radius.</summary>
public sealed class Lake : WaterBody
{
    public Vector2 center;
    public float radius;

    public Lake(float x, float z, float radius) { center = new Vector2(x, z); this.radius = radius; }

    public override float Wetness(float x, float z, in ValueNoise noise)
    {
        float r = radius * (0.8f + 0.4f * noise.Sample(x / 23f + 40f, z / 23f - 40f));
        float d = Vector2.Distance(new Vector2(x, z), center) / r;
        return 1f - ValueNoise.SmoothStep(0.55f, 1.15f, d);
    }

    public override (Vector2 min, Vector2 max) Bounds => (center - new Vector2(radius * 1.3f), center + new Vector2(radius * 1.3f));
}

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
