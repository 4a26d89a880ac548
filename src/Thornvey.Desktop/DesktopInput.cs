using System.Numerics;
using Raylib_cs;
using Thornvey.Platform;

namespace Thornvey.Desktop;

/// <summary>
/// The mouse as the touch pointer and the keyboard as debug keys, handed to the engine before each frame.
/// Where the X server's raw button events can be read, every press reaches the engine as it happened, so a
/// quick tap between two frames is still a click.
/// </summary>
internal sealed class DesktopInput : IDisposable
{
    private static readonly (KeyboardKey key, string name)[] Keys = BuildKeyTable();
    private readonly List<string> held = new();
    private readonly X11PressSource? presses = X11PressSource.TryOpen();
    private readonly Action<bool> onButton;
    private GameInput? target;
    private bool pressInWindow;

    public DesktopInput() { onButton = OnButton; }

    public void Dispose() => presses?.Dispose();

    private void OnButton(bool pressed)
    {
        if (target is null) return;
        // Presses count only over our focused window; releases always, so a press never sticks.
        if (pressed && pressInWindow) target.PointerPressed();
        else if (!pressed) target.PointerReleased();
    }

    private static (KeyboardKey, string)[] BuildKeyTable()
    {
        var list = new List<(KeyboardKey, string)>();
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, ((char)('a' + i)).ToString()));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, i.ToString()));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, $"f{i + 1}"));
        list.Add((KeyboardKey.Space, "space"));
        list.Add((KeyboardKey.Escape, "escape"));
        list.Add((KeyboardKey.Enter, "enter"));
        list.Add((KeyboardKey.Tab, "tab"));
        list.Add((KeyboardKey.Backspace, "backspace"));
        list.Add((KeyboardKey.Left, "left"));
        list.Add((KeyboardKey.Right, "right"));
        list.Add((KeyboardKey.Up, "up"));
        list.Add((KeyboardKey.Down, "down"));
        list.Add((KeyboardKey.LeftShift, "shift"));
        list.Add((KeyboardKey.RightShift, "shift"));
        list.Add((KeyboardKey.LeftControl, "ctrl"));
        list.Add((KeyboardKey.RightControl, "ctrl"));
        list.Add((KeyboardKey.LeftAlt, "alt"));
        list.Add((KeyboardKey.RightAlt, "alt"));
        return list.ToArray();
    }

    public void Feed(GameInput input)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        input.screenWidth = w;
        input.screenHeight = h;
        held.Clear();
        foreach (var (key, name) in Keys)
            if (Raylib.IsKeyDown(key) && !held.Contains(name)) held.Add(name);
        var mouse = Raylib.GetMousePosition();
        var position = new Vector2(mouse.X, h - mouse.Y);
        if (presses is null)
        {
            input.SetState(Raylib.IsMouseButtonDown(MouseButton.Left), position, held);
            return;
        }
        target = input;
        pressInWindow = Raylib.IsWindowFocused() && mouse.X >= 0 && mouse.Y >= 0 && mouse.X < w && mouse.Y < h;
        presses.Drain(onButton);
        input.SetState(input.pointerHeld, position, held);
    }
}
