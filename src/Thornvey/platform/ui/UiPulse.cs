namespace Thornvey.Platform;

/// <summary>
/// Makes an animator's one-shot visible on a UI element: it swells and takes a tint for <see cref="seconds"/>. It
/// starts when the animator enters <see cref="state"/> (the heart's "Shake"), or, for an animator without states,
/// when <see cref="trigger"/> is set, which it then clears (the power counter's "PowerLost").
/// </summary>
public sealed class UiPulse : Component
{
    public string state = "";
    public string trigger = "";
    public float seconds = 0.4f;
    /// <summary>How much larger at the height of the pulse.</summary>
    public float grow = 0.3f;
    public Color tint = new(1f, 0.2f, 0.15f);

    private Animator? animator;
    private UIElement? element;
    private Image? image;
    private Vector2 size;
    private Color color;
    private float age = -1f;
    private int seenState;

    /// <summary>Pulses started so far.</summary>
    public int Pulses { get; private set; }

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        element = GetComponent<UIElement>();
        image = element as Image;
        if (element is not null) size = element.size;
        if (image is not null) color = image.color;
        seenState = animator?.StateChanges ?? 0;
    }

    protected override void LateUpdate()
    {
        if (animator is null || element is null) return;
        if (Started()) { age = 0f; Pulses++; }
        if (age < 0f) return;
        age += Time.deltaTime;
        float k = age >= seconds ? 0f : MathF.Sin(MathF.PI * age / seconds);
        element.size = size * (1f + grow * k);
        if (image is not null) image.color = Color.Lerp(color, tint, k);
        if (age >= seconds) age = -1f;
    }

    private bool Started()
    {
        if (trigger.Length > 0 && animator!.IsTriggerSet(trigger))
        {
            animator.ResetTrigger(trigger);
            return true;
        }
        if (state.Length == 0 || animator!.StateChanges == seenState) return false;
        seenState = animator.StateChanges;
        return animator.CurrentStateName == state;
    }
}
