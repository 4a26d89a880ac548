namespace Thornvey.Platform;

/// <summary>The sun: direction of its light for the flat shading.</summary>
public sealed class DirectionalLight : Component
{
    public Color color = Color.White;
    public float ambient = 0.45f;
}
