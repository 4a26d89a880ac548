using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Thornvey.Platform;

/*
 Contact rules. Contacts are worked out once per fixed step, right after the simulation step, by sampling which
 colliders touch at that moment; the calls follow at once (exits first, then entries and stays).

 1. Only colliders that take part count: enabled, on an active object, not destroyed.
 2. A trigger pair is two overlapping colliders of which at least one is a trigger. Trigger-trigger pairs count;
    kinematic bodies and colliders without a rigid body (objects moved directly) count. Two colliders of the same
    rigid body never pair. The layer matrix does not apply to triggers.
 3. A new pair gets OnTriggerEnter; a pair that was there at the previous step and still is gets OnTriggerStay once
    per step; a pair that was there and no longer overlaps gets OnTriggerExit.
 4. A collider switched on while it overlaps another reports enter at the next step (its pairs are new).
 5. A collider switched off and on again between two steps enters again at the next step, with no exit: switched
    off it left the world, and what comes back is new to it (a fight stance that ends and restarts its trigger over
    the same enemy meets it afresh).
 6. A collider that is off at a step (itself, its object, or destroyed) ends its pairs without an exit call, on
    either side.
 7. The calls pass the live other collider: its tag and name are read when the handler runs, so a tag changed in
    one call (at a kill) is what the next call sees.
 8. A solid pair is two non-trigger colliders within touching distance, at least one on a rigid body, not parts of
    one rigid body or one ragdoll, on layers the matrix lets collide. It gets OnCollisionEnter and OnCollisionExit
    by rules 3 to 7 (there is no stay call).
 Each call goes to every enabled component of the collider's object and, when the collider belongs to a rigid
 body on another object, of that body's object too; both sides of a pair are called.
*/
public sealed partial class PhysicsWorld
{
    /// <summary>Solid colliders this close count as touching.</summary>
    internal const float ContactSkin = 0.02f;

    private struct Pair
    {
        public Collider A, B;
        public int Seen;
    }

    private enum ContactKind : byte { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter, CollisionExit }

    private readonly record struct ContactEvent(Collider A, Collider B, ContactKind Kind);

    private readonly Dictionary<long, Pair> triggerPairs = new();
    private readonly Dictionary<long, Pair> solidPairs = new();
    private readonly List<ContactEvent> events = new();
    private readonly List<ContactEvent> exits = new();
    private readonly List<long> stale = new();
    private readonly List<IDynamicTreeProxy> candidates = new();
    private readonly List<TerrainCollider> terrainCandidates = new();
    private readonly List<Component> callBuffer = new();
    private readonly Collision reusedCollision = new();
    private int queryStamp;

    /// <summary>Trigger pairs that overlapped at the last step.</summary>
    public int TriggerPairCount => triggerPairs.Count;
    public int CollisionPairCount => solidPairs.Count;

    private struct CandidateSink : ISink<IDynamicTreeProxy>
    {
        public List<IDynamicTreeProxy> List;
        public List<TerrainCollider> Terrains;
        public int Stamp;

        public void Add(in IDynamicTreeProxy item)
        {
            if (item is TerrainTriangle t)
            {
                if (t.Owner.queryStamp == Stamp) return;
                t.Owner.queryStamp = Stamp;
                Terrains.Add(t.Owner);
            }
            else List.Add(item);
        }
    }

    /// <summary>Candidates whose boxes meet a box: shapes in <see cref="candidates"/>, terrains in <see cref="terrainCandidates"/>.</summary>
    private void Gather(in JBoundingBox box)
    {
        candidates.Clear();
        terrainCandidates.Clear();
        var sink = new CandidateSink { List = candidates, Terrains = terrainCandidates, Stamp = ++queryStamp };
        World.DynamicTree.Query(ref sink, box);
        GatherTerrains(box);
    }

    private static bool IsQuerier(Collider c) => c.shape is ColliderShape && (c.isTrigger || c.attached is not null);

    private void UpdateContacts()
    {
        events.Clear();
        exits.Clear();
        int step = StepCount;
        for (int qi = 0; qi < colliders.Count; qi++)
        {
            var q = colliders[qi];
            if (q.shape is not ColliderShape qs || !IsQuerier(q)) continue;
            var box = qs.WorldBoundingBox;
            Gather(box);
            for (int k = 0; k < candidates.Count; k++)
            {
                if (candidates[k] is not ColliderShape cs) continue;
                var c = cs.Owner;
                if (c == q || !c.IsRegistered || c.shape != cs) continue;
                // Each pair is handled once: by the querier that comes first.
                if (IsQuerier(c) && c.regIndex < qi) continue;
                var cbox = cs.WorldBoundingBox;
                if (JBoundingBox.Disjoint(box, cbox)) continue;
                Consider(q, qs, c, cs, step);
            }
            for (int k = 0; k < terrainCandidates.Count; k++)
            {
                var t = terrainCandidates[k];
                if (!t.IsRegistered) continue;
                ConsiderTerrain(q, qs, t, step);
            }
        }
        CollectStale(triggerPairs, step, ContactKind.TriggerExit);
        CollectStale(solidPairs, step, ContactKind.CollisionExit);
    }

    private void Consider(Collider q, ColliderShape qs, Collider c, ColliderShape cs, int step)
    {
        if (q.attached is not null && q.attached == c.attached) return;
        var wq = new WorldShape(qs);
        var wc = new WorldShape(cs);
        if (q.isTrigger || c.isTrigger)
        {
            if (NarrowPhase.Overlap(wq, wc, JQuaternion.Identity, JVector.Zero)) Mark(triggerPairs, q, c, step, true);
            return;
        }
        if (!SolidAllowed(q, c)) return;
        if (!NarrowPhase.Distance(wq, wc, JQuaternion.Identity, JVector.Zero, out _, out _, out _, out float d) || d <= ContactSkin)
            Mark(solidPairs, q, c, step, false);
    }

    private void ConsiderTerrain(Collider q, ColliderShape qs, TerrainCollider t, int step)
    {
        var wq = new WorldShape(qs);
        if (q.isTrigger || t.isTrigger)
        {
            if (TerrainTouch(t, wq, 0f)) Mark(triggerPairs, q, t, step, true);
            return;
        }
        if (SolidAllowed(q, t) && TerrainTouch(t, wq, ContactSkin)) Mark(solidPairs, q, t, step, false);
    }

    private bool SolidAllowed(Collider a, Collider b)
    {
        if (a.attached is null && b.attached is null) return false;
        if (a.group is not null && a.group == b.group) return false;
        return LayersCollide(a.gameObject.layer, b.gameObject.layer);
    }

    /// <summary>
    /// A convex shape meets the ground when its lowest point (along the ground's normal under it) is at or below the
    /// surface and its highest point at or above it: a body wholly under the ground does not touch it.
    /// </summary>
    internal static bool TerrainTouch<T>(TerrainCollider tc, in T s, float skin) where T : ISupportMappable
    {
        var t = tc.Terrain;
        if (t is null || tc.mesh is null) return false;
        s.GetCenter(out var cj);
        Vector3 c = cj;
        var n = t.Contains(c) ? t.SampleNormal(c) : Vector3.UnitY;
        s.SupportMap(-n, out var lowJ);
        s.SupportMap(n, out var highJ);
        Vector3 low = lowJ, high = highJ;
        if (!t.Contains(low) && !t.Contains(high) && !t.Contains(c)) return false;
        return low.Y <= t.SampleHeight(low) + skin && high.Y >= t.SampleHeight(high) - skin;
    }

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private void Mark(Dictionary<long, Pair> pairs, Collider q, Collider c, int step, bool trigger)
    {
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, Key(q.id, c.id), out bool existed);
        if (!existed)
        {
            pair.A = q.id < c.id ? q : c;
            pair.B = q.id < c.id ? c : q;
            pair.Seen = step;
            events.Add(new ContactEvent(pair.A, pair.B, trigger ? ContactKind.TriggerEnter : ContactKind.CollisionEnter));
            return;
        }
        if (pair.Seen == step) return;
        // Off since the pair was last seen (the step's count does not move between steps): it meets the other anew.
        bool back = pair.A.offStep >= pair.Seen || pair.B.offStep >= pair.Seen;
        pair.Seen = step;
        if (back) events.Add(new ContactEvent(pair.A, pair.B, trigger ? ContactKind.TriggerEnter : ContactKind.CollisionEnter));
        else if (trigger) events.Add(new ContactEvent(pair.A, pair.B, ContactKind.TriggerStay));
    }

    private void CollectStale(Dictionary<long, Pair> pairs, int step, ContactKind exitKind)
    {
        stale.Clear();
        foreach (var kv in pairs)
            if (kv.Value.Seen != step) stale.Add(kv.Key);
        foreach (var key in stale)
        {
            pairs.Remove(key, out var pair);
            // A pair whose collider was switched off or destroyed ends silently.
            if (pair.A.IsRegistered && pair.B.IsRegistered) exits.Add(new ContactEvent(pair.A, pair.B, exitKind));
        }
    }

    private void DispatchContacts()
    {
        for (int i = 0; i < exits.Count; i++) Dispatch(exits[i]);
        for (int i = 0; i < events.Count; i++) Dispatch(events[i]);
        exits.Clear();
        events.Clear();
    }

    private void Dispatch(in ContactEvent e)
    {
        Deliver(e.A, e.B, e.Kind);
        Deliver(e.B, e.A, e.Kind);
    }

    private void Deliver(Collider self, Collider other, ContactKind kind)
    {
        var go = self.gameObject;
        if (go.IsDestroyed) return;
        Collision? collision = null;
        if (kind is ContactKind.CollisionEnter or ContactKind.CollisionExit)
        {
            collision = reusedCollision;
            collision.collider = other;
            collision.rigidbody = other.attached;
            collision.relativeVelocity = (other.attached?.velocity ?? Vector3.Zero) - (self.attached?.velocity ?? Vector3.Zero);
        }
        CallOn(go, other, kind, collision);
        var rbObject = self.attached?.gameObject;
        if (rbObject is not null && rbObject != go && !rbObject.IsDestroyed) CallOn(rbObject, other, kind, collision);
    }

    private void CallOn(GameObject go, Collider other, ContactKind kind, Collision? collision)
    {
        int start = callBuffer.Count;
        callBuffer.AddRange(go.components);
        for (int i = start; i < callBuffer.Count; i++)
        {
            var comp = callBuffer[i];
            if (comp.destroyed || !comp.enableCalled) continue;
            try
            {
                switch (kind)
                {
                    case ContactKind.TriggerEnter: comp.CallTriggerEnter(other); break;
                    case ContactKind.TriggerStay: comp.CallTriggerStay(other); break;
                    case ContactKind.TriggerExit: comp.CallTriggerExit(other); break;
                    case ContactKind.CollisionEnter: comp.CallCollisionEnter(collision!); break;
                    case ContactKind.CollisionExit: comp.CallCollisionExit(collision!); break;
                }
            }
            catch (Exception ex) { engine.ReportException(comp, kind.ToString(), ex); }
        }
        callBuffer.RemoveRange(start, callBuffer.Count - start);
    }
}
