namespace Thornvey.Level;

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
