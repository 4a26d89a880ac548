namespace Thornvey.Platform;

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
