namespace Thornvey.Scenes.Common;

/// <summary>
/// Seeded lattice value noise, smoothly interpolated; the same seed always gives the same ground,
/// on every machine, so a scene looks the same on each load.
/// </summary>
public readonly struct ValueNoise
{
    private readonly uint seed;

    public ValueNoise(int seed) { this.seed = unchecked((uint)seed * 0x9E3779B1u + 0x7F4A7C15u); }

    /// <summary>Noise in 0..1 at a point, one lattice cell per unit.</summary>
    public float Sample(float x, float z)
    {
        int x0 = (int)MathF.Floor(x), z0 = (int)MathF.Floor(z);
        float tx = Smooth(x - x0), tz = Smooth(z - z0);
        float a = Lattice(x0, z0), b = Lattice(x0 + 1, z0), c = Lattice(x0, z0 + 1), d = Lattice(x0 + 1, z0 + 1);
        float ab = a + (b - a) * tx, cd = c + (d - c) * tx;
        return ab + (cd - ab) * tz;
    }

    /// <summary>A sum of octaves (each half as strong and twice as fine), normalised to 0..1.
    /// <paramref name="wavelength"/> is the size in metres of the coarsest features.</summary>
    public float Sum(float x, float z, float wavelength, int octaves = 4)
    {
        float total = 0, weight = 0, amp = 1, freq = 1f / wavelength;
        for (int i = 0; i < octaves; i++)
        {
            // Each octave is shifted so the lattices do not line up at the origin.
            total += amp * Sample(x * freq + i * 17.31f, z * freq - i * 11.73f);
            weight += amp;
            amp *= 0.5f;
            freq *= 2f;
        }
        return total / weight;
    }

    private float Lattice(int x, int z)
    {
        unchecked
        {
            uint h = seed ^ ((uint)x * 0x85EBCA77u);
            h = (h << 13 | h >> 19) * 5u + 0xE6546B64u;
            h ^= (uint)z * 0xC2B2AE3Du;
            h ^= h >> 16; h *= 0x85EBCA6Bu;
            h ^= h >> 13; h *= 0xC2B2AE35u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777215f;
        }
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>0 below <paramref name="edge0"/>, 1 above <paramref name="edge1"/>, smooth between.</summary>
    public static float SmoothStep(float edge0, float edge1, float v)
    {
        float t = MathX.Clamp01((v - edge0) / (edge1 - edge0));
        return t * t * (3f - 2f * t);
    }
}
