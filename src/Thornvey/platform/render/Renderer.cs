namespace Thornvey.Platform;

/// <summary>Draws something of an object; disabled renderers are not drawn.</summary>
public abstract class Renderer : Component
{
    public Material material = new("Default", Color.Gray);
    public Material sharedMaterial { get => material; set => material = value; }
    public bool castShadows = true;
}
