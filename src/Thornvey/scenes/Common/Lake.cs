namespace Thornvey.Scenes.Common;

/// <summary>A roundish lake; the shore wobbles by up to a fifth of the radius.</summary>
public sealed class Lake : WaterBody
{
    public Vector2 center;
    public float radius;

    public Lake(float x, float z, float radius) { center = new Vector2(x, z); this.radius = radius; }

    public override float Wetness(float x, float z, in ValueNoise noise)
    {
        float r = radius * (0.8f + 0.4f * noise.Sample(x / 23f + 40f, z / 23f - 40f));
        float d = Vector2.Distance(new Vector2(x, z), center) / r;
        return 1f - ValueNoise.SmoothStep(0.55f, 1.15f, d);
    }

    public override (Vector2 min, Vector2 max) Bounds => (center - new Vector2(radius * 1.3f), center + new Vector2(radius * 1.3f));
}
