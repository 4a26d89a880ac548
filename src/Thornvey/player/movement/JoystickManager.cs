namespace Thornvey.Player;

/// <summary>
/// The floating joystick: a press anywhere the UI did not take places the ring under the finger, and the drag
/// from there, up to 100 screen pixels (times the object's horizontal scale), is the stick vector
/// <see cref="mainDir"/> (x sideways, z forward on screen, length 0 to 1). A press taken by a screen button, a
/// blocking panel or a world button (the UI clicks those) starts no joystick and the output stays zero until the
/// finger lifts.
/// </summary>
public sealed class JoystickManager : Component
{
    /// <summary>Screen pixels of drag for full deflection at scale 1.</summary>
    public const float FullDeflectionPixels = 100f;

    [Required] public Image joystickIn;
    [Required] public Image joystickOut;
    /// <summary>The anchor, in screen pixels, where the finger went down.</summary>
    public Vector3 pointA;
    public Vector3 dir;
    /// <summary>The stick vector; zero while the pointer is not held.</summary>
    public Vector3 mainDir;
    /// <summary>The object's own transform; its horizontal scale sets the drag radius.</summary>
    public Transform rect;
    /// <summary>The current press belongs to a button or panel of the UI, not to the joystick.</summary>
    public bool worldButton;
    /// <summary>Where the knob is, in screen pixels.</summary>
    public Vector3 knobPosition;

    protected override void Start()
    {
        rect = transform;
        joystickOut.gameObject.SetActive(false);
    }

    // Switched off (a cut-scene hides the panel, death hides the canvas): no direction is left behind. The lift
    // that ends the press may come while it sees nothing, so the next press decides afresh whose it is.
    protected override void OnDisable()
    {
        mainDir = Vector3.Zero;
        dir = Vector3.Zero;
        joystickOut.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        var input = Input;
        if (input.pointerDown)
        {
            worldButton = input.pointerOwnedByUI;
            if (!worldButton)
            {
                var p = input.pointerPosition;
                pointA = new Vector3(p.X, p.Y, transform.position.Z);
                joystickOut.gameObject.SetActive(true);
                PlaceRing(pointA);
                PlaceKnob(Vector3.Zero);
            }
        }

        if (input.pointerHeld)
        {
            if (worldButton || input.pointerOwnedByUI)
            {
                mainDir = Vector3.Zero;
            }
            else
            {
                // A drag held through a cut-scene goes on from its anchor, with its ring back in view.
                if (!joystickOut.gameObject.activeSelf) { joystickOut.gameObject.SetActive(true); PlaceRing(pointA); }
                var p = input.pointerPosition;
                var offset = MathX.ClampMagnitude(new Vector3(p.X, p.Y, 0f) - new Vector3(pointA.X, pointA.Y, 0f), Radius);
                dir = offset / FullDeflectionPixels;
                mainDir = new Vector3(dir.X, 0f, dir.Y);
                PlaceKnob(offset);
            }
        }
        else mainDir = Vector3.Zero;

        if (input.pointerUp)
        {
            worldButton = false;
            joystickOut.gameObject.SetActive(false);
            PlaceKnob(Vector3.Zero);
        }
    }

    private float Radius => FullDeflectionPixels * (rect ?? transform).localScale.X;

    /// <summary>Reference pixels per screen pixel of the joystick's canvas.</summary>
    private float ToReference
    {
        get
        {
            var canvas = joystickOut.Canvas;
            return canvas is null ? 1f : 1f / canvas.ScaleAt(Input.screenWidth, Input.screenHeight);
        }
    }

    /// <summary>The ring sits on the anchor and spans the drag radius on screen, whatever the window size.</summary>
    private void PlaceRing(Vector3 screen)
    {
        float k = ToReference;
        joystickOut.anchor = Vector2.Zero;
        joystickOut.pivot = new Vector2(0.5f, 0.5f);
        joystickOut.anchoredPosition = new Vector2(screen.X, screen.Y) * k;
        joystickOut.size = new Vector2(2.4f * Radius * k);
        joystickIn.size = new Vector2(0.9f * Radius * k);
    }

    /// <summary>The knob hangs in the middle of the ring, moved by the drag offset (screen pixels).</summary>
    private void PlaceKnob(Vector3 offset)
    {
        knobPosition = pointA + offset;
        joystickIn.anchor = new Vector2(0.5f, 0.5f);
        joystickIn.pivot = new Vector2(0.5f, 0.5f);
        joystickIn.anchoredPosition = new Vector2(offset.X, offset.Y) * ToReference;
    }
}
