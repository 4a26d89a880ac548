namespace Thornvey.Platform;

/// <summary>A primitive shape at the object's pose, sized by its own size times the object's scale.</summary>
public sealed class ShapeRenderer : Renderer
{
    public PrimitiveShape shape = PrimitiveShape.Box;
    /// <summary>Extent in local units (box edges; sphere, cylinder and capsule: diameter x, height y, diameter z).</summary>
    public Vector3 size = Vector3.One;
    public Vector3 offset;
}
