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

/// <summary>
/// The scenery of the loaded scenes on a grid of squares over the ground, so that the follow camera's sightline is
/// tested only against what stands near it: the work grows with the sightline's length, not with the scene.
/// </summary>
public sealed class OccluderGrid
{
    /// <summary>Side of a square, metres.</summary>
    public const float Cell = 8f;
    /// <summary>A sightline spanning more squares than this a side is cut to its last stretch before the animal.</summary>
    private const int MaxSpan = 12;

    private readonly Dictionary<(int, int), List<Occluder>> cells = new();
    private readonly List<Occluder> hiding = new();
    private int stamp;

    /// <summary>The scenery flagged by the last <see cref="Sightline"/>.</summary>
    public IReadOnlyList<Occluder> Hiding => hiding;

    public int Count { get; private set; }

    private static int Square(float v) => (int)MathF.Floor(v / Cell);

    internal void Add(Occluder o)
    {
        var (x0, z0, x1, z1) = Squares(o.centre, o.centre, o.radius);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                if (!cells.TryGetValue((x, z), out var list)) cells[(x, z)] = list = new List<Occluder>();
                list.Add(o);
            }
        Count++;
    }

    internal void Remove(Occluder o)
    {
        var (x0, z0, x1, z1) = Squares(o.centre, o.centre, o.radius);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                if (cells.TryGetValue((x, z), out var list)) list.Remove(o);
        hiding.Remove(o);
        Count--;
    }

    private static (int, int, int, int) Squares(Vector3 a, Vector3 b, float margin)
        => (Square(MathF.Min(a.X, b.X) - margin), Square(MathF.Min(a.Z, b.Z) - margin),
            Square(MathF.Max(a.X, b.X) + margin), Square(MathF.Max(a.Z, b.Z) + margin));

    /// <summary>
    /// Flags the scenery that comes within <paramref name="margin"/> of the sightline from the camera
    /// (<paramref name="eye"/>) to the animal (<paramref name="target"/>), and clears the flag of what no longer does.
    /// </summary>
    public void Sightline(Vector3 eye, Vector3 target, float margin)
    {
        for (int i = 0; i < hiding.Count; i++) hiding[i].hiding = false;
        hiding.Clear();
        stamp++;
        // A camera far away (a cut-scene) only has the stretch near the animal tested.
        var d = eye - target;
        float longest = Cell * MaxSpan - 2f * margin;
        if (MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Z)) > longest) eye = target + d * (longest / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Z)));
        var (x0, z0, x1, z1) = Squares(eye, target, margin);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                if (!cells.TryGetValue((x, z), out var list)) continue;
                for (int i = 0; i < list.Count; i++)
                {
                    var o = list[i];
                    if (o.stamp == stamp) continue;
                    o.stamp = stamp;
                    if (!o.Blocks(eye, target, margin)) continue;
                    o.hiding = true;
                    hiding.Add(o);
                }
            }
    }
}

/// <summary>
/// On the follow camera: each frame, after the camera has moved, the scenery between it and the animal is flagged so
/// the renderer can fade it.
/// </summary>
public sealed class CameraSightline : Component
{
    public Transform? target;
    /// <summary>The point looked at, above the animal's feet.</summary>
    public float height = 1f;
    /// <summary>How wide the sightline is: about the animal's half width.</summary>
    public float margin = 0.8f;

    protected override void LateUpdate()
    {
        if (target is null) return;
        Engine.Occluders.Sightline(transform.position, target.position + MathX.Up * height, margin);
    }

    protected override void OnDisable() => Engine.Occluders.Sightline(Vector3.Zero, Vector3.Zero, 0f);
}
