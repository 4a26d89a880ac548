namespace Thornvey.Player;

/// <summary>
/// One pooled damage number over a struck creature: it floats up and fades, then switches its object off, ready to be
/// shown again. Moving it while it shows carries it along.
/// </summary>
public sealed class DamageNumber : Component
{
    public Text? label;
    public float lifetime = 0.9f;
    /// <summary>Metres per second upward.</summary>
    public float rise = 1.2f;

    private float age;
    private Color shown;

    protected override void Awake()
    {
        label ??= GetComponentInChildren<Text>(includeInactive: true);
        shown = label?.color ?? Color.White;
    }

    protected override void OnEnable()
    {
        age = 0f;
        if (label is not null) label.color = shown;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        age += dt;
        transform.position += MathX.Up * (rise * dt);
        if (label is not null) label.color = shown with { a = shown.a * MathX.Clamp01(1f - age / lifetime) };
        if (age >= lifetime) gameObject.SetActive(false);
    }
}
