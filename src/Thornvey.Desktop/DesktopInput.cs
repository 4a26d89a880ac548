using System.Numerics;
using Raylib_cs;
using Thornvey.Platform;

namespace Thornvey.Desktop;

/// <summary>The mouse as the touch pointer and the keyboard as debug keys, handed to the engine before each frame.</summary>
internal sealed class DesktopInput
{
    private static readonly (KeyboardKey key, string name)[] Keys = BuildKeyTable();
    private readonly List<string> held = new();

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
        input.SetState(Raylib.IsMouseButtonDown(MouseButton.Left), new Vector2(mouse.X, h - mouse.Y), held);
    }
}
