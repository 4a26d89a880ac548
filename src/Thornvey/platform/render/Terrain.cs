namespace Thornvey.Platform;

/// <summary>A height-field ground. Heights are in metres above the object's y, on a square grid.</summary>
public sealed class Terrain : Component
{
    /// <summary>Samples per side.</summary>
    public int resolution = 65;
    /// <summary>Width and depth in metres; the object's position is the corner at (0, 0).</summary>
    public float sizeX = 200f, sizeZ = 200f;
    public float[] heights = Array.Empty<float>();
    public Color color = new(0.35f, 0.55f, 0.25f);
    public Color steepColor = new(0.45f, 0.38f, 0.28f);
    public Color sandColor = new(0.82f, 0.74f, 0.52f);
    /// <summary>World height at or below which the ground is drawn as sand (lake shores).</summary>
    public float sandHeight = float.NegativeInfinity;
    /// <summary>Bumped whenever heights change, so the renderer and physics rebuild.</summary>
    public int version;

    public float Height(int ix, int iz) => heights[Math.Clamp(iz, 0, resolution - 1) * resolution + Math.Clamp(ix, 0, resolution - 1)];

    /// <summary>Ground height at a world point (bilinear), relative to the world, not the terrain.</summary>
    public float SampleHeight(Vector3 world)
    {
        var o = transform.position;
        float fx = (world.X - o.X) / sizeX * (resolution - 1);
        float fz = (world.Z - o.Z) / sizeZ * (resolution - 1);
        fx = Math.Clamp(fx, 0, resolution - 1);
        fz = Math.Clamp(fz, 0, resolution - 1);
        int x0 = Math.Min((int)fx, resolution - 2), z0 = Math.Min((int)fz, resolution - 2);
        float tx = fx - x0, tz = fz - z0;
        float h00 = Height(x0, z0), h10 = Height(x0 + 1, z0), h01 = Height(x0, z0 + 1), h11 = Height(x0 + 1, z0 + 1);
        float h = (h00 * (1 - tx) + h10 * tx) * (1 - tz) + (h01 * (1 - tx) + h11 * tx) * tz;
        return o.Y + h;
    }

    public Vector3 SampleNormal(Vector3 world)
    {
        float e = sizeX / (resolution - 1);
        float hl = SampleHeight(world - new Vector3(e, 0, 0)), hr = SampleHeight(world + new Vector3(e, 0, 0));
        float hd = SampleHeight(world - new Vector3(0, 0, e)), hu = SampleHeight(world + new Vector3(0, 0, e));
        return Vector3.Normalize(new Vector3(hl - hr, 2 * e, hd - hu));
    }

    public bool Contains(Vector3 world)
    {
        var o = transform.position;
        return world.X >= o.X && world.X <= o.X + sizeX && world.Z >= o.Z && world.Z <= o.Z + sizeZ;
    }

    /// <summary>Fills the height grid from a function of world x and z (scene authoring).</summary>
    public void Fill(Func<float, float, float> heightAt)
    {
        heights = new float[resolution * resolution];
        var o = transform.position;
        for (int z = 0; z < resolution; z++)
            for (int x = 0; x < resolution; x++)
                heights[z * resolution + x] = heightAt(o.X + x * sizeX / (resolution - 1), o.Z + z * sizeZ / (resolution - 1)) - o.Y;
        version++;
    }
}
