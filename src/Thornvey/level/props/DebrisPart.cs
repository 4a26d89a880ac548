namespace Thornvey.Level;

/// <summary>A fragment that goes to sleep 5 s after it settles, so the debris stops costing physics.</summary>
public sealed class DebrisPart : Component
{
    public const float SleepDelay = 5f;
    public Rigidbody? rb;

    protected override void Awake() => rb = GetComponent<Rigidbody>();

    protected override void Start() => Invoke(nameof(MakeItSleep), SleepDelay);

    protected override void OnCollisionExit(Collision collision) => Invoke(nameof(MakeItSleep), SleepDelay);

    public void MakeItSleep() => rb?.Sleep();
}
