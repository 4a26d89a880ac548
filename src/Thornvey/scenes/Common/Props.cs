/*
 * Fills a level with trees and then rocks by drawing random points and keeping those that pass the
 * placement tests. Scatter runs both loops, TryPick proposes and tests a point, and Tree and Rock
 * build the shapes. One seeded generator and one list of taken points serve both loops, so the
 * order of the draws is part of the result: adding, removing or moving a draw changes everything
 * placed after it. The terrain must be built first, because points are tested against its height
 * and set on it.
 */
namespace Thornvey.Scenes.Common;

/// <summary>Trees and rocks made of shapes, scattered with a fixed seed so every load looks the same.</summary>
public static class Props
{
    /// <summary>
    /// Least distance in metres between the centres of two props, whatever their scale.
    /// </summary>
    private const float Spacing = 3.5f;

    /// <summary>
    /// Scatters the props under a "Props" object; the spots (world x, z, radius) stay free. The first few of
    /// each kind go in a ring 9 to 28 m around <paramref name="den"/>, on its north side.
    /// </summary>
    public static GameObject Scatter(SceneBuilder b, LevelGround g, ScatterSpec s, Vector2 den, params (Vector2 at, float radius)[] clear)
    {
        var root = b.Object("Props");
        var rng = new Random(s.seed);
        // Sampling this noise takes no draws from rng.
        var groves = new ValueNoise(s.seed + 1);
        var trunk = Shapes.Paint("Trunk", s.trunk);
        var leaves = Shapes.Paint("Leaves", s.leaves);
        var leavesDark = Shapes.Paint("LeavesDark", Color.Lerp(s.leaves, Color.Black, 0.18f));
        var rock = Shapes.Paint("Rock", s.rock);
        var taken = new List<Vector2>();

        int placed = 0;
        // Gives up after 40 tries per wanted tree, so crowded or wet ground yields fewer trees
        // rather than an endless loop: 50 trees get at most 2000 tries.
        for (int tries = 0; placed < s.trees && tries < s.trees * 40; tries++)
        {
            if (!TryPick(g, s, clear, rng, taken, placed < s.treesNearDen ? den : null, out var p)) continue;
            // Thins the trees outside groves: noise 0.2 keeps a point with chance 0.4, noise 0.8
            // with 0.85. Trees near the den skip the test, and with it the draw.
            if (placed >= s.treesNearDen && rng.NextDouble() > 0.25 + 0.75 * groves.Sum(p.X, p.Y, s.groveWavelength, 2)) continue;
            float scale = 0.8f + (float)rng.NextDouble() * 0.5f;
            var t = Tree(b, root.transform, $"Tree{placed:00}", g.OnGround(p.X, p.Y), s.tree, trunk, rng.Next(2) == 0 ? leaves : leavesDark);
            t.transform.localScale = new Vector3(scale);
            t.transform.localRotation = MathX.Euler(0, (float)rng.NextDouble() * 360f, 0);
            taken.Add(p);
            placed++;
        }

        // Only the count restarts; taken still holds the trees, so rocks keep their distance from
        // them too.
        placed = 0;
        for (int tries = 0; placed < s.rocks && tries < s.rocks * 40; tries++)
        {
            if (!TryPick(g, s, clear, rng, taken, placed < s.rocksNearDen ? den : null, out var p)) continue;
            // Multiplying two draws favours small rocks: the scale runs from 0.6 to 2.8 but
            // averages about 1.15.
            float scale = 0.6f + (float)(rng.NextDouble() * rng.NextDouble()) * 2.2f;
            Rock(b, root.transform, $"Rock{placed:00}", g.OnGround(p.X, p.Y), scale, (float)rng.NextDouble() * 360f, rng.Next(3) == 0, rock);
            taken.Add(p);
            placed++;
        }
        return root;
    }

    /// <summary>
    /// Draws one point and tests it; on false, p holds the rejected point and the caller must draw
    /// again. The caller also adds accepted points to taken.
    /// </summary>
    private static bool TryPick(LevelGround g, ScatterSpec s, (Vector2 at, float radius)[] clear, Random rng, List<Vector2> taken, Vector2? near, out Vector2 p)
    {
        if (near is Vector2 c)
        {
            // The angle is measured from +z, which is north, and reaches 108 degrees to either
            // side, so the arc runs slightly past due east and west.
            float a = ((float)rng.NextDouble() - 0.5f) * MathF.PI * 1.2f, r = 9f + (float)rng.NextDouble() * 19f;
            p = c + new Vector2(MathF.Sin(a), MathF.Cos(a)) * r;
        }
        else
        {
            // The map is centred on the origin: size 240 with a margin of 20 gives coordinates
            // from -100 to 100.
            float span = g.layout.size - 2 * s.edgeMargin;
            p = new Vector2(g.Min + s.edgeMargin + (float)rng.NextDouble() * span, g.Min + s.edgeMargin + (float)rng.NextDouble() * span);
        }
        if (!g.IsDry(p.X, p.Y, 0.4f)) return false;
        foreach (var (at, radius) in clear) if (Vector2.Distance(at, p) < radius) return false;
        foreach (var q in taken) if (Vector2.DistanceSquared(q, p) < Spacing * Spacing) return false;
        return true;
    }

    /// <summary>A tree standing at a ground point; its origin is at the foot of the trunk.</summary>
    public static GameObject Tree(SceneBuilder b, Transform parent, string name, Vector3 at, TreeKind kind, Material trunk, Material leaves)
    {
        // With the origin at the foot, the scale and turn that Scatter applies later leave the
        // tree standing on its ground point.
        var t = b.Object(name, at, parent).transform;
        // A new TreeKind needs its own case, or only the bare root is built.
        switch (kind)
        {
            case TreeKind.Acacia:
                Shapes.Part(b, t, "Trunk", PrimitiveShape.Cylinder, new(0, 1.6f, 0), new(0.35f, 3.4f, 0.35f), trunk);
                Shapes.Part(b, t, "Crown", PrimitiveShape.Cylinder, new(0, 3.5f, 0), new(5.2f, 0.7f, 5.2f), leaves);
                Shapes.Part(b, t, "CrownTop", PrimitiveShape.Cylinder, new(0.6f, 3.95f, -0.3f), new(3.2f, 0.6f, 3.2f), leaves);
                break;
            case TreeKind.SwampTree:
                Shapes.Part(b, t, "Trunk", PrimitiveShape.Cylinder, new(0, 2f, 0), new(0.6f, 4.2f, 0.6f), trunk);
                Shapes.Part(b, t, "Crown", PrimitiveShape.Sphere, new(0, 4.8f, 0), new(4.2f, 3f, 4.2f), leaves);
                Shapes.Part(b, t, "CrownLeft", PrimitiveShape.Sphere, new(1.4f, 4.1f, 0.6f), new(2.8f, 2.2f, 2.8f), leaves);
                Shapes.Part(b, t, "CrownRight", PrimitiveShape.Sphere, new(-1.2f, 4.3f, -0.7f), new(2.6f, 2f, 2.6f), leaves);
                break;
            case TreeKind.Pine:
                Shapes.Part(b, t, "Trunk", PrimitiveShape.Cylinder, new(0, 1.2f, 0), new(0.45f, 2.4f, 0.45f), trunk);
                Shapes.Part(b, t, "Crown", PrimitiveShape.Cone, new(0, 3.4f, 0), new(3.6f, 3.2f, 3.6f), leaves);
                Shapes.Part(b, t, "CrownMid", PrimitiveShape.Cone, new(0, 5f, 0), new(2.8f, 2.8f, 2.8f), leaves);
                Shapes.Part(b, t, "CrownTop", PrimitiveShape.Cone, new(0, 6.5f, 0), new(1.8f, 2.4f, 1.8f), leaves);
                break;
            case TreeKind.Palm:
                const float tilt = 12f, len = 4.2f;
                float sin = MathF.Sin(tilt * MathX.Deg2Rad), cos = MathF.Cos(tilt * MathX.Deg2Rad);
                // A part is placed by its middle, so the trunk's centre lies half its length along
                // the lean, which keeps the foot at the origin. The crown goes at the full length,
                // about (-0.87, 4.11, 0).
                Shapes.Part(b, t, "Trunk", PrimitiveShape.Cylinder, new(-sin * len * 0.5f, cos * len * 0.5f, 0), new(0.35f, len, 0.35f), trunk, new(0, 0, tilt));
                var top = new Vector3(-sin * len, cos * len, 0);
                Shapes.Part(b, t, "Fronds", PrimitiveShape.Sphere, top + new Vector3(0, 0.2f, 0), new(5.4f, 0.6f, 5.4f), leaves);
                Shapes.Part(b, t, "FrondsTop", PrimitiveShape.Sphere, top + new Vector3(0, 0.5f, 0), new(2.4f, 0.7f, 2.4f), leaves);
                break;
        }
        b.Add<Occluder>(t.gameObject);
        return t.gameObject;
    }

    /// <summary>A boulder half sunk into the ground, sometimes with a smaller stone beside it.</summary>
    public static GameObject Rock(SceneBuilder b, Transform parent, string name, Vector3 at, float scale, float yaw, bool pair, Material rock)
    {
        var t = b.Object(name, at, new Vector3(0, yaw, 0), parent).transform;
        // Scale is worked into each position and size here, while the root carries only the yaw.
        // Before the slight tilt, the boulder spans -0.35 to 0.75 times scale in height.
        Shapes.Part(b, t, "Boulder", PrimitiveShape.Sphere, new(0, 0.2f * scale, 0), new Vector3(1.6f, 1.1f, 1.3f) * scale, rock, new(8, 0, 5));
        if (pair)
            Shapes.Part(b, t, "Stone", PrimitiveShape.Sphere, new(0.95f * scale, 0.05f * scale, 0.4f * scale), new Vector3(0.8f, 0.55f, 0.7f) * scale, rock, new(0, 30, 10));
        b.Add<Occluder>(t.gameObject);
        return t.gameObject;
    }
}
