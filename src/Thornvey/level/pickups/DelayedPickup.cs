namespace Thornvey.Level;

/// <summary>
/// A pickup that waits 2 s where it was authored each time it is switched on, then flies to its target and
/// credits on arrival (the gem, the crocodile's achievement icons).
/// </summary>
public abstract class DelayedPickup : ScreenPickup
{
    public const string ScalingDownBool = "ScalingDown";

    public Vector2 firstPos;
    public Vector3 firstScale = Vector3.One;
    [Required] public Transform target;
    public bool moving;
    public Animator? animator;
    public readonly WaitForSeconds twoSecondDelay = new(2f);

    protected Vector2 goal;

    /// <summary>How the pickup closes in on its target this frame.</summary>
    protected abstract Vector2 Step(Vector2 from, Vector2 to, float dt);
    /// <summary>Closer than this (canvas pixels), it has arrived.</summary>
    protected abstract float ArrivedWithin { get; }
    protected abstract void Arrive();

    protected override void Awake()
    {
        firstPos = Point;
        firstScale = transform.localScale;
    }

    protected override void OnEnable() => StartCoroutine(MoveToTarget());

    public IEnumerator MoveToTarget()
    {
        moving = false;
        Point = firstPos;
        transform.localScale = firstScale;
        yield return twoSecondDelay;
        animator?.SetBool(ScalingDownBool, true);
        goal = CanvasPointOf(target);
        moving = true;
    }

    protected override void Update()
    {
        if (!moving) return;
        Point = Step(Point, goal, Time.deltaTime);
        if (Vector2.Distance(Point, goal) >= ArrivedWithin) return;
        moving = false;
        animator?.SetBool(ScalingDownBool, false);
        Arrive();
        gameObject.SetActive(false);
    }
}
