namespace Thornvey.Level;

/// <summary>
/// The tree on the shrine grows with its material's growth value. Our renderer draws no material values, so the
/// tree's size shows it instead.
/// </summary>
public sealed class ShrineTree : Component
{
    [Required] public Material treeMaterial;
    public Vector3 fullScale = Vector3.One;
    private float shown = -1f;

    protected override void Update()
    {
        float growth = MathX.Clamp01(treeMaterial.GetFloat(LevelManagerBase.TreeOnShrineFloat));
        if (growth == shown) return;
        shown = growth;
        transform.localScale = fullScale * growth;
    }
}
