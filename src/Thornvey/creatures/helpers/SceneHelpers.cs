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

/// <summary>Puts the object at an offset from a target once, on its first frame.</summary>
public sealed class SetPosition : Component
{
    [Required] public Transform target;
    public Vector3 offest;

    protected override void Start() => transform.position = target.position + offest;
}

/// <summary>Keeps the object at an offset from a target every frame; its rotation is left alone.</summary>
public sealed class TargetFollower : Component
{
    [Required] public Transform target;
    public Vector3 offset;

    protected override void Update() => transform.position = target.position + offset;
}

/// <summary>Spins the object about its own z axis.</summary>
public sealed class ObjectRotator : Component
{
    public float speed;

    protected override void Update() => transform.Rotate(MathX.Forward, Time.deltaTime * speed);
}
