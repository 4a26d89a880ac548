using System.Numerics;
using Raylib_cs;

namespace Thornvey.Desktop;

/// <summary>
/// The unit primitives the renderer draws, indexed and as light as their size on screen allows: on a software
/// rasteriser the cost is vertices and pixels, so an ear or a knee gets a few dozen triangles and only a close-up
/// gets the finer sphere. All are centred on the origin and 1 across, built in the game's handedness and uploaded in
/// Raylib's.
/// </summary>
internal sealed unsafe class UnitMeshes : IDisposable
{
    /// <summary>Rings and segments of the light and the fine sphere.</summary>
    public const int Rings = 8, Segments = 12, FineRings = 14, FineSegments = 24;
    public const int Sides = 12, FineSides = 24;

    public readonly Mesh Cube, Sphere, FineSphere, Cylinder, FineCylinder, Cone, FineCone, Plane;

    // One capsule mesh per body-to-diameter ratio in use, in steps of 1/16 of the diameter.
    private readonly Dictionary<(int body, bool fine), Mesh> capsules = new();
    public const int CapsuleSteps = 16;

    public UnitMeshes()
    {
        Cube = Upload(BuildCube());
        Sphere = Upload(BuildCapsule(0f, Rings, Segments));
        FineSphere = Upload(BuildCapsule(0f, FineRings, FineSegments));
        Cylinder = Upload(BuildCylinder(Sides, 0.5f));
        FineCylinder = Upload(BuildCylinder(FineSides, 0.5f));
        Cone = Upload(BuildCylinder(Sides, 0f));
        FineCone = Upload(BuildCylinder(FineSides, 0f));
        Plane = Upload(BuildPlane());
    }

    /// <summary>The body length, in diameters, that a capsule's mesh is built with (rounded to the cache's step).</summary>
    public static float CapsuleBody(float bodyOverDiameter) => MathF.Round(Math.Clamp(bodyOverDiameter, 0f, 64f) * CapsuleSteps) / CapsuleSteps;

    /// <summary>A capsule 1 across whose straight part is <paramref name="bodyOverDiameter"/> long (already rounded).</summary>
    public Mesh Capsule(float bodyOverDiameter, bool fine)
    {
        var key = ((int)MathF.Round(bodyOverDiameter * CapsuleSteps), fine);
        if (!capsules.TryGetValue(key, out var m))
        {
            m = fine ? Upload(BuildCapsule(bodyOverDiameter, FineRings, FineSegments)) : Upload(BuildCapsule(bodyOverDiameter, Rings, Segments));
            capsules[key] = m;
        }
        return m;
    }

    // ---- building, in the game's handedness; Upload mirrors z ----

    // One builder for every mesh, its lists kept: a capsule of a new length seen mid-game makes no garbage.
    private static readonly Builder Shared = new();

    private sealed class Builder
    {
        public readonly List<Vector3> Positions = new();
        public readonly List<Vector3> Normals = new();
        public readonly List<ushort> Indices = new();
        public readonly List<int> RowStart = new();
        public readonly List<ushort> Kept = new();

        public Builder Begin()
        {
            Positions.Clear(); Normals.Clear(); Indices.Clear(); RowStart.Clear(); Kept.Clear();
            return this;
        }

        public int Vertex(Vector3 p, Vector3 n)
        {
            Positions.Add(p);
            Normals.Add(n);
            return Positions.Count - 1;
        }

        /// <summary>A triangle; Upload turns it to face outward.</summary>
        public void Triangle(int a, int b, int c)
        {
            Indices.Add((ushort)a); Indices.Add((ushort)b); Indices.Add((ushort)c);
        }
    }

    /// <summary>A sphere split at the equator, the halves pushed apart by the body length (0: a plain sphere).</summary>
    private static Builder BuildCapsule(float body, int rings, int segments)
    {
        var b = Shared.Begin();
        // An even number of rings puts one ring on the equator; it is doubled there so each half keeps its normals.
        int half = Math.Max(1, rings / 2);
        var rowStart = b.RowStart;
        for (int r = 0; r <= 2 * half; r++)
        {
            float phi = MathF.PI * r / (2 * half); // 0 at the top
            float y = 0.5f * MathF.Cos(phi), ring = 0.5f * MathF.Sin(phi);
            for (int copy = 0; copy < (r == half && body > 0 ? 2 : 1); copy++)
            {
                // The top half (and the equator's first copy) sits up by half the body.
                float lift = body > 0 ? (r < half || (r == half && copy == 0) ? body / 2 : -body / 2) : 0f;
                rowStart.Add(b.Positions.Count);
                for (int s = 0; s <= segments; s++)
                {
                    float theta = 2 * MathF.PI * s / segments;
                    var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                    b.Vertex(new Vector3(ring * MathF.Cos(theta), y + lift, ring * MathF.Sin(theta)), n);
                }
            }
        }
        for (int row = 0; row + 1 < rowStart.Count; row++)
        {
            int a0 = rowStart[row], b0 = rowStart[row + 1];
            for (int s = 0; s < segments; s++)
            {
                int a = a0 + s, a1 = a0 + s + 1, c = b0 + s, c1 = b0 + s + 1;
                b.Triangle(a, a1, c);
                b.Triangle(a1, c1, c);
            }
        }
        return b;
    }

    /// <summary>A cylinder (top radius 0.5) or a cone (top radius 0) from y = -0.5 to 0.5, with flat ends.</summary>
    private static Builder BuildCylinder(int sides, float topRadius)
    {
        var b = Shared.Begin();
        const float bottomRadius = 0.5f;
        // The side's normal leans up by the slope (a cone's faces look a little upward).
        float slope = bottomRadius - topRadius;
        for (int s = 0; s <= sides; s++)
        {
            float theta = 2 * MathF.PI * s / sides;
            float cx = MathF.Cos(theta), cz = MathF.Sin(theta);
            var n = Vector3.Normalize(new Vector3(cx, slope, cz));
            b.Vertex(new Vector3(cx * bottomRadius, -0.5f, cz * bottomRadius), n);
            b.Vertex(new Vector3(cx * topRadius, 0.5f, cz * topRadius), n);
        }
        for (int s = 0; s < sides; s++)
        {
            int lo = 2 * s, hi = lo + 1, lo1 = lo + 2, hi1 = lo + 3;
            b.Triangle(lo, hi, lo1);
            b.Triangle(hi, hi1, lo1);
        }
        Cap(b, sides, -0.5f, bottomRadius, down: true);
        if (topRadius > 0) Cap(b, sides, 0.5f, topRadius, down: false);
        return b;
    }

    private static void Cap(Builder b, int sides, float y, float radius, bool down)
    {
        var n = down ? -Vector3.UnitY : Vector3.UnitY;
        int centre = b.Vertex(new Vector3(0, y, 0), n);
        int first = b.Positions.Count;
        for (int s = 0; s <= sides; s++)
        {
            float theta = 2 * MathF.PI * s / sides;
            b.Vertex(new Vector3(MathF.Cos(theta) * radius, y, MathF.Sin(theta) * radius), n);
        }
        for (int s = 0; s < sides; s++)
        {
            if (down) b.Triangle(centre, first + s + 1, first + s);
            else b.Triangle(centre, first + s, first + s + 1);
        }
    }

    private static readonly Vector3[] CubeAxes = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };

    private static Builder BuildCube()
    {
        var b = Shared.Begin();
        foreach (var n in CubeAxes)
        {
            // Two axes across the face, so that u x v points along the normal.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            int i0 = b.Vertex(0.5f * (n - u - v), n);
            int i1 = b.Vertex(0.5f * (n + u - v), n);
            int i2 = b.Vertex(0.5f * (n + u + v), n);
            int i3 = b.Vertex(0.5f * (n - u + v), n);
            b.Triangle(i0, i1, i2);
            b.Triangle(i0, i2, i3);
        }
        return b;
    }

    private static Builder BuildPlane()
    {
        var b = Shared.Begin();
        var n = Vector3.UnitY;
        int i0 = b.Vertex(new Vector3(-0.5f, 0, -0.5f), n);
        int i1 = b.Vertex(new Vector3(0.5f, 0, -0.5f), n);
        int i2 = b.Vertex(new Vector3(0.5f, 0, 0.5f), n);
        int i3 = b.Vertex(new Vector3(-0.5f, 0, 0.5f), n);
        b.Triangle(i0, i2, i1);
        b.Triangle(i0, i3, i2);
        return b;
    }

    /// <summary>A mesh with room for its positions, normals, colours and indices, to be filled and uploaded.</summary>
    internal static Mesh Allocated(int vertexCount, int triangleCount)
    {
        var mesh = new Mesh(vertexCount, triangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        return mesh;
    }

    private static Mesh Upload(Builder b)
    {
        // In Raylib's space: each triangle turned to face along its corners' normals (the shader lights the back
        // of a face as its inside), and the slivers at a sphere's poles and a cone's tip dropped.
        var pos = b.Positions;
        var nrm = b.Normals;
        for (int i = 0; i < pos.Count; i++) { pos[i] = Handedness.ToRaylib(pos[i]); nrm[i] = Handedness.ToRaylib(nrm[i]); }
        var tris = b.Kept;
        for (int t = 0; t < b.Indices.Count; t += 3)
        {
            ushort i0 = b.Indices[t], i1 = b.Indices[t + 1], i2 = b.Indices[t + 2];
            var face = Vector3.Cross(pos[i1] - pos[i0], pos[i2] - pos[i0]);
            if (face.LengthSquared() < 1e-12f) continue;
            if (Vector3.Dot(face, nrm[i0] + nrm[i1] + nrm[i2]) < 0) (i1, i2) = (i2, i1);
            tris.Add(i0); tris.Add(i1); tris.Add(i2);
        }
        var mesh = Allocated(pos.Count, tris.Count / 3);
        var verts = (Vector3*)mesh.Vertices;
        var normals = (Vector3*)mesh.Normals;
        var colors = (Raylib_cs.Color*)mesh.Colors;
        for (int i = 0; i < pos.Count; i++)
        {
            verts[i] = pos[i];
            normals[i] = nrm[i];
            colors[i] = Raylib_cs.Color.White;
        }
        for (int i = 0; i < tris.Count; i++) mesh.Indices[i] = tris[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var m in new[] { Cube, Sphere, FineSphere, Cylinder, FineCylinder, Cone, FineCone, Plane }) Raylib.UnloadMesh(m);
        foreach (var m in capsules.Values) Raylib.UnloadMesh(m);
        capsules.Clear();
    }
}
