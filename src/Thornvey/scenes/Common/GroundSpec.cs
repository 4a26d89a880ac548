namespace Thornvey.Scenes.Common;

/// <summary>What a level's ground looks like: size, hills, the flat play area, water and border ridges.</summary>
public sealed class GroundSpec
{
    public float size = 240f;
    public int resolution = 97;
    public int seed;
    /// <summary>Height of the plains; water lies below it, so nothing but the carved water is under the water level.</summary>
    public float baseHeight = 1.2f;
    public float hillHeight = 7f;
    /// <summary>Size in metres of the largest hills.</summary>
    public float hillWavelength = 70f;
    /// <summary>Middle of the play area (world x, z): the hills flatten around it.</summary>
    public Vector2 playCenter;
    public float playRadius = 35f;
    /// <summary>Share of the hills left inside the play area.</summary>
    public float playFlatness = 0.08f;
    /// <summary>Small bumps everywhere, so flat ground still catches the light unevenly.</summary>
    public float bumpHeight = 0.2f;
    public float waterLevel;
    public float waterDepth = 2.5f;
    /// <summary>
    /// When set, the floor of all water rises to this depth under the surface where it would lie deeper, so an
    /// animal that walks in wades with its back above the water; the shores stay where the full depth puts them.
    /// </summary>
    public float? wadingDepth;
    /// <summary>Shores up to this height above the water are sand.</summary>
    public float sandRise = 0.6f;
    public List<WaterBody> water = new();
    /// <summary>The border rises into ridges this high over this width, so the map has a visible rim.</summary>
    public float ridgeHeight = 16f;
    public float ridgeWidth = 22f;

    public Color grass, steep, sand, waterColor;

    public float SandHeight => waterLevel + sandRise;
}
