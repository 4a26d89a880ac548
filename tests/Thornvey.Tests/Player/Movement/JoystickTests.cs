/*
 * Drives a MovementBed with a simulated pointer and checks what the joystick makes of it: the
 * direction in mainDir, the drawn ring and knob, and the presses that buttons take instead. A
 * press must get a frame of its own before the pointer moves, because that frame fixes the anchor
 * from which the drag is measured. Button tests add their button through the bed's after callback,
 * and Clicks counts what reaches it. Several tests run a first drag before the case they check, so
 * that a leftover direction or a press still marked as taken would show.
 */
using Thornvey.Player;

namespace Thornvey.Tests.Player.Movement;

/// <summary>The floating joystick: drag to stick vector, the ring and knob, and presses the UI takes.</summary>
public class JoystickTests
{
    /// <summary>Counts the clicks of a button.</summary>
    private sealed class Clicks : Component
    {
        public int count;
        public void Clicked() => count++;
    }

    /// <summary>
    /// Takes the screen size from the engine's own input, so the result is in the same pixels as
    /// the pointer positions and can be compared with them directly.
    /// </summary>
    private static Vector2 Centre(Image img, Engine e) => img.ScreenRect(e.Input.screenWidth, e.Input.screenHeight).Center;

    /// <summary>
    /// The frame lets the joystick see the press here. Without it the first position seen would be
    /// that of the later drag, and the stick would read zero.
    /// </summary>
    private static void Press(MovementBed bed, Vector2 at) { bed.Pointer(true, at); bed.Frames(1); }

    /// <summary>
    /// The radius is 100 pixels at scale 1. A drag of (-300, -400) is 500 pixels long, so it is cut
    /// to (-60, -80) for the knob and gives a stick of (-0.6, -0.8), with its direction kept.
    /// </summary>
    [Theory]
    // drag in screen pixels (y up), stick vector, knob offset from the anchor
    [InlineData(50f, 0f, 0.5f, 0f, 50f, 0f)]
    [InlineData(0f, 150f, 0f, 1f, 0f, 100f)]
    [InlineData(-30f, 40f, -0.3f, 0.4f, -30f, 40f)]
    [InlineData(-300f, -400f, -0.6f, -0.8f, -60f, -80f)]
    public void A_drag_from_where_the_finger_went_down_is_the_stick(float dx, float dy, float x, float z, float knobX, float knobY)
    {
        var bed = new MovementBed().Start();
        var anchor = new Vector2(500, 300);
        Press(bed, anchor);
        var j = bed.Joystick;
        Assert.True(j.joystickOut.gameObject.activeSelf);
        // The ring already shows, but a press with no drag has no direction yet.
        Assert.Equal(Vector3.Zero, j.mainDir);

        bed.Pointer(true, anchor + new Vector2(dx, dy));
        bed.Frames(1);
        Assert.Equal(x, j.mainDir.X, 4);
        Assert.Equal(0f, j.mainDir.Y);
        Assert.Equal(z, j.mainDir.Z, 4);
        // Ring on the anchor, knob at the clamped drag, as drawn.
        var ring = Centre(j.joystickOut, bed.Engine);
        var knob = Centre(j.joystickIn, bed.Engine);
        Assert.Equal(anchor.X, ring.X, 2);
        Assert.Equal(anchor.Y, ring.Y, 2);
        Assert.Equal(anchor.X + knobX, knob.X, 2);
        Assert.Equal(anchor.Y + knobY, knob.Y, 2);

        bed.Pointer(false, anchor);
        bed.Frames(1);
        Assert.Equal(Vector3.Zero, j.mainDir);
        Assert.False(j.joystickOut.gameObject.activeSelf);
    }

    [Fact]
    public void The_ring_is_hidden_until_a_press()
    {
        var bed = new MovementBed().Start();
        Assert.False(bed.Joystick.joystickOut.gameObject.activeSelf);
        Assert.Equal(Vector3.Zero, bed.Joystick.mainDir);
    }

    [Fact]
    public void The_drag_radius_grows_with_the_joystick_objects_horizontal_scale()
    {
        var bed = new MovementBed().Start();
        // A 300-pixel drag is now cut at 150 pixels instead of 100 and comes out as 1.5, so the
        // stick can be longer than 1 when the object is scaled.
        bed.Joystick.transform.localScale = new Vector3(1.5f, 1, 1);
        Press(bed, new Vector2(600, 300));
        bed.Pointer(true, new Vector2(600, 600));
        bed.Frames(1);
        Assert.Equal(1.5f, bed.Joystick.mainDir.Z, 4);
    }

    /// <summary>The bed with a 200-pixel screen button in the window's middle.</summary>
    private static MovementBed WithScreenButton() => new MovementBed(after: (b, _, _) =>
    {
        var canvas = b.Object("TestCanvas");
        b.Add<Canvas>(canvas, c => c.sortingOrder = 50);
        var clicks = b.Add<Clicks>(canvas);
        // With the centre at (640, 360) the button covers x 540 to 740 and y 260 to 460, so a
        // press at (200, 200) lies well outside it.
        var button = b.Add<Button>(b.Object("TestButton", default, canvas.transform), x => x.size = new Vector2(200, 200));
        button.Bind(clicks, nameof(Clicks.Clicked));
    }).Start();

    [Fact]
    public void A_press_on_a_screen_button_starts_no_joystick_and_the_stick_stays_at_rest()
    {
        var bed = WithScreenButton();
        var j = bed.Joystick;

        // Running with the stick first, then a press on the button: nothing of the old direction is left.
        Press(bed, new Vector2(200, 200));
        bed.Pointer(true, new Vector2(200, 300));
        bed.Frames(1);
        Assert.Equal(1f, j.mainDir.Z, 4);
        bed.Pointer(false, new Vector2(200, 300));
        bed.Frames(1);

        Press(bed, MovementBed.Centre);
        // The flag is raised by a canvas button as well, not just by one standing in the world.
        Assert.True(j.worldButton);
        // 150 pixels up is beyond the button's half height of 100: the press stays taken even
        // after the finger has left the button.
        bed.Pointer(true, MovementBed.Centre + new Vector2(0, 150));
        bed.Frames(5);
        Assert.Equal(Vector3.Zero, j.mainDir);
        Assert.False(j.joystickOut.gameObject.activeSelf);
        Assert.Equal(0f, bed.Controller.currentSpeed, 3);

        bed.Pointer(false, MovementBed.Centre);
        bed.Frames(1);
        // The lift gives the joystick back, so the next press outside the button brings up the
        // ring.
        Assert.False(j.worldButton);
        Press(bed, new Vector2(200, 200));
        Assert.True(j.joystickOut.gameObject.activeSelf);
    }

    [Fact]
    public void A_press_on_a_world_button_clicks_it_once_and_moves_nothing_even_when_dragged()
    {
        Clicks clicks = null!;
        var bed = new MovementBed(after: (b, _, _) =>
        {
            var go = b.Object("TestWorldButton", new Vector3(0, 0.8f, 0));
            go.layer = Layers.WorldButton;
            b.Add<BoxCollider>(go, c => { c.isTrigger = true; c.size = new Vector3(2, 2, 2); });
            clicks = b.Add<Clicks>(go);
            b.Add<WorldButton>(go).Bind(clicks, nameof(Clicks.Clicked));
        }).Start();
        // The camera looks at the animal's middle from the screen's centre.
        Press(bed, MovementBed.Centre);
        Assert.Equal(1, clicks.count);
        bed.Pointer(true, MovementBed.Centre + new Vector2(0, 150));
        bed.Frames(30);
        // The finger has been down for 31 frames by now, so a click repeated on held frames would
        // show in the count.
        Assert.Equal(1, clicks.count);
        Assert.Equal(Vector3.Zero, bed.Joystick.mainDir);
        Assert.False(bed.Joystick.joystickOut.gameObject.activeSelf);
        Assert.Equal(Vector3.Zero, bed.Position);
    }

    [Fact]
    public void A_hidden_joystick_leaves_no_direction_behind()
    {
        var bed = new MovementBed().Start();
        Press(bed, new Vector2(200, 200));
        bed.Pointer(true, new Vector2(200, 300));
        bed.Frames(1);
        Assert.Equal(1f, bed.Joystick.mainDir.Z, 4);
        bed.Joystick.gameObject.SetActive(false);
        // No frame runs after the object is switched off, so the direction has to be cleared by
        // the deactivation itself and not by a later update.
        Assert.Equal(Vector3.Zero, bed.Joystick.mainDir);
    }

    /// <summary>
    /// A cut-scene hides the joystick between the tap that started it (the breeding button) and the lift: the next
    /// drag steers. A drag held through a cut-scene goes on as it was, with its ring in view.
    /// </summary>
    [Fact]
    public void A_press_that_ends_while_the_joystick_is_hidden_leaves_the_next_drag_free()
    {
        var bed = WithScreenButton();
        var j = bed.Joystick;
        Press(bed, MovementBed.Centre);
        Assert.True(j.worldButton);
        j.gameObject.SetActive(false);
        // The finger goes up while the joystick is inactive, so the taken press has to be
        // forgotten without the joystick's own frame seeing the lift.
        bed.Pointer(false, MovementBed.Centre);
        bed.Frames(3);
        j.gameObject.SetActive(true);
        Press(bed, new Vector2(200, 200));
        bed.Pointer(true, new Vector2(200, 300));
        bed.Frames(1);
        Assert.Equal(1f, j.mainDir.Z, 4);

        // Held through the next one.
        j.gameObject.SetActive(false);
        // activeSelf reads the ring's own flag, so an inactive parent alone would not satisfy this
        // check.
        Assert.False(j.joystickOut.gameObject.activeSelf);
        bed.Frames(3);
        j.gameObject.SetActive(true);
        bed.Frames(1);
        // The pointer has stayed at (200, 300) throughout. Reading 1 again shows that the old
        // anchor at (200, 200) was kept, since a new anchor under the finger would give zero.
        Assert.Equal(1f, j.mainDir.Z, 4);
        Assert.True(j.joystickOut.gameObject.activeSelf);
    }

    [Fact]
    public void Dragging_the_joystick_steers_the_animal()
    {
        var bed = new MovementBed().Start();
        Press(bed, new Vector2(400, 200));
        bed.Pointer(true, new Vector2(500, 200));
        bed.Frames(120);
        // Zero decimals: the heading need only round to 90 degrees, as it eases toward its goal
        // and may still be a fraction short.
        Assert.Equal(90f, bed.Yaw, 0);
        Assert.True(bed.Position.X > 3f);
        Assert.Equal(5f, bed.Controller.currentSpeed, 2);
    }
}
