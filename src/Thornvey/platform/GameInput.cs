namespace Thornvey.Platform;

/// <summary>
/// The touch pointer (the mouse on the desktop) and debug keys. Screen positions are in pixels with y up.
/// The host sets the state before each frame; tests do the same.
/// </summary>
public sealed class GameInput
{
    private bool held, prevHeld;
    private int presses;
    private readonly HashSet<string> keys = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> prevKeys = new(StringComparer.OrdinalIgnoreCase);

    public Vector2 pointerPosition { get; private set; }
    public bool pointerHeld => held;
    public bool pointerDown => (held && !prevHeld) || tapped;
    public bool pointerUp => (!held && prevHeld) || tapped;
    /// <summary>A press and its release both fell between two frames (a quick tap, a slow frame): the frame sees a down and an up.</summary>
    private bool tapped => presses > 0 && !held && !prevHeld;
    public int screenWidth { get; set; } = 1280;
    public int screenHeight { get; set; } = 720;

    /// <summary>Set by the UI when a press landed on a screen button: the pointer belongs to it until release.</summary>
    public bool pointerOwnedByUI { get; internal set; }

    /// <summary>Sets the pointer and keys for the next frame.</summary>
    public void SetState(bool pointerIsHeld, Vector2 position, IEnumerable<string>? keysHeld = null)
    {
        held = pointerIsHeld;
        pointerPosition = position;
        keys.Clear();
        if (keysHeld is not null) foreach (var k in keysHeld) keys.Add(k);
    }

    public void SetPointer(bool pointerIsHeld, Vector2 position) { held = pointerIsHeld; pointerPosition = position; }

    /// <summary>
    /// A press as the window reports it, between frames. Each press is latched until the next frame, so one
    /// released before the frame samples the pointer still reaches the frame, as one click.
    /// </summary>
    public void PointerPressed()
    {
        held = true;
        presses++;
    }

    /// <summary>A release as the window reports it, between frames.</summary>
    public void PointerReleased() => held = false;
    public void SetKey(string key, bool down) { if (down) keys.Add(key); else keys.Remove(key); }

    /// <summary>Called by the frame loop at the end of a frame: this frame's state becomes the previous one.</summary>
    internal void EndFrame()
    {
        prevHeld = held;
        presses = 0;
        prevKeys.Clear();
        foreach (var k in keys) prevKeys.Add(k);
    }

    public bool GetKey(string key) => keys.Contains(key);
    public bool GetKeyDown(string key) => keys.Contains(key) && !prevKeys.Contains(key);
}
