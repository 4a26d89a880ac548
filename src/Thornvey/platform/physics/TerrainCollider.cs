using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Thornvey.Platform;

/// <summary>
/// The ground of a <see cref="Terrain"/> on the same object, as a fixed triangle mesh. It is rebuilt when the
/// terrain's heights change (its version). Rays hit it from above only; a ray starting under the ground passes.
/// </summary>
public sealed class TerrainCollider : Collider
{
    internal Terrain? terrain;
    internal int builtVersion = int.MinValue;
    internal float[]? builtHeights;
    internal TriangleMesh? mesh;
    // Which patches of triangles are in the simulation (PhysicsWorld.GroundPatches.cs), and the grid's height range.
    internal bool[]? patchesIn;
    internal int patchesPerSide;
    internal float lowest, highest;

    protected override void Awake()
    {
        base.Awake();
        terrain = null; builtVersion = int.MinValue; builtHeights = null; mesh = null; patchesIn = null;
    }

    internal Terrain? Terrain => terrain ??= GetComponent<Terrain>();

    internal bool NeedsRebuild(Terrain t) => t.version != builtVersion || !ReferenceEquals(t.heights, builtHeights);

    internal override bool LocalShape(Vector3 scale, out ShapeKind kind, out Vector3 centre, out Quaternion axis, out Vector3 half, out float radius, out float halfSegment)
    {
        kind = default; centre = default; axis = Quaternion.Identity; half = default; radius = 0; halfSegment = 0;
        return false;
    }

    internal override GeometryKey Geometry(Vector3 scale, Vector3 relPos, Quaternion relRot) => default;

    /// <summary>Triangles of the height grid in the terrain's own frame (its corner at the origin), normals up.</summary>
    internal static TriangleMesh? BuildMesh(Terrain t)
    {
        int n = t.resolution;
        if (n < 2 || t.heights.Length < n * n || t.sizeX <= 0 || t.sizeZ <= 0) return null;
        var verts = new JVector[n * n];
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
                verts[z * n + x] = new JVector(x * t.sizeX / (n - 1), t.heights[z * n + x], z * t.sizeZ / (n - 1));
        var idx = new int[(n - 1) * (n - 1) * 6];
        int k = 0;
        for (int z = 0; z < n - 1; z++)
            for (int x = 0; x < n - 1; x++)
            {
                int v00 = z * n + x, v10 = v00 + 1, v01 = v00 + n, v11 = v01 + 1;
                idx[k++] = v00; idx[k++] = v01; idx[k++] = v10;
                idx[k++] = v10; idx[k++] = v01; idx[k++] = v11;
            }
        return new TriangleMesh(verts, idx, true);
    }
}

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Bounds(Vector3 center, Vector3 size)
{
    public Vector3 extents => size * 0.5f;
    public Vector3 min => center - extents;
    public Vector3 max => center + extents;
    public bool Contains(Vector3 p) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;
    public bool Intersects(Bounds o) => min.X <= o.max.X && max.X >= o.min.X && min.Y <= o.max.Y && max.Y >= o.min.Y && min.Z <= o.max.Z && max.Z >= o.min.Z;
}
