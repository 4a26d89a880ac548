namespace Thornvey.Platform;

/// <summary>Routes the pointer to screen buttons, then to world buttons; keeps the live canvases.</summary>
public sealed class UISystem
{
    private readonly Engine engine;
    private readonly List<Canvas> canvases = new();
    private Button? pressed;

    internal UISystem(Engine engine) { this.engine = engine; }

    public IReadOnlyList<Canvas> Canvases => canvases;
    public Button? PressedButton => pressed;

    internal void Register(Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
    internal void Unregister(Canvas c) => canvases.Remove(c);

    // Refilled on each call; a sorting order may change at any time, so the order is worked out again (no garbage).
    private readonly List<Canvas> screenOrder = new();

    /// <summary>Screen canvases in drawing order (lowest sorting order first, then creation order; later ones draw on top).</summary>
    /// <remarks>The list is the system's own, refilled by the next call.</remarks>
    public IReadOnlyList<Canvas> ScreenCanvasesInOrder()
    {
        screenOrder.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.renderMode != CanvasMode.Screen || !c.isActiveAndEnabled) continue;
            int at = screenOrder.Count;
            while (at > 0 && DrawsAfter(screenOrder[at - 1], c)) at--;
            screenOrder.Insert(at, c);
        }
        return screenOrder;
    }

    private static bool DrawsAfter(Canvas a, Canvas b)
        => a.sortingOrder != b.sortingOrder ? a.sortingOrder > b.sortingOrder : a.order > b.order;

    internal void ProcessPointer()
    {
        var input = engine.Input;
        if (input.pointerDown)
        {
            var hit = ButtonAt(input.pointerPosition);
            if (hit is not null)
            {
                pressed = hit;
                input.pointerOwnedByUI = true;
            }
            else if (TopModal() >= 0)
            {
                input.pointerOwnedByUI = true;
            }
            else if (WorldButtonAt(input.pointerPosition) is { } wb)
            {
                input.pointerOwnedByUI = true;
                wb.ClickTheButton();
            }
            else if (BlockerAt(input.pointerPosition))
            {
                input.pointerOwnedByUI = true;
            }
        }
        if (input.pointerUp)
        {
            var b = pressed;
            pressed = null;
            if (b is not null && b.isActiveAndEnabled && b.interactable
                && b.ScreenRect(input.screenWidth, input.screenHeight).Contains(input.pointerPosition))
                b.Click();
        }
    }

    internal void EndFrame()
    {
        if (!engine.Input.pointerHeld) { engine.Input.pointerOwnedByUI = false; pressed = null; }
    }

    /// <summary>The top-most interactable button under a screen point, in drawing order: panels and notices above the HUD.</summary>
    public Button? ButtonAt(Vector2 p)
    {
        var input = engine.Input;
        Button? top = null;
        bool topInPanel = false;
        var order = ScreenCanvasesInOrder();
        for (int i = Math.Max(0, TopModal()); i < order.Count; i++)
            foreach (var b in order[i].GetComponentsInChildren<Button>())
            {
                if (!b.isActiveAndEnabled || !b.interactable || !b.raycastTarget || !b.ScreenRect(input.screenWidth, input.screenHeight).Contains(p)) continue;
                bool inPanel = InOverlay(b);
                if (inPanel || !topInPanel) { top = b; topInPanel = inPanel; }
            }
        return top;
    }

    /// <summary>The drawing-order index of the last modal canvas showing; -1 for none.</summary>
    private int TopModal()
    {
        var order = ScreenCanvasesInOrder();
        for (int i = order.Count - 1; i >= 0; i--)
            if (order[i].modal) return i;
        return -1;
    }

    private static bool InOverlay(UIElement el)
    {
        for (var t = el.transform; t is not null; t = t.Parent)
        {
            if (t.gameObject.GetComponent<UIElement>() is { } e && UiDrawList.IsOverlay(e)) return true;
            if (t.gameObject.GetComponent<Canvas>() is not null) return false;
        }
        return false;
    }

    /// <summary>True when an opaque panel image (a raycast target) covers the point, so the press is the UI's.</summary>
    private bool BlockerAt(Vector2 p)
    {
        var input = engine.Input;
        var order = ScreenCanvasesInOrder();
        for (int i = 0; i < order.Count; i++)
            foreach (var img in order[i].GetComponentsInChildren<Image>())
                if (img is not Button && img.isActiveAndEnabled && img.raycastTarget && img.color.a > 0.05f
                    && img.ScreenRect(input.screenWidth, input.screenHeight).Contains(p))
                    return true;
        return false;
    }

    public WorldButton? WorldButtonAt(Vector2 p)
    {
        var cam = engine.MainCamera;
        if (cam is null) return null;
        var ray = cam.ScreenPointToRay(p);
        if (!engine.Physics.Raycast(ray, out var hit, cam.farClipPlane, 1 << Layers.WorldButton)) return null;
        var wb = hit.collider.GetComponentInParent<WorldButton>();
        return wb is not null && wb.isActiveAndEnabled && wb.interactable ? wb : null;
    }
}
