namespace Thornvey.Creatures.Misc;

/// <summary>Keeps an object at its normal size under a parent whose x scale changes, each time it is switched on.</summary>
public sealed class ScaleFixer : Component
{
    public float normalParentScale = 1f;
    [Required] public Transform parent;
    public Vector3 firstScale;

    protected override void Awake() => firstScale = transform.localScale;

    protected override void OnEnable()
    {
        // A zero scale never reaches here in authored scenes; keep the size rather than divide by it.
        float px = parent.localScale.X;
        if (px == 0f) return;
        transform.localScale = firstScale * (normalParentScale / px);
    }
}
