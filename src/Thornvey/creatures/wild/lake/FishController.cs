using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>
/// A fish of the lake: it swims its loop of points, faster and turning quicker while alarmed, and stops for good
/// once caught (its catcher carries it). A caught fish leaves the lake's count.
/// </summary>
public sealed class FishController : Component, IGrabbableFish
{
    public const string IsRunningParameter = "IsRunning";
    /// <summary>Nearer than this to its point it heads for the next.</summary>
    public const float PointReach = 2f;

    [Required(1)] public List<Transform> points = new();
    public int pointIndex;
    public float rotSpeedNormal = 0.5f;
    public float rotSpeedRunning = 1.5f;
    public float normalSpeed = 1f;
    public float runSpeed = 3f;
    public bool isRunning;
    public bool isGrabbed;
    public Animator? animator;
    public FishesManager? fishesManager;

    protected override void Awake() => animator ??= GetComponent<Animator>();

    protected override void Start()
    {
        if (points.Count > 0) pointIndex = Random.Range(0, points.Count);
    }

    protected override void Update()
    {
        if (isGrabbed || points.Count == 0) return;
        var point = points[pointIndex].position;
        // Calm fish keep level; a fleeing one may dive toward its point.
        Loop.Steer(transform, point, isRunning ? runSpeed : normalSpeed, isRunning ? rotSpeedRunning : rotSpeedNormal, Time.deltaTime, level: !isRunning);
        if (Vector3.Distance(transform.position, point) < PointReach) pointIndex = (pointIndex + 1) % points.Count;
    }

    public void Running(bool state)
    {
        isRunning = state;
        animator?.SetBool(IsRunningParameter, state);
    }

    /// <summary>Caught by the bear or a grown child.</summary>
    public void FishIsGrabbed()
    {
        if (isGrabbed) return;
        isGrabbed = true;
        Running(true);
        fishesManager?.FishRemover();
    }
}
