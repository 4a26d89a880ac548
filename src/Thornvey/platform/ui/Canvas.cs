namespace Thornvey.Platform;

/// <summary>
/// A canvas: the root of a piece of user interface. Screen canvases scale by the window's shorter side, so the
/// reference's shorter side (1080) spans it in either orientation: upright, the screen is 1080 reference pixels
/// wide and taller than it is on its side. Elements hang from anchors, so corners stay corners at any size.
/// </summary>
public sealed class Canvas : Component
{
    public CanvasMode renderMode = CanvasMode.Screen;
    public int sortingOrder;
    /// <summary>While it shows, presses are its own: nothing drawn beneath it answers one (an ad over the game).</summary>
    public bool modal;
    /// <summary>Reference resolution the element sizes are authored in.</summary>
    public Vector2 referenceResolution = new(1920, 1080);
    /// <summary>World canvases: metres per reference pixel.</summary>
    public float worldScale = 0.01f;

    /// <summary>Screen pixels per reference pixel in a window of w x h.</summary>
    public float ScaleAt(int screenW, int screenH)
        => MathF.Max(1, MathF.Min(screenW, screenH)) / MathF.Max(1f, MathF.Min(referenceResolution.X, referenceResolution.Y));

    protected override void OnEnable() => Engine.UI.Register(this);
    protected override void OnDisable() => Engine.UI.Unregister(this);
}
