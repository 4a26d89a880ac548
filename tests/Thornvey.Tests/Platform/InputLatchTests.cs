/*
 * Plays each row's pointer events into a world holding one button and compares the button's click
 * count with the row's presses. A row is split at spaces into frames, and a frame's events are
 * reported before that frame runs, so a press and its release may both come between two frames.
 */
namespace Thornvey.Tests.Runtime;

/// <summary>Presses reported by the window between frames: none is lost, none counts twice.</summary>
public sealed class InputLatchTests
{
    /// <summary>Per frame, the window's events before it: 'p' press, 'r' release; '.' a frame with none.</summary>
    public static TheoryData<string, string, int> Taps() => new()
    {
        { "press and release inside one frame", "pr", 1 },
        { "press, then release a frame later", "p r", 1 },
        { "a press held over several frames", "p . . r", 1 },
        { "two quick taps in two frames", "pr pr", 2 },
        { "a quick tap after a held press", "p r pr", 2 },
        { "no press at all", ". . .", 0 },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void Each_press_reaches_a_screen_button_once(string name, string frames, int clicks)
    {
        Button? button = null;
        var world = new TestWorld(b =>
        {
            var canvas = b.Add<Canvas>(b.Object("Canvas"));
            button = b.Add<Button>(b.Object("Button", default, canvas.gameObject.transform), x => x.size = new Vector2(200, 200));
        }).Start();
        var input = world.Engine.Input;
        var centre = button!.ScreenRect(input.screenWidth, input.screenHeight).Center;
        input.SetPointer(false, centre);
        foreach (var frame in frames.Split(' '))
        {
            // A '.' matches neither test below, so its frame runs with no event reported.
            foreach (char e in frame)
            {
                if (e == 'p') input.PointerPressed();
                if (e == 'r') input.PointerReleased();
            }
            world.Frames(1);
        }
        // Two frames without events let a late click arrive, and would also show a press counted
        // twice.
        world.Frames(2);
        Assert.True(clicks == button.ClickCount, $"{name}: {button.ClickCount} clicks");
    }
}
