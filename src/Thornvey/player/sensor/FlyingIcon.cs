namespace Thornvey.Player;

/// <summary>
/// A screen icon that flies in a straight line from one screen point to another (the power credit icons). It sits
/// on an image directly under its canvas, so its anchored position is measured from the screen's lower-left corner.
/// </summary>
public sealed class FlyingIcon : Component
{
    /// <summary>The icon goes away when it reaches the counter.</summary>
    public bool hideOnArrival = true;

    private Vector2 from, to;
    private float duration, elapsed;

    public bool IsFlying { get; private set; }

    /// <summary>Shows the icon at <paramref name="fromScreen"/> (pixels, y up) and moves it to <paramref name="toScreen"/>.</summary>
    public void Fly(Vector2 fromScreen, Vector2 toScreen, float seconds)
    {
        from = fromScreen;
        to = toScreen;
        duration = MathF.Max(seconds, 1e-3f);
        elapsed = 0f;
        IsFlying = true;
        gameObject.SetActive(true);
        Place(from);
    }

    protected override void Update()
    {
        if (!IsFlying) return;
        elapsed += Time.deltaTime;
        float t = MathX.Clamp01(elapsed / duration);
        Place(Vector2.Lerp(from, to, t));
        if (t < 1f) return;
        IsFlying = false;
        if (hideOnArrival) gameObject.SetActive(false);
    }

    private void Place(Vector2 screen)
    {
        var image = GetComponent<Image>();
        if (image is null) return;
        var canvas = image.Canvas;
        float scale = canvas is null ? 1f : canvas.ScaleAt(Input.screenWidth, Input.screenHeight);
        image.anchor = Vector2.Zero;
        image.pivot = new Vector2(0.5f, 0.5f);
        image.anchoredPosition = scale > 0f ? screen / scale : screen;
    }
}
