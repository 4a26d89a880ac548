namespace Thornvey.Scenes.Common;

/// <summary>A built ground: the terrain and the shape of the map, for placing things on it.</summary>
public sealed class LevelGround
{
    public GroundSpec layout { get; }
    public Terrain terrain { get; }
    public float Min => -layout.size * 0.5f;
    public float Max => layout.size * 0.5f;

    private LevelGround(GroundSpec layout, Terrain terrain) { this.layout = layout; this.terrain = terrain; }

    public float HeightAt(float x, float z) => terrain.SampleHeight(new Vector3(x, 0, z));
    public Vector3 OnGround(float x, float z) => new(x, HeightAt(x, z), z);
    /// <summary>Land above the sand line by a margin (trees and dens stand there).</summary>
    public bool IsDry(float x, float z, float margin = 0.3f) => HeightAt(x, z) > layout.SandHeight + margin;

    /// <summary>
    /// The map is centred on the world origin. Builds the terrain ("Terrain", layer Ground), one water surface
    /// over all the water ("Water"), and four invisible walls on the edges ("Wall").
    /// </summary>
    public static LevelGround Build(SceneBuilder b, GroundSpec layout)
    {
        float half = layout.size * 0.5f;
        var go = b.Object("Terrain", new Vector3(-half, 0, -half));
        go.tag = "Ground";
        go.layer = Layers.Ground;
        var terrain = b.Add<Terrain>(go, t =>
        {
            t.resolution = layout.resolution;
            t.sizeX = t.sizeZ = layout.size;
            t.color = layout.grass;
            t.steepColor = layout.steep;
            t.sandColor = layout.sand;
            t.sandHeight = layout.SandHeight;
        });
        var noise = new ValueNoise(layout.seed);
        terrain.Fill((x, z) => HeightAt(layout, noise, x, z));
        // Ground rays (creatures standing on the land) and the ragdolls' falls meet it.
        b.Add<TerrainCollider>(go);
        var ground = new LevelGround(layout, terrain);
        if (layout.water.Count > 0) WaterSurface(b, ground);
        Walls(b, layout.size);
        return ground;
    }

    private static float HeightAt(GroundSpec s, in ValueNoise noise, float x, float z)
    {
        float half = s.size * 0.5f;
        float hills = noise.Sum(x, z, s.hillWavelength);
        float fromPlay = Vector2.Distance(new Vector2(x, z), s.playCenter);
        float keep = MathX.LerpUnclamped(s.playFlatness, 1f, ValueNoise.SmoothStep(s.playRadius, s.playRadius + 30f, fromPlay));
        // Summed noise bunches around 0.5; stretching its middle gives real hills, and its low end stays
        // on the plains, so valleys never dip under the water.
        float h = s.baseHeight + s.hillHeight * ValueNoise.SmoothStep(0.32f, 0.72f, hills) * keep
            + s.bumpHeight * noise.Sample(x / 7f - 31f, z / 7f + 31f);

        float wet = 0f;
        foreach (var w in s.water) wet = MathF.Max(wet, w.Wetness(x, z, noise));
        h = MathX.LerpUnclamped(h, s.waterLevel - s.waterDepth, wet);
        if (s.wadingDepth is { } wading) h = MathF.Max(h, s.waterLevel - wading);

        float edge = MathF.Min(MathF.Min(x + half, half - x), MathF.Min(z + half, half - z));
        float wobble = noise.Sample(x / 31f + 9f, z / 31f - 9f);
        float rim = 1f - ValueNoise.SmoothStep(0f, s.ridgeWidth * (0.6f + 0.8f * wobble), edge);
        h += s.ridgeHeight * rim * (0.7f + 0.6f * wobble);
        return h;
    }

    private static void WaterSurface(SceneBuilder b, LevelGround g)
    {
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        foreach (var w in g.layout.water) { var (lo, hi) = w.Bounds; min = Vector2.Min(min, lo); max = Vector2.Max(max, hi); }
        min = Vector2.Max(min, new Vector2(g.Min)); max = Vector2.Min(max, new Vector2(g.Max));
        var mid = (min + max) * 0.5f; var extent = max - min;
        var go = b.Object("Water", new Vector3(mid.X, g.layout.waterLevel, mid.Y));
        go.layer = Layers.Water;
        b.Add<ShapeRenderer>(go, r =>
        {
            r.shape = PrimitiveShape.Plane;
            r.size = new Vector3(extent.X, 0, extent.Y);
            r.material = new Material("Water", g.layout.waterColor);
            r.castShadows = false;
        });
    }

    private static void Walls(SceneBuilder b, float size)
    {
        const float height = 60f, thick = 2f;
        float half = size * 0.5f, len = size + 2 * thick;
        var walls = b.Object("Walls");
        (string name, Vector3 pos, Vector3 box)[] sides =
        {
            ("WallNorth", new(0, 0, half + thick * 0.5f), new(len, height, thick)),
            ("WallSouth", new(0, 0, -half - thick * 0.5f), new(len, height, thick)),
            ("WallEast", new(half + thick * 0.5f, 0, 0), new(thick, height, len)),
            ("WallWest", new(-half - thick * 0.5f, 0, 0), new(thick, height, len)),
        };
        foreach (var (name, pos, box) in sides)
        {
            var w = b.Object(name, pos, walls.transform);
            w.tag = "Wall";
            b.Add<BoxCollider>(w, c => { c.size = box; c.center = new Vector3(0, height * 0.5f - 10f, 0); });
        }
    }
}
