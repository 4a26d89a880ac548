namespace Thornvey.Platform;

/// <summary>A rectangle of the UI, laid out inside its parent element (or the canvas) by anchor, pivot, offset and size.</summary>
public abstract class UIElement : Component
{
    /// <summary>Point of the parent rectangle (0..1, y up) the element hangs from.</summary>
    public Vector2 anchor = new(0.5f, 0.5f);
    /// <summary>Point of the element (0..1) that sits on the anchor.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);
    /// <summary>Offset from the anchor, in reference pixels, y up.</summary>
    public Vector2 anchoredPosition;
    /// <summary>The offset instead while the window stands upright (taller than wide); none: the same either way.</summary>
    public Vector2? uprightPosition;
    /// <summary>Size in reference pixels; a negative size stretches to the parent minus that margin.</summary>
    public Vector2 size = new(100, 100);
    /// <summary>Takes presses so they do not reach the joystick or the world (buttons and blocking panels).</summary>
    public bool raycastTarget;
    /// <summary>A notice or a panel: drawn and tapped above every canvas's HUD (a blocking top-level panel is one anyway).</summary>
    public bool overlay;

    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Screen rectangle in pixels (x, y of the lower-left corner, y up).</summary>
    public UIRect ScreenRect(int screenW, int screenH)
    {
        var canvas = Canvas;
        float scale = canvas is null ? 1f : canvas.ScaleAt(screenW, screenH);
        UIRect parentRect = new(0, 0, screenW, screenH);
        var parentEl = transform.Parent?.gameObject.GetComponentInParent<UIElement>();
        if (parentEl is not null && parentEl.Canvas == canvas) parentRect = parentEl.ScreenRect(screenW, screenH);
        float w = size.X < 0 ? parentRect.w + size.X * scale : size.X * scale;
        float h = size.Y < 0 ? parentRect.h + size.Y * scale : size.Y * scale;
        var at = screenH > screenW && uprightPosition is { } upright ? upright : anchoredPosition;
        float ax = parentRect.x + parentRect.w * anchor.X + at.X * scale;
        float ay = parentRect.y + parentRect.h * anchor.Y + at.Y * scale;
        return new UIRect(ax - w * pivot.X, ay - h * pivot.Y, w, h);
    }
}
