namespace Thornvey.Level;

/// <summary>
/// What the flying screen pickups share: they sit directly under a screen canvas, anchored at its lower-left
/// corner, so their anchored position is a point in canvas pixels; their targets are counters anywhere on screen.
/// </summary>
public abstract class ScreenPickup : Component
{
    private UIElement? ui;

    protected UIElement? Ui => ui ??= GetComponent<UIElement>();

    /// <summary>The pickup's point in canvas pixels.</summary>
    protected Vector2 Point
    {
        get => Ui?.anchoredPosition ?? Vector2.Zero;
        set { if (Ui is { } u) u.anchoredPosition = value; }
    }

    /// <summary>The centre of a counter in the same canvas pixels (read once per flight: counters stand still).</summary>
    protected static Vector2 CanvasPointOf(Transform target)
    {
        if (target.gameObject.GetComponent<UIElement>() is not { } element) return new Vector2(target.position.X, target.position.Y);
        var size = element.Canvas?.referenceResolution ?? new Vector2(1920, 1080);
        return element.ScreenRect((int)size.X, (int)size.Y).Center;
    }

    /// <summary>A straight step toward the goal that never passes it.</summary>
    protected static Vector2 StepToward(Vector2 from, Vector2 to, float distance)
    {
        var rest = to - from;
        float left = rest.Length();
        return left <= distance ? to : from + rest * (distance / left);
    }
}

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

/// <summary>
/// A pickup that flies at a steady speed as soon as it is switched on (the XP icons, the crocodile's power icon)
/// and, once within a unit of its target, credits, jumps back to where it started and switches itself off.
/// </summary>
public abstract class SpeedPickup : ScreenPickup
{
    public const float ArrivedWithin = 1f;

    [Required] public Transform target;
    /// <summary>Canvas pixels per second.</summary>
    public float speed = 900f;
    public Vector2 firstPlace;

    private bool placed, aimed;
    private Vector2 goal;

    protected abstract void Arrive();

    protected override void OnEnable() => aimed = false;

    protected override void Update()
    {
        if (!placed)
        {
            firstPlace = Point;
            placed = true;
        }
        if (!aimed)
        {
            goal = CanvasPointOf(target);
            aimed = true;
        }
        Point = StepToward(Point, goal, speed * Time.deltaTime);
        if (Vector2.Distance(Point, goal) >= ArrivedWithin) return;
        Arrive();
        Point = firstPlace;
        gameObject.SetActive(false);
    }
}
