namespace Thornvey.Platform;

/// <summary>
/// Scenery that may stand between the follow camera and the animal (a tree, a boulder). It takes the place of its
/// shapes in the engine's <see cref="OccluderGrid"/> while it is switched on; scenery stands still, so its shapes are
/// measured once, when it comes on. While <see cref="hiding"/> is set the renderer fades its shapes.
/// </summary>
public sealed class Occluder : Component
{
    /// <summary>Set while it stands in the sightline of the follow camera this frame.</summary>
    public bool hiding { get; internal set; }

    internal (Vector3 centre, float radius)[] spheres = Array.Empty<(Vector3, float)>();
    internal Vector3 centre;
    internal float radius;
    internal int stamp;
    private List<ShapeRenderer>? parts;
    private bool registered;

    /// <summary>The shapes the renderer fades while it hides the animal.</summary>
    public IReadOnlyList<ShapeRenderer> Parts => parts ??= GetComponentsInChildren<ShapeRenderer>(includeInactive: true);

    protected override void OnEnable()
    {
        Measure();
        Engine.Occluders.Add(this);
        registered = true;
    }

    protected override void OnDisable()
    {
        if (registered) Engine.Occluders.Remove(this);
        registered = false;
        hiding = false;
    }

    /// <summary>One bounding sphere per shape, and one around them all.</summary>
    private void Measure()
    {
        var shapes = Parts;
        spheres = new (Vector3, float)[shapes.Count];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            var t = s.transform;
            var scale = t.lossyScale;
            var c = t.position + t.rotation.Rotate(s.offset * scale);
            var extent = s.size * scale;
            float r = 0.5f * MathF.Max(MathF.Abs(extent.X), MathF.Max(MathF.Abs(extent.Y), MathF.Abs(extent.Z)));
            spheres[i] = (c, r);
            min = Vector3.Min(min, c - new Vector3(r));
            max = Vector3.Max(max, c + new Vector3(r));
        }
        if (shapes.Count == 0) { centre = transform.position; radius = 0f; return; }
        centre = (min + max) * 0.5f;
        radius = (max - min).Length() * 0.5f;
    }

    /// <summary>Whether a shape of it comes within <paramref name="margin"/> of the stretch from a to b, short of b.</summary>
    internal bool Blocks(Vector3 a, Vector3 b, float margin)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < 1e-6f) return false;
        foreach (var (c, r) in spheres)
        {
            float t = Vector3.Dot(c - a, ab) / len2;
            // Beside or behind the animal it hides nothing.
            if (t <= 0f || t >= 1f) continue;
            float reach = r + margin;
            if (Vector3.DistanceSquared(a + ab * t, c) < reach * reach) return true;
        }
        return false;
    }
}
