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
