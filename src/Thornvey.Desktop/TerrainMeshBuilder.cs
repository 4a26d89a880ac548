using System.Numerics;
using Raylib_cs;
using Thornvey.Platform;
using GameColor = Thornvey.Platform.Color;

namespace Thornvey.Desktop;

/// <summary>
/// Turns a terrain's height grid into square pieces of indexed mesh with smooth normals and colours,
/// already in Raylib's handedness and relative to the terrain's corner.
/// </summary>
internal static class TerrainMeshBuilder
{
    /// <summary>Cells along a side of one drawn piece: the pieces out of view are not drawn.</summary>
    public const int PieceCells = 16;

    /// <summary>One drawn piece of a terrain, and its bounding sphere relative to the terrain's corner (game space).</summary>
    public readonly record struct Piece(Mesh Mesh, Vector3 Centre, float Radius);

    public static unsafe bool TryBuild(Terrain terrain, Logger log, List<Piece> pieces)
    {
        int res = terrain.resolution;
        if (res < 2 || terrain.heights.Length != res * res || terrain.sizeX <= 0 || terrain.sizeZ <= 0)
        {
            log.Warning($"Terrain on '{terrain.gameObject.Path}' has no usable height grid " +
                        $"(resolution {res}, {terrain.heights.Length} heights); it is not drawn");
            return false;
        }

        float dx = terrain.sizeX / (res - 1), dz = terrain.sizeZ / (res - 1);
        float baseY = terrain.transform.position.Y;
        float min = float.MaxValue, max = float.MinValue;
        foreach (var h in terrain.heights) { min = MathF.Min(min, h); max = MathF.Max(max, h); }
        float span = MathF.Max(max - min, 0.001f);

        // Per-corner normal and colour, so slopes and shore lines blend instead of stepping per triangle.
        var cornerNormal = new Vector3[res * res];
        var cornerColor = new Raylib_cs.Color[res * res];
        for (int iz = 0; iz < res; iz++)
            for (int ix = 0; ix < res; ix++)
            {
                float hl = terrain.Height(ix - 1, iz), hr = terrain.Height(ix + 1, iz);
                float hd = terrain.Height(ix, iz - 1), hu = terrain.Height(ix, iz + 1);
                // Game-space normal from central differences, then mirrored into Raylib's frame.
                var n = Vector3.Normalize(new Vector3((hl - hr) / (2 * dx), 1f, (hd - hu) / (2 * dz)));
                float h = terrain.Height(ix, iz);
                cornerNormal[iz * res + ix] = Handedness.ToRaylib(n);
                cornerColor[iz * res + ix] = SceneRenderer.ToRl(GroundColor(terrain, n.Y, baseY + h, (h - min) / span));
            }

        // Indexed pieces: each grid corner is shaded once per piece, not once for each of its six triangles.
        int cells = res - 1;
        for (int pz = 0; pz < cells; pz += PieceCells)
            for (int px = 0; px < cells; px += PieceCells)
            {
                int w = Math.Min(PieceCells, cells - px), d = Math.Min(PieceCells, cells - pz);
                var mesh = UnitMeshes.Allocated((w + 1) * (d + 1), w * d * 2);
                var verts = (Vector3*)mesh.Vertices;
                var normals = (Vector3*)mesh.Normals;
                var colors = (Raylib_cs.Color*)mesh.Colors;
                float lo = float.MaxValue, hi = float.MinValue;
                int v = 0;
                for (int z = 0; z <= d; z++)
                    for (int x = 0; x <= w; x++)
                    {
                        int gx = px + x, gz = pz + z, i = gz * res + gx;
                        // Mirrored z (Raylib is right-handed): corner (x, z) sits at (x, h, -z).
                        verts[v] = new Vector3(gx * dx, terrain.heights[i], -(gz * dz));
                        normals[v] = cornerNormal[i];
                        colors[v] = cornerColor[i];
                        lo = MathF.Min(lo, terrain.heights[i]);
                        hi = MathF.Max(hi, terrain.heights[i]);
                        v++;
                    }
                int k = 0;
                for (int z = 0; z < d; z++)
                    for (int x = 0; x < w; x++)
                        foreach (var (cx, cz) in CellCorners)
                            mesh.Indices[k++] = (ushort)((z + cz) * (w + 1) + x + cx);
                Raylib.UploadMesh(ref mesh, false);
                var half = new Vector3(w * dx / 2, (hi - lo) / 2, d * dz / 2);
                pieces.Add(new Piece(mesh, new Vector3(px * dx, lo, pz * dz) + half, half.Length()));
            }
        return true;
    }

    // Two triangles per cell, counter-clockwise seen from above once z is mirrored.
    private static readonly (int, int)[] CellCorners = { (0, 0), (1, 0), (0, 1), (1, 0), (1, 1), (0, 1) };

    /// <summary>Grass on the flat, rock on slopes, sand at the water line; a little lighter higher up.</summary>
    public static GameColor GroundColor(Terrain terrain, float normalY, float world, float height01)
    {
        float steep = SmoothStep(0.82f, 0.6f, normalY);
        var c = GameColor.Lerp(terrain.color, terrain.steepColor, steep);
        if (world <= terrain.sandHeight + 0.4f)
            c = GameColor.Lerp(c, terrain.sandColor, SmoothStep(terrain.sandHeight + 0.4f, terrain.sandHeight, world));
        float tint = 0.9f + 0.2f * height01;
        return new GameColor(c.r * tint, c.g * tint, c.b * tint, 1f);
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
