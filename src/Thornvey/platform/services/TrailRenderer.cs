namespace Thornvey.Platform;

/// <summary>A trail behind a moving object (foot trails, dust).</summary>
public sealed class TrailRenderer : Component
{
    public bool emitting;
    public Color color = new(0.6f, 0.5f, 0.4f, 0.6f);
    public float time = 0.5f;
}
