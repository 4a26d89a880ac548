/*
 * Answers rays, overlaps, closest points and bounds from the simulation's shapes and the terrain's
 * height data. Rays and overlaps return at once when there is neither a simulation nor a collider;
 * otherwise they first bring attachments and shapes up to date, since a rebuild replaces shapes in
 * the tree. A ray leaves its settings in fields, which two filter callbacks read while the tree
 * searches. Overlaps share one generic routine: a bounding box gathers candidates, then an exact
 * test decides, with terrain handled apart. Because of the shared fields and lists, queries must
 * run one at a time.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Thornvey.Platform;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Bound once in the constructor and reused, so casting a ray creates no new delegates.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    /// <summary>
    /// The ray fields hold good only during one Raycast; a second ray cast from inside a filter
    /// would overwrite them.
    /// </summary>
    private int rayMask;
    private bool rayIgnoreTriggers;
    private Vector3 rayOrigin, rayDirection;
    private Transform? rayIgnore;
    /// <summary>
    /// Reused by the sphere queries that take no list; each call clears it, so its contents must
    /// not be handed out.
    /// </summary>
    private readonly List<Collider> overlapScratch = new();

    /// <summary>
    /// The nearest collider along a ray within <paramref name="maxDistance"/>, on the layers of the mask. Triggers are
    /// hit unless told to ignore them. A collider that contains the ray's origin is not hit (a ground ray starting
    /// inside the animal's own body passes through it); the terrain is hit from above only.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
        => Raycast(ray, out hit, maxDistance, layerMask, triggers, null);

    /// <summary>As the plain ray, passing through the colliders of <paramref name="ignore"/> and its children.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers, Transform? ignore)
    {
        hit = default;
        if (holder is null && colliders.Count == 0) return false;
        float len = ray.direction.Length();
        // The negated comparisons also turn away NaN, which fails every comparison. Summing the
        // origin's parts tests them together, as one NaN or infinity makes the sum non-finite.
        if (!(len > 1e-9f) || !(maxDistance > 0) || !float.IsFinite(ray.origin.X + ray.origin.Y + ray.origin.Z)) return false;
        EnsureStructure();
        rayOrigin = ray.origin;
        // With a unit direction, lambda is a distance in world units: a direction of (0, -4, 0)
        // becomes (0, -1, 0), and a hit 3 below the origin gives lambda 3, not 0.75.
        rayDirection = ray.direction / len;
        rayMask = layerMask;
        rayIgnoreTriggers = triggers == QueryTriggerInteraction.Ignore;
        rayIgnore = ignore;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? World.DynamicTree.RayCast(rayOrigin, rayDirection, rayPre, rayPost, out var proxy, out var normal, out var lambda)
            : World.DynamicTree.RayCast(rayOrigin, rayDirection, maxDistance, rayPre, rayPost, out proxy, out normal, out lambda);
        // Dropped after the search so that the field does not keep the caller's object alive.
        rayIgnore = null;
        if (!found || OwnerOf(proxy!) is not Collider c) return false;
        hit.collider = c;
        hit.distance = lambda;
        hit.point = rayOrigin + rayDirection * lambda;
        // Terrain takes the normal stored in its mesh, the same one RayPost judged the hit by;
        // other shapes take the tree's normal, brought to unit length.
        hit.normal = proxy is TerrainTriangle t ? (Vector3)t.Mesh.Indices[t.Index].Normal : ((Vector3)normal).Normalized();
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
        => Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, triggers);

    /// <summary>
    /// Runs before the exact ray test, so a collider refused here costs no geometry work and cannot
    /// hide one behind it.
    /// </summary>
    private bool RayPre(IDynamicTreeProxy proxy)
    {
        var c = OwnerOf(proxy);
        if (c is null || !c.IsRegistered) return false;
        if ((rayMask & (1 << c.gameObject.layer)) == 0) return false;
        if (rayIgnoreTriggers && c.isTrigger) return false;
        return rayIgnore is null || !c.transform.IsChildOf(rayIgnore);
    }

    /// <summary>
    /// Judges a hit already found; refusing it lets the search go on to colliders farther along the
    /// ray.
    /// </summary>
    private bool RayPost(DynamicTree.RayCastResult r)
    {
        switch (r.Entity)
        {
            case TerrainTriangle t:
                // A negative dot product means the ray runs against the triangle's normal:
                // straight down on flat ground gives -1 and counts, straight up gives 1 and passes
                // through.
                return Vector3.Dot(t.Mesh.Indices[t.Index].Normal, rayDirection) < 0f;
            case ColliderShape s:
                return !NarrowPhase.PointTest(new WorldShape(s), (JVector)rayOrigin);
            default:
                return true;
        }
    }

    /// <summary>Colliders overlapping a sphere, added to <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.All,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
    {
        results.Clear();
        // Refuses negative and NaN radii, with the list already emptied; a radius of zero is still
        // tested.
        if (!(radius >= 0)) return 0;
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        return Overlap(new SphereSupport(center, radius), box, results, layerMask, triggers);
    }

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.All,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
    {
        OverlapSphere(center, radius, overlapScratch, layerMask, triggers);
        // Copies the list, so the caller's array survives the next query.
        return overlapScratch.ToArray();
    }

    public bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.All,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
        => OverlapSphere(center, radius, overlapScratch, layerMask, triggers) > 0;

    /// <summary>Colliders overlapping an oriented box given by its centre and half extents.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, int layerMask = Layers.All,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
    {
        results.Clear();
        // A negative half extent counts the same as its positive value.
        var half = Vector3.Abs(halfExtents);
        var support = new BoxSupport(center, half, rotation);
        var r = Matrix4x4.CreateFromQuaternion(rotation);
        // Half size of the upright box around the turned one: each world axis sums what the three
        // local axes reach along it. Half extents (3, 1, 0.5) turned 90 degrees about Y give (0.5,
        // 1, 3).
        var ext = new Vector3(
            MathF.Abs(r.M11) * half.X + MathF.Abs(r.M21) * half.Y + MathF.Abs(r.M31) * half.Z,
            MathF.Abs(r.M12) * half.X + MathF.Abs(r.M22) * half.Y + MathF.Abs(r.M32) * half.Z,
            MathF.Abs(r.M13) * half.X + MathF.Abs(r.M23) * half.Y + MathF.Abs(r.M33) * half.Z);
        return Overlap(support, new JBoundingBox(center - ext, center + ext), results, layerMask, triggers);
    }

    /// <summary>
    /// Adds to the list without clearing it and returns its whole count, so callers must clear it
    /// first.
    /// </summary>
    private int Overlap<T>(in T support, JBoundingBox box, List<Collider> results, int layerMask, QueryTriggerInteraction triggers)
        where T : ISupportMappable
    {
        if (holder is null && colliders.Count == 0) return 0;
        EnsureStructure();
        // Must follow EnsureStructure, or the candidates could include shapes that a rebuild is
        // about to replace.
        Gather(box);
        bool ignoreTriggers = triggers == QueryTriggerInteraction.Ignore;
        foreach (var p in candidates)
        {
            if (p is not ColliderShape s) continue;
            var c = s.Owner;
            // A shape that is no longer its collider's current one is passed over.
            if (!Accepts(c, layerMask, ignoreTriggers) || c.shape != s) continue;
            // Both shapes are already in world space, so the relative pose is identity and zero.
            if (NarrowPhase.Overlap(support, new WorldShape(s), JQuaternion.Identity, JVector.Zero)) results.Add(c);
        }
        foreach (var t in terrainCandidates)
            if (Accepts(t, layerMask, ignoreTriggers) && TerrainTouch(t, support, 0f)) results.Add(t);
        return results.Count;
    }

    private static bool Accepts(Collider c, int layerMask, bool ignoreTriggers)
        => c.IsRegistered && (layerMask & (1 << c.gameObject.layer)) != 0 && !(ignoreTriggers && c.isTrigger);

    /// <summary>
    /// A point inside the collider comes back unchanged.
    /// </summary>
    internal Vector3 ClosestPoint(Collider c, Vector3 point)
    {
        EnsureStructure();
        if (c is TerrainCollider tc)
        {
            var t = tc.Terrain;
            if (t is null) return point;
            float h = t.SampleHeight(point);
            // Terrain is solid below its surface, so a buried point within its area is its own
            // answer. Other points move only vertically: over ground at height 2, (5, 6, 5) gives
            // (5, 2, 5).
            return point.Y <= h && t.Contains(point) ? point : new Vector3(point.X, h, point.Z);
        }
        // Without a built shape there is no surface to measure, so the object's position stands
        // in.
        if (c.shape is not ColliderShape s) return c.transform.position;
        var w = new WorldShape(s);
        if (NarrowPhase.PointTest(w, (JVector)point)) return point;
        // The collider is passed first, so pa is the point on its surface; if no distance is
        // found, the point itself is returned.
        return NarrowPhase.Distance(w, new PointSupport(point), JQuaternion.Identity, JVector.Zero, out var pa, out _, out _, out _)
            ? pa
            : point;
    }

    internal Bounds BoundsOf(Collider c)
    {
        // The length check matters because Min and Max throw on an empty array; such a terrain
        // falls through to the shape case below.
        if (c is TerrainCollider tc && tc.Terrain is { } t && t.heights.Length > 0)
        {
            var o = t.transform.position;
            float lo = t.heights.Min(), hi = t.heights.Max();
            // The terrain's position is its low corner, not its centre. At (10, 0, 10), sized 100
            // by 100 with heights 2 to 8, the centre is (60, 5, 60) and the size (100, 6, 100).
            var min = new Vector3(o.X, o.Y + lo, o.Z);
            var max = new Vector3(o.X + t.sizeX, o.Y + hi, o.Z + t.sizeZ);
            return new Bounds((min + max) * 0.5f, max - min);
        }
        // A collider without a shape gets an empty box at its position.
        if (c.shape is not ColliderShape s) return new Bounds(c.transform.position, Vector3.Zero);
        var box = s.WorldBoundingBox;
        Vector3 bmin = box.Min, bmax = box.Max;
        return new Bounds((bmin + bmax) * 0.5f, bmax - bmin);
    }
}
