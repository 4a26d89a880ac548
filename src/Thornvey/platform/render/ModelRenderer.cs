namespace Thornvey.Platform;

/// <summary>
/// The whole of a model made of several shapes, as one renderer: while it is given a material other than its own
/// (a hit blink), every shape under its object is drawn with that material. It draws nothing itself.
/// </summary>
public sealed class ModelRenderer : Renderer
{
    private Material? own;
    private List<ShapeRenderer>? parts;

    protected override void Awake()
    {
        own = material;
        parts = GetComponentsInChildren<ShapeRenderer>(includeInactive: true);
    }

    /// <summary>Its own material, the one that leaves every shape its own look.</summary>
    public Material Own => own ??= material;

    /// <summary>Whether the shapes are drawn with <see cref="Renderer.material"/> instead of their own.</summary>
    public bool Overriding => material != Own;

    public IReadOnlyList<ShapeRenderer> Parts => parts ??= GetComponentsInChildren<ShapeRenderer>(includeInactive: true);
}
