using System.Runtime.CompilerServices;

namespace Thornvey.Platform;

/// <summary>
/// Walkable ground for the navigation agents, as square cells worked out on demand from the physics. Ground is a
/// terrain or a collider on the Ground layer; a cell is blocked when the first thing under it is anything else
/// (the top of a rock or a wall), when it has no ground, when the ground is steeper than <see cref="maxSlope"/>, or
/// when a fixed solid collider (scenery without a rigid body, not part of an agent) stands in it. Answers are kept for
/// <see cref="cacheSeconds"/> so moved scenery is seen again soon.
/// </summary>
public sealed class NavGrid
{
    private static readonly ConditionalWeakTable<Engine, NavGrid> Grids = new();

    private readonly Engine engine;
    private readonly Dictionary<long, (bool blocked, float until)> cells = new();
    private readonly List<Collider> scratch = new();

    public float cellSize = 1f;
    public float maxSlope = 45f;
    /// <summary>Height above the ground that must be free.</summary>
    public float clearance = 1.2f;
    public int groundMask = (1 << Layers.Default) | (1 << Layers.Ground);
    public int obstacleMask = ~((1 << Layers.Player) | (1 << Layers.Creature) | (1 << Layers.Ragdoll) | (1 << Layers.Trigger)
                                | (1 << Layers.IgnoreRaycast) | (1 << Layers.UI) | (1 << Layers.WorldButton));
    public float cacheSeconds = 2f;

    private static readonly Predicate<Collider> PartOfAgent = static c => c.GetComponentInParent<NavAgent>() is not null;

    private NavGrid(Engine engine) { this.engine = engine; }

    public static NavGrid For(Engine engine) => Grids.GetValue(engine, static e => new NavGrid(e));

    /// <summary>Forgets every cell (after the scenery changed).</summary>
    public void Invalidate() => cells.Clear();

    public (int x, int z) CellOf(Vector3 p) => ((int)MathF.Floor(p.X / cellSize), (int)MathF.Floor(p.Z / cellSize));

    public Vector3 CenterOf(int x, int z, float y) => new((x + 0.5f) * cellSize, y, (z + 0.5f) * cellSize);

    public bool IsBlocked(Vector3 p, float referenceHeight) => IsBlocked(CellOf(p), referenceHeight);

    private int groundVersion = -1;

    private bool IsBlocked((int x, int z) cell, float referenceHeight)
    {
        if (groundVersion != engine.Physics.GroundVersion)
        {
            groundVersion = engine.Physics.GroundVersion;
            cells.Clear();
            // Room for every cell of the ground at once, so walking onto new land never grows the table mid-game.
            cells.EnsureCapacity(CellsOfGround());
        }
        long key = ((long)cell.x << 32) | (uint)cell.z;
        float now = engine.Time.time;
        if (cells.TryGetValue(key, out var known) && known.until >= now) return known.blocked;
        bool blocked = Compute(cell, referenceHeight);
        // Spread the expiries, so cells worked out together are not all worked out again in one frame.
        uint h = unchecked((uint)(cell.x * 73856093) ^ (uint)(cell.z * 19349663));
        cells[key] = (blocked, now + cacheSeconds * (0.75f + (h % 1024) / 2048f));
        return blocked;
    }

    private int CellsOfGround()
    {
        double area = 0;
        var terrains = engine.Physics.Terrains;
        for (int i = 0; i < terrains.Count; i++)
            if (terrains[i].Terrain is { } t) area += Math.Max(0f, t.sizeX) * Math.Max(0f, t.sizeZ);
        double cells = area / Math.Max(1e-3, (double)cellSize * cellSize);
        return (int)Math.Clamp(cells, 256, 1 << 18);
    }

    /// <summary>Ground height and normal under a point, searched from <paramref name="above"/> metres over it.</summary>
    public bool Ground(Vector3 p, float above, float below, int mask, Transform? ignore, out Vector3 point, out Vector3 normal)
        => Ground(p, above, below, mask, ignore, out point, out normal, out _);

    private bool Ground(Vector3 p, float above, float below, int mask, Transform? ignore, out Vector3 point, out Vector3 normal, out Collider? what)
    {
        var from = new Vector3(p.X, p.Y + above, p.Z);
        // Agents never count as ground or obstacles, not even for themselves.
        if (engine.Physics.Raycast(new Ray(from, -Vector3.UnitY), out var hit, above + below, mask, QueryTriggerInteraction.Ignore, ignore, PartOfAgent))
        {
            point = hit.point;
            normal = hit.normal;
            what = hit.collider;
            return true;
        }
        point = p;
        normal = Vector3.UnitY;
        what = null;
        return false;
    }

    private bool Compute((int x, int z) cell, float referenceHeight)
    {
        var c = CenterOf(cell.x, cell.z, referenceHeight);
        if (!Ground(c, 30f, 60f, groundMask, null, out var g, out var n, out var what)) return true;
        if (what is not TerrainCollider && what!.gameObject.layer != Layers.Ground) return true;
        if (n.Y < MathF.Cos(maxSlope * MathX.Deg2Rad)) return true;
        var half = new Vector3(cellSize * 0.45f, clearance * 0.5f, cellSize * 0.45f);
        engine.Physics.OverlapBox(g + new Vector3(0, 0.25f + clearance * 0.5f, 0), half, Quaternion.Identity, scratch, obstacleMask, QueryTriggerInteraction.Ignore);
        foreach (var col in scratch)
        {
            if (col is TerrainCollider || col.attachedRigidbody is not null) continue;
            if (PartOfAgent(col)) continue;
            return true;
        }
        return false;
    }
}
