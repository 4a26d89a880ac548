namespace Thornvey.Platform;

/// <summary>
/// What the window draws of the user interface, in order, after the 3D world:
/// <list type="number">
/// <item>world canvases, far first, except those wholly behind an open panel;</item>
/// <item>each screen canvas's HUD, in the canvases' order, without its panels and notices;</item>
/// <item>the panels and notices of every screen canvas, in the canvases' order.</item>
/// </list>
/// The UI system hits buttons in the same order, so a tap lands on what is drawn on top.
/// </summary>
public sealed class UiDrawList
{
    private readonly List<UiDraw> items = new();
    private readonly List<(float depth, UiDraw draw)> world = new();
    private readonly List<UIRect> openPanels = new();

    public IReadOnlyList<UiDraw> Items => items;

    /// <summary>True for a panel or a notice: an element the overlay layer draws, never its canvas's HUD pass.</summary>
    public static bool IsOverlay(UIElement el)
        => el.overlay || (el is Image and not Button && el.raycastTarget && el.transform.Parent?.gameObject.GetComponentInParent<UIElement>() is null);

    // Far first, so near ones draw on top.
    private static readonly Comparison<(float depth, UiDraw draw)> FarFirst = static (a, b) => b.depth.CompareTo(a.depth);

    /// <summary>Fills the list for a frame of w x h; <paramref name="worldCanvases"/> are the live world-space canvases.</summary>
    public void Build(UISystem ui, Camera? cam, IReadOnlyList<Canvas> worldCanvases, int w, int h)
    {
        items.Clear();
        world.Clear();
        openPanels.Clear();
        var screen = ui.ScreenCanvasesInOrder();
        for (int i = 0; i < screen.Count; i++) OpenPanelsOf(screen[i].gameObject, screen[i], w, h);

        if (cam is not null && worldCanvases.Count > 0) AddWorld(cam, worldCanvases, w, h);
        for (int i = 0; i < screen.Count; i++) items.Add(new UiDraw(UiPass.Hud, screen[i], screen[i].gameObject));
        for (int i = 0; i < screen.Count; i++) AddOverlays(screen[i].gameObject, screen[i]);
    }

    private void AddWorld(Camera cam, IReadOnlyList<Canvas> canvases, int w, int h)
    {
        var view = ViewFrustum.Of(cam, w, h);
        float tan = MathF.Tan(cam.fieldOfView * 0.5f * MathF.PI / 180f);
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            // Skipped when the whole canvas is off screen: its sphere is half its diagonal in metres.
            float metresPerPixel = c.worldScale * c.transform.lossyScale.Y;
            if (!view.Sees(c.transform.position, 0.5f * metresPerPixel * c.referenceResolution.Length())) continue;
            var centre = cam.WorldToScreenPoint(c.transform.position);
            if (centre.Z <= cam.nearClipPlane) continue;
            float k = metresPerPixel * h / (2f * centre.Z * tan); // screen pixels per canvas pixel
            if (k < 0.01f) continue;
            var rect = new UIRect(centre.X - c.referenceResolution.X * k / 2, centre.Y - c.referenceResolution.Y * k / 2,
                c.referenceResolution.X * k, c.referenceResolution.Y * k);
            if (Hidden(rect)) continue;
            world.Add((centre.Z, new UiDraw(UiPass.World, c, c.gameObject, centre, k)));
        }
        world.Sort(FarFirst);
        for (int i = 0; i < world.Count; i++) items.Add(world[i].draw);
    }

    /// <summary>A world label wholly under an open panel would only show through it.</summary>
    private bool Hidden(UIRect r)
    {
        for (int i = 0; i < openPanels.Count; i++)
        {
            var p = openPanels[i];
            if (r.x >= p.x && r.y >= p.y && r.x + r.w <= p.x + p.w && r.y + r.h <= p.y + p.h) return true;
        }
        return false;
    }

    private void OpenPanelsOf(GameObject go, Canvas canvas, int w, int h)
    {
        if (!go.activeInHierarchy) return;
        if (go != canvas.gameObject && go.GetComponent<Canvas>() is { isActiveAndEnabled: true }) return;
        if (go.GetComponent<Image>() is { isActiveAndEnabled: true, color.a: > 0.5f } img && IsOverlay(img))
        {
            openPanels.Add(img.ScreenRect(w, h));
            return;
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) OpenPanelsOf(children[i].gameObject, canvas, w, h);
    }

    private void AddOverlays(GameObject go, Canvas canvas)
    {
        if (!go.activeInHierarchy) return;
        if (go != canvas.gameObject && go.GetComponent<Canvas>() is { isActiveAndEnabled: true }) return;
        if (go.GetComponent<UIElement>() is { } el && IsOverlay(el))
        {
            items.Add(new UiDraw(UiPass.Overlay, canvas, go));
            return;
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) AddOverlays(children[i].gameObject, canvas);
    }
}
