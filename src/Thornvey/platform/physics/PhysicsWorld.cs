using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Thornvey.Platform;

/// <summary>
/// Physics of the loaded scenes on Jitter2, stepped once per fixed step, single-threaded:
/// <list type="number">
/// <item>colliders that changed parent find their rigid body again; changed shapes (centre, size, scale, pose
///   under their body) are rebuilt;</item>
/// <item>fixed bodies take their object's pose; kinematic bodies get the velocity that carries them to their
///   object's pose over the step (a long jump is a teleport); a dynamic body whose object was moved directly is
///   moved there;</item>
/// <item>the simulation steps, its contacts solved in a repeatable order; dynamic bodies write their pose back to their
///   objects;</item>
/// <item>trigger and collision contacts are worked out and their calls made (see <c>PhysicsWorld.Contacts.cs</c>).</item>
/// </list>
/// Queries (rays, overlaps, closest points) see the bodies where the last step left them, plus colliders switched
/// on since. A ray never hits a collider that contains its origin.
/// </summary>
public sealed partial class PhysicsWorld
{
    internal const float MinExtent = 0.005f;
    private const float TeleportDistance = 3f;

    private readonly Engine engine;
    private WorldHolder? holder;
    private readonly List<Collider> colliders = new();
    private readonly List<TerrainCollider> terrains = new();
    private readonly List<PhysBody> bodies = new();
    private readonly List<PhysBody> dirtyBodies = new();
    private readonly int[] layerMasks = new int[32];
    private bool attachDirty;
    private int nextColliderId = 1;
    private Vector3 gravityValue = new(0, -9.81f, 0);
    private readonly System.Diagnostics.Stopwatch watch = new();

    /// <summary>Fixed steps run so far.</summary>
    public int StepCount { get; private set; }
    /// <summary>Wall time of the last step, contacts and calls included.</summary>
    public double LastStepMilliseconds { get; private set; }
    public int ColliderCount => colliders.Count;
    /// <summary>Changes when a terrain comes or goes, or is rebuilt; navigation forgets what it knew of the ground.</summary>
    public int GroundVersion { get; private set; }
    public int BodyCount => bodies.Count;
    internal IReadOnlyList<TerrainCollider> Terrains => terrains;

    internal PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        Array.Fill(layerMasks, ~0);
        // Dead bodies lie on the ground; they neither block the living nor tangle in their own parts.
        IgnoreLayerCollision(Layers.Ragdoll, Layers.Ragdoll);
        IgnoreLayerCollision(Layers.Ragdoll, Layers.Player);
        IgnoreLayerCollision(Layers.Ragdoll, Layers.Creature);
        rayPre = RayPre;
        rayPost = RayPost;
    }

    /// <summary>Owns the simulation's unmanaged memory; freed with the engine.</summary>
    private sealed class WorldHolder
    {
        public readonly World W = new();
        ~WorldHolder() => W.Dispose();
    }

    private World World
    {
        get
        {
            if (holder is null)
            {
                holder = new WorldHolder();
                var w = holder.W;
                w.SubstepCount = 2;
                // The broad phase keeps its pairs in a hash set seeded anew in each process, so contacts are made in
                // another order in each run; solved in that order, a body resting on several ground triangles ends
                // elsewhere. The repeatable order sorts them first: a replay ends the same in every process.
                w.SolveMode = SolveMode.Deterministic;
                w.Gravity = gravityValue;
                var filter = new SolverFilter(this);
                w.BroadPhaseFilter = filter;
                // Pairs that can never push are not even kept; a body whose answer may change (kinematic to dynamic,
                // trigger to solid, a new layer) re-enters the tree, which asks again.
                w.DynamicTree.Filter = (a, b) => World.DefaultDynamicTreeFilter(a, b) && filter.Filter(a, b);
            }
            return holder.W;
        }
    }

    public Vector3 gravity
    {
        get => gravityValue;
        set { gravityValue = value; if (holder is not null) holder.W.Gravity = value; }
    }

    // ---- layer collision matrix ----

    /// <summary>
    /// Whether solid colliders of two layers push each other and report collisions. Triggers meet every layer, so an
    /// eater's trigger still finds a corpse whose parts went to the ragdoll layer. By default the ragdoll layer (11)
    /// ignores itself, the player and the creatures.
    /// </summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if ((uint)a >= 32 || (uint)b >= 32)
        {
            engine.Log.Error($"IgnoreLayerCollision: layers {a} and {b} must be 0..31");
            return;
        }
        if (ignore) { layerMasks[a] &= ~(1 << b); layerMasks[b] &= ~(1 << a); }
        else { layerMasks[a] |= 1 << b; layerMasks[b] |= 1 << a; }
    }

    public bool GetIgnoreLayerCollision(int a, int b) => (uint)a < 32 && (uint)b < 32 && (layerMasks[a] & (1 << b)) == 0;

    internal bool LayersCollide(int a, int b) => (uint)a >= 32 || (uint)b >= 32 || (layerMasks[a] & (1 << b)) != 0;

    // ---- registration ----

    internal void Register(Rigidbody rb)
    {
        if (rb.IsRegistered) return;
        var j = World.CreateRigidBody();
        var t = rb.transform;
        var b = new PhysBody(j, rb, t);
        j.Tag = b;
        j.Position = t.position;
        j.Orientation = t.rotation;
        j.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        j.AffectedByGravity = rb.useGravity;
        j.EnableCcd = !rb.isKinematic;
        j.SetMassInertia(rb.mass);
        b.LastPos = t.position;
        b.LastRot = t.rotation;
        rb.body = b;
        AddBody(b);
        attachDirty = true;
    }

    internal void Unregister(Rigidbody rb)
    {
        var b = rb.Own;
        if (b is null) return;
        rb.body = null;
        rb.push = Vector3.Zero;
        foreach (var c in b.Colliders)
        {
            if (c.shape is not null && c.shape.RigidBody is not null) b.J.RemoveShape(c.shape, MassInertiaUpdateMode.Preserve);
            c.shape = null; c.body = null; c.attached = null; c.group = null;
        }
        b.Colliders.Clear();
        RemoveBody(b);
        World.Remove(b.J);
        attachDirty = true;
    }

    internal bool Holds(Collider c) => (uint)c.regIndex < (uint)colliders.Count && colliders[c.regIndex] == c;

    internal void Register(Collider c)
    {
        if (c.IsRegistered) return;
        if (c.id == 0) c.id = nextColliderId++;
        c.world = this;
        c.regIndex = colliders.Count;
        colliders.Add(c);
        if (c is TerrainCollider tc) { terrains.Add(tc); GroundVersion++; }
        Attach(c, FindRigidbody(c));
        RebuildDirty();
    }

    internal void Unregister(Collider c)
    {
        if (!c.IsRegistered) return;
        Detach(c);
        int i = c.regIndex, last = colliders.Count - 1;
        if (i != last) { colliders[i] = colliders[last]; colliders[i].regIndex = i; }
        colliders.RemoveAt(last);
        c.regIndex = -1;
        c.offStep = StepCount;
        if (c is TerrainCollider tc) { terrains.Remove(tc); GroundVersion++; }
    }

    private static Rigidbody? FindRigidbody(Collider c)
    {
        if (c is TerrainCollider) return null;
        for (var t = c.transform; t is not null; t = t.Parent)
            foreach (var comp in t.gameObject.components)
                if (comp is Rigidbody { IsRegistered: true } r) return r;
        return null;
    }

    /// <summary>The topmost rigid body above (or at) a body: parts of one ragdoll share it and do not push each other.</summary>
    private static Rigidbody? TopRigidbody(Rigidbody? rb)
    {
        if (rb is null) return null;
        var top = rb;
        for (var t = rb.transform.Parent; t is not null; t = t.Parent)
            foreach (var comp in t.gameObject.components)
                if (comp is Rigidbody { IsRegistered: true } r) { top = r; break; }
        return top;
    }

    private void Attach(Collider c, Rigidbody? rb)
    {
        c.attached = rb;
        c.group = TopRigidbody(rb);
        c.lastParent = c.transform.Parent;
        PhysBody b;
        if (rb is null)
        {
            var j = World.CreateRigidBody();
            var t = c.transform;
            b = new PhysBody(j, null, t);
            j.Tag = b;
            j.MotionType = MotionType.Static;
            j.Position = t.position;
            j.Orientation = c is TerrainCollider ? Quaternion.Identity : t.rotation;
            b.LastPos = t.position;
            b.LastRot = t.rotation;
            AddBody(b);
        }
        else b = rb.body!;
        b.Colliders.Add(c);
        c.body = b;
        MarkDirty(b);
    }

    private void Detach(Collider c)
    {
        var b = c.body;
        if (b is null) return;
        b.Colliders.Remove(c);
        c.body = null; c.attached = null; c.group = null;
        if (b.Rb is null)
        {
            RemoveBody(b);
            World.Remove(b.J);
        }
        else
        {
            if (c.shape is not null && c.shape.RigidBody is not null) b.J.RemoveShape(c.shape, MassInertiaUpdateMode.Preserve);
            MarkDirty(b);
        }
        c.shape = null;
        if (c is TerrainCollider tc) { tc.builtVersion = int.MinValue; tc.builtHeights = null; tc.mesh = null; tc.patchesIn = null; }
    }

    private void AddBody(PhysBody b)
    {
        b.Index = bodies.Count;
        bodies.Add(b);
    }

    private void RemoveBody(PhysBody b)
    {
        int i = b.Index, last = bodies.Count - 1;
        if (i < 0) return;
        if (i != last) { bodies[i] = bodies[last]; bodies[i].Index = i; }
        bodies.RemoveAt(last);
        b.Index = -1;
        b.ShapesDirty = false;
    }

    private void MarkDirty(PhysBody b)
    {
        if (b.ShapesDirty) return;
        b.ShapesDirty = true;
        dirtyBodies.Add(b);
    }

    /// <summary>Brings attachments and shapes up to date (before a step or a query).</summary>
    internal void EnsureStructure()
    {
        if (attachDirty) ResolveAttachments();
        RebuildDirty();
    }

    private void ResolveAttachments()
    {
        attachDirty = false;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var rb = FindRigidbody(c);
            if (c.body is null || rb != c.attached)
            {
                Detach(c);
                Attach(c, rb);
            }
            else
            {
                c.group = TopRigidbody(rb);
                c.lastParent = c.transform.Parent;
            }
        }
    }

    private void RebuildDirty()
    {
        for (int i = 0; i < dirtyBodies.Count; i++)
        {
            var b = dirtyBodies[i];
            if (b.ShapesDirty && b.Index >= 0) RebuildShapes(b);
        }
        dirtyBodies.Clear();
    }

    private void RebuildShapes(PhysBody b)
    {
        b.ShapesDirty = false;
        if (b.Rb is null && b.Colliders.Count == 1 && b.Colliders[0] is TerrainCollider tc)
        {
            RebuildTerrain(b, tc);
            return;
        }
        var pB = b.Frame.position;
        var rB = b.Frame.rotation;
        var invB = Quaternion.Inverse(rB);
        foreach (var c in b.Colliders)
            if (c.shape is not null) { if (c.shape.RigidBody is not null) b.J.RemoveShape(c.shape, MassInertiaUpdateMode.Preserve); c.shape = null; }

        int n = b.Colliders.Count;
        Span<Vector3> offsets = n <= 16 ? stackalloc Vector3[n] : new Vector3[n];
        Span<Quaternion> rots = n <= 16 ? stackalloc Quaternion[n] : new Quaternion[n];
        Vector3 com = Vector3.Zero;
        float volume = 0;
        for (int i = 0; i < n; i++)
        {
            var c = b.Colliders[i];
            var scale = c.transform.lossyScale;
            Vector3 relPos = Vector3.Zero;
            Quaternion relRot = Quaternion.Identity;
            if (c.transform != b.Frame)
            {
                relPos = invB.Rotate(c.transform.position - pB);
                relRot = Quaternion.Normalize(invB * c.transform.rotation);
            }
            c.key = c.Geometry(scale, relPos, relRot) with { Flags = PairFlags(c) };
            if (!c.LocalShape(scale, out _, out var centre, out var axis, out var half, out var r, out var hs)) continue;
            offsets[i] = relPos + relRot.Rotate(centre);
            rots[i] = Quaternion.Normalize(relRot * axis);
            if (b.Rb is not null && !c.isTrigger)
            {
                float v = MathF.Max(8f * half.X * half.Y * half.Z, 1e-9f);
                com += offsets[i] * v;
                volume += v;
            }
        }
        com = volume > 0 ? com / volume : Vector3.Zero;
        for (int i = 0; i < n; i++)
        {
            var c = b.Colliders[i];
            var scale = c.transform.lossyScale;
            if (!c.LocalShape(scale, out var kind, out _, out _, out var half, out var r, out var hs)) continue;
            var shape = new ColliderShape(c, kind, half, r, hs, rots[i], offsets[i] - com);
            b.J.AddShape(shape, MassInertiaUpdateMode.Preserve);
            c.shape = shape;
        }
        b.Com = com;
        if (b.Rb is not null)
        {
            b.J.Position = pB + rB.Rotate(com);
            b.J.SetMassInertia(b.Rb.mass);
        }
    }

    private void RebuildTerrain(PhysBody b, TerrainCollider tc)
    {
        b.J.ClearShapes(MassInertiaUpdateMode.Preserve);
        tc.shape = null;
        var t = tc.Terrain;
        if (t is null)
        {
            engine.Log.Warning($"TerrainCollider on '{tc.gameObject.Path}' has no Terrain on its object; it has no ground");
            tc.builtVersion = int.MinValue;
            return;
        }
        var mesh = TerrainCollider.BuildMesh(t);
        GroundVersion++;
        tc.builtVersion = t.version;
        tc.builtHeights = t.heights;
        tc.mesh = mesh;
        if (mesh is null)
        {
            engine.Log.Warning($"Terrain on '{tc.gameObject.Path}' has no usable height grid (resolution {t.resolution}, {t.heights.Length} heights); it has no ground");
            return;
        }
        // Its triangles go into the simulation later, where falling bodies come (PhysicsWorld.GroundPatches.cs).
        ResetPatches(tc, t);
    }

    internal void ApplyMotionType(PhysBody b)
    {
        var rb = b.Rb!;
        var j = b.J;
        MarkDirty(b);
        if (rb.isKinematic)
        {
            j.MotionType = MotionType.Kinematic;
            j.EnableCcd = false;
            j.Velocity = JVector.Zero;
            j.AngularVelocity = JVector.Zero;
        }
        else
        {
            // Take the body from where its object is now (a kinematic part follows its parent between steps),
            // at rest: what moves it from here is what the game gives it (a ragdoll's push).
            var p = b.Frame.position;
            var r = b.Frame.rotation;
            j.MotionType = MotionType.Dynamic;
            // Falling parts and debris are small and quick: without continuous detection they sink into the ground.
            j.EnableCcd = true;
            j.Velocity = JVector.Zero;
            j.AngularVelocity = JVector.Zero;
            j.Position = p + r.Rotate(b.Com);
            j.Orientation = r;
            b.LastPos = p;
            b.LastRot = r;
            j.SetActivationState(true);
        }
        RebuildDirty();
    }

    // ---- the step ----

    internal void Step(float dt)
    {
        if (dt <= 0) return;
        StepCount++;
        if (holder is null && colliders.Count == 0) return;
        watch.Restart();
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].transform.Parent != colliders[i].lastParent) { attachDirty = true; break; }
        EnsureStructure();
        SyncBodies(dt);
        RebuildDirty();
        AddGroundNearFallingBodies(dt);
        try { World.Step(dt, false); }
        catch (Exception e) { engine.Log.Error($"Physics step failed: {e.GetType().Name}: {e.Message}"); }
        WriteBack(dt);
        UpdateContacts();
        DispatchContacts();
        LastStepMilliseconds = watch.Elapsed.TotalMilliseconds;
    }

    private void SyncBodies(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            var p = b.Frame.position;
            var r = b.Frame.rotation;
            if (!Finite(p) || !float.IsFinite(r.X + r.Y + r.Z + r.W))
            {
                // A broken pose from game code would poison the simulation: leave the body where it was.
                if (!b.WarnedBadPose) engine.Log.Error($"'{b.Frame.gameObject.Path}' has a pose that is not a number ({p}, {r}); its body stays where it was");
                b.WarnedBadPose = true;
                continue;
            }
            CheckGeometry(b, p, r);
            var j = b.J;
            if (b.Rb is null)
            {
                if (Moved(b, p, r))
                {
                    j.Position = p;
                    if (!(b.Colliders.Count == 1 && b.Colliders[0] is TerrainCollider)) j.Orientation = r;
                    b.LastPos = p; b.LastRot = r;
                }
            }
            else if (b.Rb.isKinematic) DriveKinematic(b, p, r, dt);
            else
            {
                var rb = b.Rb;
                if (Moved(b, p, r))
                {
                    j.Position = p + r.Rotate(b.Com);
                    j.Orientation = r;
                    b.LastPos = p; b.LastRot = r;
                    j.SetActivationState(true);
                }
                j.Damping = (MathX.Clamp01(rb.drag * dt), MathX.Clamp01(rb.angularDrag * dt));
                ClampSpin(b);
            }
        }
    }

    private void CheckGeometry(PhysBody b, Vector3 pB, Quaternion rB)
    {
        if (b.ShapesDirty) return;
        if (b.Rb is null && b.Colliders.Count == 1 && b.Colliders[0] is TerrainCollider tc)
        {
            var t = tc.Terrain;
            if (t is not null && tc.NeedsRebuild(t)) MarkDirty(b);
            return;
        }
        Quaternion invB = default;
        bool haveInv = false;
        foreach (var c in b.Colliders)
        {
            Vector3 relPos = Vector3.Zero;
            Quaternion relRot = Quaternion.Identity;
            if (c.transform != b.Frame)
            {
                if (!haveInv) { invB = Quaternion.Inverse(rB); haveInv = true; }
                relPos = invB.Rotate(c.transform.position - pB);
                relRot = Quaternion.Normalize(invB * c.transform.rotation);
            }
            var k = c.Geometry(c.transform.lossyScale, relPos, relRot) with { Flags = PairFlags(c) };
            if (!k.Near(c.key)) { MarkDirty(b); return; }
        }
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static int PairFlags(Collider c) => (c.isTrigger ? 1 : 0) | (c.gameObject.layer << 1);

    private static bool Moved(PhysBody b, Vector3 p, Quaternion r)
        => Vector3.DistanceSquared(p, b.LastPos) > 1e-8f || MathF.Abs(Quaternion.Dot(r, b.LastRot)) < 1f - 1e-8f;

    private static void DriveKinematic(PhysBody b, Vector3 p, Quaternion r, float dt)
    {
        var j = b.J;
        var target = p + r.Rotate(b.Com);
        var d = target - (Vector3)j.Position;
        if (d.LengthSquared() > TeleportDistance * TeleportDistance)
        {
            j.Position = target;
            j.Velocity = JVector.Zero;
        }
        else j.Velocity = d / dt;

        var dq = r * Quaternion.Inverse(j.Orientation);
        if (dq.W < 0) dq = new Quaternion(-dq.X, -dq.Y, -dq.Z, -dq.W);
        float angle = 2f * MathF.Acos(MathX.Clamp(dq.W, -1f, 1f));
        if (angle > 1.5f)
        {
            j.Orientation = r;
            j.AngularVelocity = JVector.Zero;
        }
        else if (angle > 1e-6f)
        {
            var axis = new Vector3(dq.X, dq.Y, dq.Z) / MathF.Sin(angle / 2f);
            j.AngularVelocity = axis * (angle / dt);
        }
        else j.AngularVelocity = JVector.Zero;
        b.LastPos = p;
        b.LastRot = r;
    }

    private static void ClampSpin(PhysBody b)
    {
        var w = (Vector3)b.J.AngularVelocity;
        float max = MathF.Max(0f, b.Rb!.maxAngularVelocity);
        if (w.LengthSquared() > max * max) b.J.AngularVelocity = w.Normalized() * max;
    }

    private void WriteBack(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            var rb = b.Rb;
            if (rb is null) continue;
            rb.DecayPush(dt);
            if (rb.isKinematic || !b.J.IsActive) continue;
            ClampSpin(b);
            Quaternion r = b.J.Orientation;
            Vector3 p = (Vector3)b.J.Position - r.Rotate(b.Com);
            b.Frame.position = p;
            b.Frame.rotation = r;
            b.LastPos = b.Frame.position;
            b.LastRot = b.Frame.rotation;
        }
    }

    /// <summary>Keeps the solver to pairs where something can be pushed: triggers, fixed and kinematic pairs,
    /// parts of one ragdoll and ignored layer pairs never make contacts.</summary>
    private sealed class SolverFilter : IBroadPhaseFilter
    {
        private readonly PhysicsWorld w;
        public SolverFilter(PhysicsWorld w) { this.w = w; }

        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
        {
            var ca = OwnerOf(a);
            var cb = OwnerOf(b);
            if (ca is null || cb is null) return true;
            if (ca.isTrigger || cb.isTrigger) return false;
            var ba = ca.body; var bb = cb.body;
            if (ba is null || bb is null) return false;
            if (!ba.IsDynamic && !bb.IsDynamic) return false;
            if (ca.group is not null && ca.group == cb.group) return false;
            return w.LayersCollide(ca.gameObject.layer, cb.gameObject.layer);
        }
    }

    internal static Collider? OwnerOf(IDynamicTreeProxy p) => p switch
    {
        ColliderShape s => s.Owner,
        TerrainTriangle t => t.Owner,
        _ => null,
    };
}
