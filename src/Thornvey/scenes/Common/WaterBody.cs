namespace Thornvey.Scenes.Common;

/// <summary>A body of water carved into the ground: how wet a point is (1 in open water, 0 on land).</summary>
public abstract class WaterBody
{
    /// <summary>1 deep in the water, falling to 0 a little beyond the shore.</summary>
    public abstract float Wetness(float x, float z, in ValueNoise noise);
    /// <summary>World x/z rectangle the water surface must cover.</summary>
    public abstract (Vector2 min, Vector2 max) Bounds { get; }
}
