namespace Thornvey.Platform;

/// <summary>
/// A canvas: the root of a piece of user interface. Screen canvases scale so the reference rectangle, turned to the
/// window's orientation (1920 x 1080 on its side, 1080 x 1920 upright), fits inside the window: on a 16:9 window its
/// shorter side spans the window's; on a squarer one (16:10, 4:3, a square) the longer side decides, so the corner
/// columns keep the band between them as wide as on 16:9. Elements hang from anchors, so corners stay corners at any size.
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
    {
        float shortRef = MathF.Max(1f, MathF.Min(referenceResolution.X, referenceResolution.Y));
        float longRef = MathF.Max(1f, MathF.Max(referenceResolution.X, referenceResolution.Y));
        float shortSide = MathF.Max(1, MathF.Min(screenW, screenH)), longSide = MathF.Max(1, MathF.Max(screenW, screenH));
        return MathF.Min(shortSide / shortRef, longSide / longRef);
    }

    protected override void OnEnable() => Engine.UI.Register(this);
    protected override void OnDisable() => Engine.UI.Unregister(this);
}
