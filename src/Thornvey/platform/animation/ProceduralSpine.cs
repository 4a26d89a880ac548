namespace Thornvey.Platform;

/// <summary>
/// A procedural bend of a creature's body, for the renderer. Two weights blend it: <see cref="returnToRest"/>
/// pulls the body back to its rest pose (1 is stiff), <see cref="sway"/> adds a side-to-side walking sway (1 is a
/// full sway). Turning bends the body after its head. Switched off, the body stands straight.
/// </summary>
public sealed class ProceduralSpine : Component
{
    /// <summary>0..1: how strongly the spine seeks its rest pose.</summary>
    public float returnToRest;
    /// <summary>0..1: weight of the walking sway.</summary>
    public float sway = 1f;
    /// <summary>Sway angle at full weight, degrees per segment.</summary>
    public float swayAmplitude = 8f;
    /// <summary>Sway cycles per second.</summary>
    public float swayFrequency = 1.2f;
    /// <summary>Bend per degree-per-second of turning, at full lag.</summary>
    public float turnLag = 0.05f;
    public int segments = 4;

    private float phase;
    private float turnBend;
    private float lastYaw;
    private bool hasYaw;

    protected override void Awake() { phase = 0; turnBend = 0; hasYaw = false; }
    protected override void OnDisable() { turnBend = 0; hasYaw = false; }

    /// <summary>The stiff setting: back to rest at full weight, no sway.</summary>
    public void SetStiff() { returnToRest = 1f; sway = 0f; }
    /// <summary>The walking setting: no pull to rest, full sway.</summary>
    public void SetWalking() { returnToRest = 0f; sway = 1f; }

    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        if (dt <= 0) return;
        phase = (phase + dt * swayFrequency) % 1f;
        float yaw = transform.eulerAngles.Y;
        float rate = hasYaw ? MathX.WrapAngle(yaw - lastYaw) / dt : 0f;
        lastYaw = yaw;
        hasYaw = true;
        float loose = 1f - MathX.Clamp01(returnToRest);
        float target = -rate * turnLag * loose;
        turnBend = MathX.Lerp(turnBend, MathX.Clamp(target, -30f, 30f), dt * (2f + 8f * MathX.Clamp01(returnToRest)));
    }

    /// <summary>Yaw bend of one segment in degrees (0 is the head end); 0 while switched off.</summary>
    public float Bend(int segment)
    {
        if (!isActiveAndEnabled || segments <= 0) return 0f;
        float along = (segment + 1f) / segments;
        float loose = 1f - MathX.Clamp01(returnToRest);
        float wave = MathF.Sin((phase - along * 0.5f) * MathF.PI * 2f) * swayAmplitude * MathX.Clamp01(sway) * loose;
        return wave + turnBend * along;
    }
}
