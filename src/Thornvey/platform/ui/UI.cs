namespace Thornvey.Platform;

public enum CanvasMode { Screen, World }

/// <summary>A canvas: the root of a piece of user interface. Screen canvases scale from their reference height.</summary>
public sealed class Canvas : Component
{
    public CanvasMode renderMode = CanvasMode.Screen;
    public int sortingOrder;
    /// <summary>Reference resolution the element sizes are authored in.</summary>
    public Vector2 referenceResolution = new(1920, 1080);
    /// <summary>World canvases: metres per reference pixel.</summary>
    public float worldScale = 0.01f;

    protected override void OnEnable() => Engine.UI.Register(this);
    protected override void OnDisable() => Engine.UI.Unregister(this);
}

/// <summary>A rectangle of the UI, laid out inside its parent element (or the canvas) by anchor, pivot, offset and size.</summary>
public abstract class UIElement : Component
{
    /// <summary>Point of the parent rectangle (0..1, y up) the element hangs from.</summary>
    public Vector2 anchor = new(0.5f, 0.5f);
    /// <summary>Point of the element (0..1) that sits on the anchor.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);
    /// <summary>Offset from the anchor, in reference pixels, y up.</summary>
    public Vector2 anchoredPosition;
    /// <summary>Size in reference pixels; a negative size stretches to the parent minus that margin.</summary>
    public Vector2 size = new(100, 100);
    /// <summary>Takes presses so they do not reach the joystick or the world (buttons and blocking panels).</summary>
    public bool raycastTarget;

    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Screen rectangle in pixels (x, y of the lower-left corner, y up).</summary>
    public UIRect ScreenRect(int screenW, int screenH)
    {
        var canvas = Canvas;
        float scale = canvas is null ? 1f : screenH / canvas.referenceResolution.Y;
        UIRect parentRect = new(0, 0, screenW, screenH);
        var parentEl = transform.Parent?.gameObject.GetComponentInParent<UIElement>();
        if (parentEl is not null && parentEl.Canvas == canvas) parentRect = parentEl.ScreenRect(screenW, screenH);
        float w = size.X < 0 ? parentRect.w + size.X * scale : size.X * scale;
        float h = size.Y < 0 ? parentRect.h + size.Y * scale : size.Y * scale;
        float ax = parentRect.x + parentRect.w * anchor.X + anchoredPosition.X * scale;
        float ay = parentRect.y + parentRect.h * anchor.Y + anchoredPosition.Y * scale;
        return new UIRect(ax - w * pivot.X, ay - h * pivot.Y, w, h);
    }
}

public readonly record struct UIRect(float x, float y, float w, float h)
{
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + w && p.Y >= y && p.Y <= y + h;
    public Vector2 Center => new(x + w / 2, y + h / 2);
}

public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>An image: a flat or named sprite with a colour and a fill amount.</summary>
public class Image : UIElement
{
    public Color color = Color.White;
    /// <summary>Sprite name the renderer knows ("circle", "rounded", "icon:power"...); empty draws a flat rectangle.</summary>
    public string sprite = "";
    public FillMethod fillMethod = FillMethod.None;
    public float fillAmount = 1f;
}

public enum TextAlign { Left, Center, Right }

public sealed class Text : UIElement
{
    public string text = "";
    public float fontSize = 36f;
    public Color color = Color.White;
    public TextAlign alignment = TextAlign.Center;
}

/// <summary>Writes a number into a label only when it changes, so a bar updated every step makes no garbage.</summary>
public struct NumberText
{
    private string? written;
    private int value;

    public void Show(Text? label, int v)
    {
        if (label is null) return;
        // Someone else may have written the label since: then it is written again.
        if (v == value && ReferenceEquals(label.text, written)) return;
        value = v;
        written = Format(v);
        label.text = written;
    }

    // A bar counts down through numbers it never showed before, so they are all formatted once, up front.
    private static readonly string[] Small = Enumerable.Range(0, 2048)
        .Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    private static string Format(int v)
        => (uint)v < (uint)Small.Length ? Small[v] : v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>A method bound to a button by name, with an optional int argument set in the editor.</summary>
public sealed class ButtonBinding : ICopiedData
{
    public required Component target;
    public required string method;
    public int? intArgument;

    public object CopyWith(Func<object, object> map)
        => new ButtonBinding { target = (Component)map(target), method = method, intArgument = intArgument };
}

/// <summary>Methods bound by name to a tap; shared by screen and world buttons.</summary>
public sealed class ClickBindings : ICopiedData
{
    public readonly List<ButtonBinding> bindings = new();
    public int ClickCount { get; private set; }

    public object CopyWith(Func<object, object> map)
    {
        var copy = new ClickBindings();
        foreach (var b in bindings) copy.bindings.Add((ButtonBinding)b.CopyWith(map));
        return copy;
    }

    public void Add(Component target, string method, int? arg)
        => bindings.Add(new ButtonBinding { target = target, method = method, intArgument = arg });

    public void Run(Logger log)
    {
        ClickCount++;
        foreach (var b in bindings.ToArray())
            MethodTable.Call(b.target, b.method, b.intArgument, log);
    }

    public void Validate(Component owner, SceneValidator v)
    {
        foreach (var b in bindings)
            v.RequireMethod(owner, "onClick", b.target, b.method, b.intArgument.HasValue);
    }
}

/// <summary>A screen button; a press that starts on it belongs to it until release, and a release inside clicks it.</summary>
public sealed class Button : Image
{
    public Button() { raycastTarget = true; }
    public bool interactable = true;
    public ClickBindings onClick = new();
    public int ClickCount => onClick.ClickCount;

    public Button Bind(Component target, string method, int? arg = null) { onClick.Add(target, method, arg); return this; }

    /// <summary>Runs the bound methods, as a tap would.</summary>
    public void Click() { if (interactable) onClick.Run(Engine.Log); }

    protected override void Validate(SceneValidator v) => onClick.Validate(this, v);
}

/// <summary>A button in the 3D world: its object carries a collider on the "WorldButton" layer.</summary>
public sealed class WorldButton : Component
{
    public bool interactable = true;
    public ClickBindings onClick = new();
    public int ClickCount => onClick.ClickCount;

    public WorldButton Bind(Component target, string method, int? arg = null) { onClick.Add(target, method, arg); return this; }

    public void Click() { if (interactable) onClick.Run(Engine.Log); }

    /// <summary>The screen button this world button stands for; its handlers run on a tap as on a touch of it.</summary>
    public Button? theButton;

    /// <summary>A tap on the world button: the handlers of <see cref="theButton"/>, else its own.</summary>
    public void ClickTheButton()
    {
        if (theButton is not null) theButton.Click();
        else Click();
    }

    protected override void Validate(SceneValidator v) => onClick.Validate(this, v);
}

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

    /// <summary>The top-most interactable button under a screen point.</summary>
    public Button? ButtonAt(Vector2 p)
    {
        var input = engine.Input;
        Button? top = null;
        var order = ScreenCanvasesInOrder();
        for (int i = 0; i < order.Count; i++)
            foreach (var b in order[i].GetComponentsInChildren<Button>())
                if (b.isActiveAndEnabled && b.interactable && b.raycastTarget && b.ScreenRect(input.screenWidth, input.screenHeight).Contains(p))
                    top = b;
        return top;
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

/// <summary>
/// Makes an animator's one-shot visible on a UI element: it swells and takes a tint for <see cref="seconds"/>. It
/// starts when the animator enters <see cref="state"/> (the heart's "Shake"), or, for an animator without states,
/// when <see cref="trigger"/> is set, which it then clears (the power counter's "PowerLost").
/// </summary>
public sealed class UiPulse : Component
{
    public string state = "";
    public string trigger = "";
    public float seconds = 0.4f;
    /// <summary>How much larger at the height of the pulse.</summary>
    public float grow = 0.3f;
    public Color tint = new(1f, 0.2f, 0.15f);

    private Animator? animator;
    private UIElement? element;
    private Image? image;
    private Vector2 size;
    private Color color;
    private float age = -1f;
    private int seenState;

    /// <summary>Pulses started so far.</summary>
    public int Pulses { get; private set; }

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        element = GetComponent<UIElement>();
        image = element as Image;
        if (element is not null) size = element.size;
        if (image is not null) color = image.color;
        seenState = animator?.StateChanges ?? 0;
    }

    protected override void LateUpdate()
    {
        if (animator is null || element is null) return;
        if (Started()) { age = 0f; Pulses++; }
        if (age < 0f) return;
        age += Time.deltaTime;
        float k = age >= seconds ? 0f : MathF.Sin(MathF.PI * age / seconds);
        element.size = size * (1f + grow * k);
        if (image is not null) image.color = Color.Lerp(color, tint, k);
        if (age >= seconds) age = -1f;
    }

    private bool Started()
    {
        if (trigger.Length > 0 && animator!.IsTriggerSet(trigger))
        {
            animator.ResetTrigger(trigger);
            return true;
        }
        if (state.Length == 0 || animator!.StateChanges == seenState) return false;
        seenState = animator.StateChanges;
        return animator.CurrentStateName == state;
    }
}
