using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Thornvey.Platform;

/*
 The ground in the simulation. A level's terrain is some eighteen thousand triangles, and putting them all into the
 simulation's broad phase costs a scene load over a tenth of a second. Only falling bodies (dynamic ones: corpses,
 meat) need them, and our own contacts, rays and overlaps read the height grid directly. So a terrain's triangles go
 in a square patch at a time, before a step, when a dynamic body's box (with its next moves and a margin) comes over
 the patch; a patch once in stays in until the terrain is rebuilt.
*/
public sealed partial class PhysicsWorld
{
    /// <summary>Cells along a side of one patch of ground triangles.</summary>
    internal const int PatchCells = 8;
    private const float PatchMargin = 1.5f;

    /// <summary>Readies a rebuilt terrain's patches, none of them in the simulation yet.</summary>
    private static void ResetPatches(TerrainCollider tc, Terrain t)
    {
        int cells = t.resolution - 1;
        tc.patchesPerSide = (cells + PatchCells - 1) / PatchCells;
        tc.patchesIn = new bool[tc.patchesPerSide * tc.patchesPerSide];
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < t.resolution * t.resolution; i++) { min = MathF.Min(min, t.heights[i]); max = MathF.Max(max, t.heights[i]); }
        tc.lowest = min;
        tc.highest = max;
    }

    /// <summary>Puts in the patches under every awake dynamic body's reach for this step.</summary>
    private void AddGroundNearFallingBodies(float dt)
    {
        if (terrains.Count == 0) return;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!b.IsDynamic || !b.J.IsActive) continue;
            var shapes = b.J.Shapes;
            if (shapes.Count == 0) continue;
            var min = shapes[0].WorldBoundingBox.Min;
            var max = shapes[0].WorldBoundingBox.Max;
            for (int s = 1; s < shapes.Count; s++)
            {
                min = JVector.Min(min, shapes[s].WorldBoundingBox.Min);
                max = JVector.Max(max, shapes[s].WorldBoundingBox.Max);
            }
            // The body may have been moved since the last step: its pose now counts too.
            Vector3 at = b.J.Position;
            float reach = ((Vector3)b.J.Velocity).Length() * dt * 2f + PatchMargin;
            var lo = Vector3.Min(min, at) - new Vector3(reach);
            var hi = Vector3.Max(max, at) + new Vector3(reach);
            for (int t = 0; t < terrains.Count; t++) AddPatches(terrains[t], lo, hi);
        }
    }

    // A patch's triangles are handed over in this list; the simulation keeps the triangles, not the list.
    private readonly List<RigidBodyShape> patchShapes = new(PatchCells * PatchCells * 2);

    private void AddPatches(TerrainCollider tc, Vector3 lo, Vector3 hi)
    {
        var t = tc.Terrain;
        if (t is null || tc.mesh is null || tc.patchesIn is null || tc.body is not { } pb) return;
        var o = t.transform.position;
        if (hi.Y < o.Y + tc.lowest || lo.Y > o.Y + tc.highest) return;
        int cells = t.resolution - 1;
        float dx = t.sizeX / cells, dz = t.sizeZ / cells;
        int x0 = Math.Max(0, (int)MathF.Floor((lo.X - o.X) / dx) / PatchCells);
        int x1 = Math.Min(tc.patchesPerSide - 1, (int)MathF.Floor((hi.X - o.X) / dx) / PatchCells);
        int z0 = Math.Max(0, (int)MathF.Floor((lo.Z - o.Z) / dz) / PatchCells);
        int z1 = Math.Min(tc.patchesPerSide - 1, (int)MathF.Floor((hi.Z - o.Z) / dz) / PatchCells);
        if (hi.X < o.X || hi.Z < o.Z || lo.X > o.X + t.sizeX || lo.Z > o.Z + t.sizeZ) return;
        for (int pz = z0; pz <= z1; pz++)
            for (int px = x0; px <= x1; px++)
            {
                int p = pz * tc.patchesPerSide + px;
                if (tc.patchesIn[p]) continue;
                tc.patchesIn[p] = true;
                var shapes = patchShapes;
                shapes.Clear();
                for (int cz = pz * PatchCells; cz < Math.Min(cells, (pz + 1) * PatchCells); cz++)
                    for (int cx = px * PatchCells; cx < Math.Min(cells, (px + 1) * PatchCells); cx++)
                    {
                        int first = 2 * (cz * cells + cx);
                        shapes.Add(new TerrainTriangle(tc.mesh, first, tc));
                        shapes.Add(new TerrainTriangle(tc.mesh, first + 1, tc));
                    }
                pb.J.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
                shapes.Clear();
            }
    }

    /// <summary>Terrains whose ground may meet a box, found from their extents (their triangles are mostly not in the broad phase).</summary>
    private void GatherTerrains(in JBoundingBox box)
    {
        Vector3 lo = box.Min, hi = box.Max;
        for (int i = 0; i < terrains.Count; i++)
        {
            var tc = terrains[i];
            if (tc.queryStamp == queryStamp || tc.mesh is null || tc.Terrain is not { } t) continue;
            var o = t.transform.position;
            if (hi.X < o.X || lo.X > o.X + t.sizeX || hi.Z < o.Z || lo.Z > o.Z + t.sizeZ) continue;
            if (hi.Y < o.Y + tc.lowest || lo.Y > o.Y + tc.highest) continue;
            tc.queryStamp = queryStamp;
            terrainCandidates.Add(tc);
        }
    }
}
