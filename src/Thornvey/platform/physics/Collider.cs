using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Thornvey.Platform;

/// <summary>
/// A collider of a scene object; a trigger reports contacts without pushing. It takes part while it is enabled and
/// its object is active. Its shape belongs to the nearest rigid body on its object or above it, or else to a fixed
/// body of its own that follows the object when it is moved directly. Centre, size and the object's scale may change
/// at run time; the shape is rebuilt at the next physics step.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Settable at run time; read at every physics step.</summary>
    public bool isTrigger;

    // Physics bookkeeping, reset in Awake so a copy never shares it with its template.
    internal int id;
    internal int regIndex = -1;
    internal PhysBody? body;
    internal RigidBodyShape? shape;
    internal Rigidbody? attached;
    internal Rigidbody? group;
    internal Transform? lastParent;
    internal GeometryKey key;
    internal int queryStamp;
    internal PhysicsWorld? world;

    /// <summary>Taking part now. A copy that has not come on yet still holds its template's bookkeeping, so ask the world.</summary>
    internal bool IsRegistered => regIndex >= 0 && world is not null && world.Holds(this);

    protected override void Awake()
    {
        id = 0; regIndex = -1; world = null; body = null; shape = null; attached = null; group = null; lastParent = null; key = default; queryStamp = 0;
    }

    protected override void OnEnable() => Physics.Register(this);
    protected override void OnDisable() => Physics.Unregister(this);
    protected override void OnDestroy() => gameObject.engine?.Physics.Unregister(this);

    /// <summary>The rigid body this collider belongs to, if any.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            if (!IsRegistered) return null;
            Physics.EnsureStructure();
            return attached;
        }
    }

    /// <summary>World-space box around the collider as the physics last placed it (empty when not taking part).</summary>
    public Bounds bounds
    {
        get
        {
            if (!IsRegistered) return new Bounds(transform.position, Vector3.Zero);
            Physics.EnsureStructure();
            return Physics.BoundsOf(this);
        }
    }

    /// <summary>The point of the collider nearest to <paramref name="point"/>; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => IsRegistered ? Physics.ClosestPoint(this, point) : transform.position;

    /// <summary>Shape geometry in the frame of the collider's own transform, before scale: kind, half extents, radius, half segment.</summary>
    internal abstract bool LocalShape(Vector3 scale, out ShapeKind kind, out Vector3 centre, out Quaternion axis, out Vector3 half, out float radius, out float halfSegment);

    /// <summary>The values that, when changed, need a new shape.</summary>
    internal abstract GeometryKey Geometry(Vector3 scale, Vector3 relPos, Quaternion relRot);
}

/// <summary>What a baked shape depends on, with what decides the pairs it may push (trigger flag, layer); compared every step.</summary>
internal readonly record struct GeometryKey(Vector4 A, Vector4 B, Vector3 Scale, Vector3 RelPos, Quaternion RelRot, int Flags = 0)
{
    public bool Near(in GeometryKey o)
    {
        const float e = 1e-4f;
        return Flags == o.Flags && Vector4.DistanceSquared(A, o.A) < e * e && Vector4.DistanceSquared(B, o.B) < e * e
            && Vector3.DistanceSquared(Scale, o.Scale) < e * e && Vector3.DistanceSquared(RelPos, o.RelPos) < e * e
            && MathF.Abs(Quaternion.Dot(RelRot, o.RelRot)) > 1f - 1e-7f;
    }
}

public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    internal override bool LocalShape(Vector3 scale, out ShapeKind kind, out Vector3 centre, out Quaternion axis, out Vector3 half, out float radius, out float halfSegment)
    {
        kind = ShapeKind.Box;
        centre = center * scale;
        axis = Quaternion.Identity;
        half = Vector3.Max(Vector3.Abs(size * scale) * 0.5f, new Vector3(PhysicsWorld.MinExtent));
        radius = 0; halfSegment = 0;
        return true;
    }

    internal override GeometryKey Geometry(Vector3 scale, Vector3 relPos, Quaternion relRot)
        => new(new Vector4(center, 0), new Vector4(size, 0), scale, relPos, relRot);
}

public sealed class SphereCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;

    internal override bool LocalShape(Vector3 scale, out ShapeKind kind, out Vector3 centre, out Quaternion axis, out Vector3 half, out float r, out float halfSegment)
    {
        kind = ShapeKind.Sphere;
        centre = center * scale;
        axis = Quaternion.Identity;
        var s = Vector3.Abs(scale);
        r = MathF.Max(MathF.Abs(radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z)), PhysicsWorld.MinExtent);
        half = new Vector3(r);
        halfSegment = 0;
        return true;
    }

    internal override GeometryKey Geometry(Vector3 scale, Vector3 relPos, Quaternion relRot)
        => new(new Vector4(center, radius), default, scale, relPos, relRot);
}

public sealed class CapsuleCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;
    public float height = 2f;
    /// <summary>0 = x, 1 = y, 2 = z.</summary>
    public int direction = 1;

    internal override bool LocalShape(Vector3 scale, out ShapeKind kind, out Vector3 centre, out Quaternion axis, out Vector3 half, out float r, out float halfSegment)
    {
        kind = ShapeKind.Capsule;
        centre = center * scale;
        var s = Vector3.Abs(scale);
        float along, across;
        switch (direction)
        {
            case 0: along = s.X; across = MathF.Max(s.Y, s.Z); axis = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2); break;
            case 2: along = s.Z; across = MathF.Max(s.X, s.Y); axis = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2); break;
            default: along = s.Y; across = MathF.Max(s.X, s.Z); axis = Quaternion.Identity; break;
        }
        r = MathF.Max(MathF.Abs(radius) * across, PhysicsWorld.MinExtent);
        halfSegment = MathF.Max(0f, MathF.Abs(height) * along * 0.5f - r);
        half = new Vector3(r, r + halfSegment, r);
        return true;
    }

    internal override GeometryKey Geometry(Vector3 scale, Vector3 relPos, Quaternion relRot)
        => new(new Vector4(center, radius), new Vector4(height, direction, 0, 0), scale, relPos, relRot);
}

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
    // Which patches of triangles are in the simulation (GroundPatches.cs), and the grid's height range.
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

/// <summary>
/// A solid contact as the collision hooks see it. Tags and names are read from the live objects. The physics reuses
/// one instance for every call, so a handler reads what it needs during the call and keeps no reference to it.
/// </summary>
public sealed class Collision
{
    public Collider collider { get; internal set; } = null!;
    public Rigidbody? rigidbody { get; internal set; }
    /// <summary>Velocity of the other body relative to this one when the contact began or ended.</summary>
    public Vector3 relativeVelocity { get; internal set; }
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
}
