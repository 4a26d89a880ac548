namespace Thornvey.Platform;

/// <summary>Seedable random numbers for the game.</summary>
public sealed class GameRandom
{
    private Random rng;
    public GameRandom(int seed) { rng = new Random(seed); }
    public void Reseed(int seed) => rng = new Random(seed);
    /// <summary>Float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)rng.NextDouble() * (max - min);
    /// <summary>Int in [min, max) (max excluded, as lists are indexed).</summary>
    public int Range(int min, int max) => max <= min ? min : rng.Next(min, max);
    public float value => (float)rng.NextDouble();
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }
    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }
}
