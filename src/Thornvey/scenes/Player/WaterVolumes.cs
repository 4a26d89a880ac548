using Thornvey.Scenes.Common;

namespace Thornvey.Scenes;

/// <summary>
/// Trigger volumes in a level's water, on the "Water" layer, tagged for what uses them: "Swim" for the
/// crocodile's swim sensor, "WaterBottom" for the bear's water detector. Each lake gets one box inside its shore;
/// each river stretch gets a box along it, running on past the bends so that a bend has water under it too. River
/// boxes stay out of the lakes' boxes. The top is the water's surface.
/// </summary>
public static class WaterVolumes
{
    /// <summary>Share of a lake's radius that the box's half side takes (the shore wobbles inward to 0.8).</summary>
    private const float LakeInset = 0.5f;
    /// <summary>Share of a river's width that its boxes take.</summary>
    private const float RiverInset = 0.75f;
    /// <summary>Over a wading floor the banks drop steeply to it, so less of a river's width is water.</summary>
    private const float WadingRiverInset = 0.5f;

    public static GameObject Build(SceneBuilder b, LevelGround g, string tag)
    {
        var root = b.Object("WaterVolumes");
        float top = g.layout.waterLevel;
        float depth = g.layout.waterDepth + 1.5f;
        int n = 0;
        foreach (var w in g.layout.water)
        {
            switch (w)
            {
                case Lake lake:
                    float side = 2f * LakeInset * lake.radius;
                    Volume(b, root, tag, ref n, new Vector3(lake.center.X, top, lake.center.Y), 0f, new Vector3(side, depth, side));
                    break;
                case River river:
                    float width = (g.layout.wadingDepth is null ? RiverInset : WadingRiverInset) * river.width;
                    for (int i = 0; i + 1 < river.path.Length; i++)
                    {
                        var a = river.path[i];
                        var c = river.path[i + 1];
                        float length = Vector2.Distance(a, c);
                        var dir = (c - a) / length;
                        var (inFrom, inTo) = InsideRim(g, a, c);
                        // Past a bend each box reaches on by half its width, so the two boxes cover the bend's
                        // round water between them; there they overlap, which the swim sensor allows for.
                        float trimStart = MathF.Max(MathF.Max(i > 0 ? -width * 0.5f : 0f, OutOfLakes(g, a, dir, width)), inFrom * length);
                        float trimEnd = MathF.Max(MathF.Max(i + 2 < river.path.Length ? -width * 0.5f : 0f, OutOfLakes(g, c, -dir, width)), (1f - inTo) * length);
                        if (length - trimStart - trimEnd <= 1f) continue;
                        var mid = a + dir * (trimStart + (length - trimStart - trimEnd) * 0.5f);
                        float yaw = MathF.Atan2(dir.X, dir.Y) * MathX.Rad2Deg;
                        Volume(b, root, tag, ref n, new Vector3(mid.X, top, mid.Y), yaw, new Vector3(width, depth, length - trimStart - trimEnd));
                    }
                    break;
            }
        }
        return root;
    }

    /// <summary>
    /// The part of a stretch (as fractions from <paramref name="a"/> to <paramref name="c"/>) that stays clear of
    /// the border ridges, which rise out of the water where a river runs off the map.
    /// </summary>
    private static (float from, float to) InsideRim(LevelGround g, Vector2 a, Vector2 c)
    {
        float inner = g.Max - g.layout.ridgeWidth * 1.5f;
        float from = 0f, to = 1f;
        var d = c - a;
        foreach (var (p, v) in new[] { (a.X, d.X), (a.Y, d.Y) })
        {
            if (MathF.Abs(v) < 1e-6f)
            {
                if (MathF.Abs(p) > inner) return (1f, 0f);
                continue;
            }
            float t0 = (-inner - p) / v, t1 = (inner - p) / v;
            if (t0 > t1) (t0, t1) = (t1, t0);
            from = MathF.Max(from, t0);
            to = MathF.Min(to, t1);
        }
        return (from, to);
    }

    /// <summary>How far from <paramref name="from"/> along <paramref name="dir"/> a river box must start to stay out of the lakes' boxes.</summary>
    private static float OutOfLakes(LevelGround g, Vector2 from, Vector2 dir, float width)
    {
        float start = 0f;
        foreach (var w in g.layout.water)
        {
            if (w is not Lake lake) continue;
            // The river's box is as wide as the river: keep its corners out too.
            float half = LakeInset * lake.radius + width * 0.5f;
            var p = from - lake.center;
            if (MathF.Abs(p.X) >= half || MathF.Abs(p.Y) >= half) continue;
            float exit = float.MaxValue;
            if (MathF.Abs(dir.X) > 1e-6f) exit = MathF.Min(exit, (MathF.CopySign(half, dir.X) - p.X) / dir.X);
            if (MathF.Abs(dir.Y) > 1e-6f) exit = MathF.Min(exit, (MathF.CopySign(half, dir.Y) - p.Y) / dir.Y);
            start = MathF.Max(start, exit);
        }
        return start;
    }

    private static void Volume(SceneBuilder b, GameObject root, string tag, ref int n, Vector3 topCentre, float yaw, Vector3 size)
    {
        var go = b.Object("WaterVolume" + n++, topCentre, new Vector3(0, yaw, 0), root.transform);
        go.tag = tag;
        go.layer = Layers.Water;
        b.Add<BoxCollider>(go, c =>
        {
            c.isTrigger = true;
            c.size = size;
            c.center = new Vector3(0, -size.Y * 0.5f, 0);
        });
    }
}
