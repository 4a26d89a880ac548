/*
 * Checks that the engine's main camera and the ordered list of screen canvases stay right as their
 * components change. Each test builds a scene through TestWorld, keeps the components, then alters
 * them step by step. No frame is run between a change and the next query, so the answers must be
 * current at once.
 */
namespace Thornvey.Tests.Runtime;

/// <summary>What the engine keeps between frames instead of searching for it each frame: the main camera and the canvas order.</summary>
public class FrameBookkeepingTests
{
    [Fact]
    public void The_main_camera_follows_cameras_switched_on_and_off_and_retagged()
    {
        Camera a = null!, b = null!;
        var w = new TestWorld(s =>
        {
            a = s.Add<Camera>(s.Object("A"));
            a.gameObject.tag = "MainCamera";
            b = s.Add<Camera>(s.Object("B"));
            b.gameObject.tag = "MainCamera";
        }).Start();
        // Both cameras qualify here, and the one added first is expected.
        Assert.Same(a, w.Engine.MainCamera);
        a.enabled = false;
        Assert.Same(b, w.Engine.MainCamera);
        b.gameObject.SetActive(false);
        Assert.Null(w.Engine.MainCamera);
        a.enabled = true;
        Assert.Same(a, w.Engine.MainCamera);
        a.gameObject.tag = GameObject.Untagged;
        Assert.Null(w.Engine.MainCamera);
        // Camera a is still enabled but no longer tagged, which leaves b as the only candidate.
        b.gameObject.SetActive(true);
        Assert.Same(b, w.Engine.MainCamera);
        w.Engine.Destroy(b.gameObject);
        Assert.Null(w.Engine.MainCamera);
    }

    [Fact]
    public void Screen_canvases_keep_their_order_as_sorting_orders_change()
    {
        Canvas low = null!, high = null!, world = null!, tie = null!;
        var w = new TestWorld(s =>
        {
            high = s.Add<Canvas>(s.Object("High"), c => c.sortingOrder = 5);
            low = s.Add<Canvas>(s.Object("Low"), c => c.sortingOrder = 1);
            world = s.Add<Canvas>(s.Object("World"), c => c.renderMode = CanvasMode.World);
            tie = s.Add<Canvas>(s.Object("Tie"), c => c.sortingOrder = 1);
        }).Start();
        // low and tie share order 1 and keep the order they were added in; world is left out by
        // its render mode.
        Assert.Equal(new[] { low, tie, high }, w.Engine.UI.ScreenCanvasesInOrder());
        low.sortingOrder = 9;
        Assert.Equal(new[] { tie, high, low }, w.Engine.UI.ScreenCanvasesInOrder());
        high.gameObject.SetActive(false);
        world.renderMode = CanvasMode.Screen;
        // high is inactive and drops out, while world joins ahead of tie at 1 and low at 9.
        Assert.Equal(new[] { world, tie, low }, w.Engine.UI.ScreenCanvasesInOrder());
    }
}
