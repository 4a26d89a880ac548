/*
 * Answers spatial questions about the world: rays, sphere and box overlaps, closest points and
 * bounds. Rays and overlaps work in two halves: colliders with a baked shape are found through the
 * simulation's tree, while terrains are tested against their height grid. A ray hands its
 * arguments to the tree's filters through fields, then lets TerrainRay look for ground nearer than
 * the hit found. An overlap gathers candidates by bounding box, then tests them one by one. The
 * ray fields and the scratch list are shared, so one query must end before the next begins.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Thornvey.Platform;

public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    /// <summary>
    /// Arguments of the ray in progress, kept here because the filter callbacks receive only a
    /// proxy or a result. A skip predicate must not cast a ray itself, or it would overwrite them.
    /// </summary>
    private int rayMask;
    private bool rayIgnoreTriggers;
    private Vector3 rayOrigin, rayDirection;
    private Transform? rayIgnore;
    private Predicate<Collider>? raySkip;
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
        => Raycast(ray, out hit, maxDistance, layerMask, triggers, ignore, null);

    /// <summary>As the plain ray, also passing through every collider <paramref name="skip"/> says to.</summary>
    internal bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers, Transform? ignore, Predicate<Collider>? skip)
    {
        hit = default;
        if (holder is null && colliders.Count == 0) return false;
        float len = ray.direction.Length();
        // The comparisons are negated so that NaN fails them too. One sum checks the whole origin,
        // since a NaN or infinite component makes the sum non-finite.
        if (!(len > 1e-9f) || !(maxDistance > 0) || !float.IsFinite(ray.origin.X + ray.origin.Y + ray.origin.Z)) return false;
        EnsureStructure();
        rayOrigin = ray.origin;
        // With a unit direction, the lambda the tree returns is a distance in world units and
        // compares directly with TerrainRay's.
        rayDirection = ray.direction / len;
        rayMask = layerMask;
        rayIgnoreTriggers = triggers == QueryTriggerInteraction.Ignore;
        rayIgnore = ignore;
        raySkip = skip;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? World.DynamicTree.RayCast(rayOrigin, rayDirection, rayPre, rayPost, out var proxy, out var normal, out var lambda)
            : World.DynamicTree.RayCast(rayOrigin, rayDirection, maxDistance, rayPre, rayPost, out proxy, out normal, out lambda);
        if (found && OwnerOf(proxy!) is Collider c)
        {
            hit.collider = c;
            hit.distance = lambda;
            hit.normal = ((Vector3)normal).Normalized();
        }
        else found = false;
        // The ground is cast against its height grid directly: exact at cell edges and corners.
        foreach (var t in terrains)
        {
            if (!RayAccepts(t)) continue;
            // The best distance so far becomes the limit: with a collider hit at 5, ground at 7 is
            // refused and ground at 3 replaces it.
            if (TerrainRay(t, rayOrigin, rayDirection, found ? hit.distance : maxDistance, out float d, out var n))
            {
                found = true;
                hit.collider = t;
                hit.distance = d;
                hit.normal = n;
            }
        }
        // Cleared so that the world does not keep the caller's transform and predicate alive after
        // the ray.
        rayIgnore = null;
        raySkip = null;
        if (!found) return false;
        hit.point = rayOrigin + rayDirection * hit.distance;
        return true;
    }

    /// <summary>
    /// A ray against a terrain's height grid, walking the cells it crosses in order; only hits from above count.
    /// </summary>
    internal static bool TerrainRay(TerrainCollider tc, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0; normal = Vector3.UnitY;
        var t = tc.Terrain;
        if (t is null || tc.mesh is null) return false;
        int n = t.resolution;
        float cx = t.sizeX / (n - 1), cz = t.sizeZ / (n - 1);
        var o = origin - t.transform.position;
        // An unlimited ray still gets a finite end, which is what stops the walk of a vertical
        // ray: it crosses no cell line, so its next crossings stay infinite.
        float tmin = 0f, tmax = float.IsFinite(maxDistance) ? maxDistance : 1e7f;
        if (!Slab(o.X, dir.X, 0f, t.sizeX, ref tmin, ref tmax) || !Slab(o.Z, dir.Z, 0f, t.sizeZ, ref tmin, ref tmax)) return false;
        var p = o + dir * tmin;
        // The clamp matters on the far edge: with 5 samples over 8 units, cells are 2 wide and X =
        // 8 gives cell 4, while the last is 3.
        int ix = Math.Clamp((int)MathF.Floor(p.X / cx), 0, n - 2);
        int iz = Math.Clamp((int)MathF.Floor(p.Z / cz), 0, n - 2);
        int sx = dir.X > 0 ? 1 : dir.X < 0 ? -1 : 0, sz = dir.Z > 0 ? 1 : dir.Z < 0 ? -1 : 0;
        // Ray distance, counted from the origin and not from tmin, to the next cell line on each
        // axis. With cells 2 wide, origin X 3 and direction X 0.5, the ray starts in cell 1, meets
        // the line at 4 after 2 units, then another every 4.
        float nextX = sx == 0 ? float.PositiveInfinity : ((ix + (sx > 0 ? 1 : 0)) * cx - o.X) / dir.X;
        float nextZ = sz == 0 ? float.PositiveInfinity : ((iz + (sz > 0 ? 1 : 0)) * cz - o.Z) / dir.Z;
        float stepX = sx == 0 ? float.PositiveInfinity : cx / MathF.Abs(dir.X);
        float stepZ = sz == 0 ? float.PositiveInfinity : cz / MathF.Abs(dir.Z);
        var h = t.heights;
        for (int guard = 0; guard < 4 * n; guard++)
        {
            // Heights are stored row by row along X. The cell splits along the v10 to v01
            // diagonal, and both triangles are wound so that their normals point up, which the
            // front face test relies on.
            var v00 = new Vector3(ix * cx, h[iz * n + ix], iz * cz);
            var v10 = new Vector3((ix + 1) * cx, h[iz * n + ix + 1], iz * cz);
            var v01 = new Vector3(ix * cx, h[(iz + 1) * n + ix], (iz + 1) * cz);
            var v11 = new Vector3((ix + 1) * cx, h[(iz + 1) * n + ix + 1], (iz + 1) * cz);
            float best = float.PositiveInfinity;
            Vector3 bestN = default;
            if (RayTriangle(o, dir, v00, v01, v10, out float d1, out var n1) && d1 < best) { best = d1; bestN = n1; }
            if (RayTriangle(o, dir, v10, v01, v11, out float d2, out var n2) && d2 < best) { best = d2; bestN = n2; }
            // The small slack keeps a hit lying right on the entry edge; a slightly negative
            // distance, from an origin on the surface, is then raised to 0.
            if (best >= tmin - 1e-4f && best <= tmax)
            {
                distance = MathF.Max(best, 0f);
                normal = bestN;
                return true;
            }
            float leave = MathF.Min(nextX, nextZ);
            if (leave > tmax) return false;
            // Steps over the nearer line. On a tie Z goes first and X follows on the next turn, so
            // a ray through a corner also tests a cell beside it.
            if (nextX < nextZ) { ix += sx; nextX += stepX; } else { iz += sz; nextZ += stepZ; }
            if (ix < 0 || iz < 0 || ix > n - 2 || iz > n - 2) return false;
        }
        return false;
    }

    /// <summary>
    /// Narrows tmin to tmax to the stretch where o + d * t lies between lo and hi; false when
    /// nothing is left. For o = -2, d = 0.5 and limits 0 and 8, the stretch is 4 to 20.
    /// </summary>
    private static bool Slab(float o, float d, float lo, float hi, ref float tmin, ref float tmax)
    {
        // A ray parallel to the slab is inside it for its whole length or not at all, so the range
        // stays as it is.
        if (MathF.Abs(d) < 1e-12f) return o >= lo && o <= hi;
        float a = (lo - o) / d, b = (hi - o) / d;
        if (a > b) (a, b) = (b, a);
        tmin = MathF.Max(tmin, a);
        tmax = MathF.Min(tmax, b);
        return tmin <= tmax;
    }

    /// <summary>Front faces only (normal against the ray), edges and corners included.</summary>
    private static bool RayTriangle(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, out float t, out Vector3 normal)
    {
        t = 0;
        var e1 = b - a;
        var e2 = c - a;
        normal = Vector3.Normalize(Vector3.Cross(e1, e2));
        if (Vector3.Dot(normal, d) >= 0f) return false;
        var pv = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, pv);
        if (MathF.Abs(det) < 1e-12f) return false;
        float inv = 1f / det;
        var tv = o - a;
        // u and v are the hit's weights along e1 and e2; it lies inside when neither is negative
        // and their sum is at most 1. The tolerance stops rays slipping between triangles that
        // share an edge.
        float u = Vector3.Dot(tv, pv) * inv;
        const float eps = 1e-5f;
        if (u < -eps || u > 1f + eps) return false;
        var qv = Vector3.Cross(tv, e1);
        float v = Vector3.Dot(d, qv) * inv;
        if (v < -eps || u + v > 1f + eps) return false;
        t = Vector3.Dot(e2, qv) * inv;
        return t >= -1e-4f;
    }

    /// <summary>
    /// Shared by the tree's filter and the terrain loop. Layer 3, for example, needs bit 8 in the
    /// mask. The caller's predicate comes last, so it sees only colliders that passed the other
    /// tests.
    /// </summary>
    private bool RayAccepts(Collider c)
    {
        if (!c.IsRegistered || (rayMask & (1 << c.gameObject.layer)) == 0) return false;
        if (rayIgnoreTriggers && c.isTrigger) return false;
        if (rayIgnore is not null && c.transform.IsChildOf(rayIgnore)) return false;
        return raySkip is null || !raySkip(c);
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
        => Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, triggers);

    /// <summary>
    /// Ground triangles in the tree are not ColliderShapes and are refused here, which leaves the
    /// ground to TerrainRay alone.
    /// </summary>
    private bool RayPre(IDynamicTreeProxy proxy) => proxy is ColliderShape s && RayAccepts(s.Owner);

    private bool RayPost(DynamicTree.RayCastResult r)
    {
        switch (r.Entity)
        {
            case ColliderShape s:
                // Refusing a shape around the origin lets the search go on to what lies beyond it.
                return !NarrowPhase.PointTest(new WorldShape(s), (JVector)rayOrigin);
            default:
                return true;
        }
    }

    /// <summary>Colliders overlapping a sphere, added to <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.All,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
    {
        // Cleared before the radius check, so a negative or NaN radius leaves an empty list and
        // not old results.
        results.Clear();
        if (!(radius >= 0)) return 0;
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        return Overlap(new SphereSupport(center, radius), box, results, layerMask, triggers);
    }

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.All,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
    {
        // The scratch list is reused by later calls, so the caller gets a copy.
        OverlapSphere(center, radius, overlapScratch, layerMask, triggers);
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
        var half = Vector3.Abs(halfExtents);
        var support = new BoxSupport(center, half, rotation);
        var r = Matrix4x4.CreateFromQuaternion(rotation);
        // Half extents of the upright box around the rotated one: each world axis adds up what the
        // three local axes contribute. Half extents (2, 1, 1) turned 90 degrees about Z give (1,
        // 2, 1).
        var ext = new Vector3(
            MathF.Abs(r.M11) * half.X + MathF.Abs(r.M21) * half.Y + MathF.Abs(r.M31) * half.Z,
            MathF.Abs(r.M12) * half.X + MathF.Abs(r.M22) * half.Y + MathF.Abs(r.M32) * half.Z,
            MathF.Abs(r.M13) * half.X + MathF.Abs(r.M23) * half.Y + MathF.Abs(r.M33) * half.Z);
        return Overlap(support, new JBoundingBox(center - ext, center + ext), results, layerMask, triggers);
    }

    /// <summary>
    /// Appends to the list and returns its whole count, so callers must clear it first. The box
    /// only picks candidates; the support shape decides.
    /// </summary>
    private int Overlap<T>(in T support, JBoundingBox box, List<Collider> results, int layerMask, QueryTriggerInteraction triggers)
        where T : ISupportMappable
    {
        if (holder is null && colliders.Count == 0) return 0;
        EnsureStructure();
        Gather(box);
        bool ignoreTriggers = triggers == QueryTriggerInteraction.Ignore;
        foreach (var p in candidates)
        {
            if (p is not ColliderShape s) continue;
            var c = s.Owner;
            // A shape that is no longer its collider's current one is passed over.
            if (!Accepts(c, layerMask, ignoreTriggers) || c.shape != s) continue;
            if (NarrowPhase.Overlap(support, new WorldShape(s), JQuaternion.Identity, JVector.Zero)) results.Add(c);
        }
        foreach (var t in terrainCandidates)
            if (Accepts(t, layerMask, ignoreTriggers) && TerrainTouch(t, support, 0f)) results.Add(t);
        return results.Count;
    }

    private static bool Accepts(Collider c, int layerMask, bool ignoreTriggers)
        => c.IsRegistered && (layerMask & (1 << c.gameObject.layer)) != 0 && !(ignoreTriggers && c.isTrigger);

    /// <summary>
    /// A point inside the collider comes back unchanged. For terrain the answer is the surface
    /// straight above or below the point, not the nearest in three dimensions. A collider with no
    /// baked shape gives its transform's position.
    /// </summary>
    internal Vector3 ClosestPoint(Collider c, Vector3 point)
    {
        EnsureStructure();
        if (c is TerrainCollider tc)
        {
            var t = tc.Terrain;
            if (t is null) return point;
            float h = t.SampleHeight(point);
            return point.Y <= h && t.Contains(point) ? point : new Vector3(point.X, h, point.Z);
        }
        if (c.shape is not ColliderShape s) return c.transform.position;
        var w = new WorldShape(s);
        if (NarrowPhase.PointTest(w, (JVector)point)) return point;
        // Distance gives no closest points when the two overlap, so the point itself is the answer
        // then.
        return NarrowPhase.Distance(w, new PointSupport(point), JQuaternion.Identity, JVector.Zero, out var pa, out _, out _, out _)
            ? pa
            : point;
    }

    /// <summary>
    /// Terrain bounds come from a scan of all its heights on each call. Other colliders use their
    /// shape's world box, which is axis-aligned and so can be larger than a rotated shape; without
    /// a shape the bounds have zero size.
    /// </summary>
    internal Bounds BoundsOf(Collider c)
    {
        if (c is TerrainCollider tc && tc.Terrain is { } t && t.heights.Length > 0)
        {
            var o = t.transform.position;
            float lo = t.heights.Min(), hi = t.heights.Max();
            var min = new Vector3(o.X, o.Y + lo, o.Z);
            var max = new Vector3(o.X + t.sizeX, o.Y + hi, o.Z + t.sizeZ);
            return new Bounds((min + max) * 0.5f, max - min);
        }
        if (c.shape is not ColliderShape s) return new Bounds(c.transform.position, Vector3.Zero);
        var box = s.WorldBoundingBox;
        Vector3 bmin = box.Min, bmax = box.Max;
        return new Bounds((bmin + bmax) * 0.5f, bmax - bmin);
    }
}
