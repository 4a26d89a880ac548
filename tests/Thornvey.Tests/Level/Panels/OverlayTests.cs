/*
 * Tests the two debug overlays, an on-screen log and a frame time label, in a small engine with a
 * manual clock. The Overlays helper registers two scenes that both hold a log, starts the first
 * and hands back its components, so a test can load scene 2 to see whether a second log survives.
 * The debug switch passed to the helper decides whether the overlays exist at all.
 */
using Thornvey.Level;

namespace Thornvey.Tests.Level.Panels;

public sealed class OverlayTests
{
    /// <summary>
    /// The components go through the locals l and f because a lambda cannot assign out parameters;
    /// they are set only once Start has built the scene.
    /// </summary>
    private static Engine Overlays(bool on, out DebugOnScreen? log, out MobileUtileScript? frames)
    {
        var engine = new Engine(new EngineOptions { Clock = new ManualClock(), RunLoadHooks = false, DebugOverlays = on });
        DebugOnScreen? l = null;
        MobileUtileScript? f = null;
        engine.SceneManager.Register(new LambdaScene("Test", 1, b =>
        {
            var go = b.Object("DebugOverlays");
            l = b.Add<DebugOnScreen>(go);
            f = b.Add<MobileUtileScript>(go);
        }));
        engine.SceneManager.Register(new LambdaScene("Again", 2, b => b.Add<DebugOnScreen>(b.Object("DebugOverlays"))));
        Assert.True(engine.Start(1));
        (log, frames) = (l, f);
        return engine;
    }

    [Fact]
    public void The_on_screen_log_keeps_the_last_15_entries_and_an_exception_takes_two()
    {
        var engine = Overlays(true, out var log, out _);
        for (int i = 1; i <= 15; i++) engine.Log.Info("line " + i); // with "Started up logging.": 16 lines
        Assert.Equal(15, log!.myLogQueue.Count);
        Assert.Equal("[Info] : line 1", log.myLogQueue.Peek());

        // The message and its stack trace take one entry each, so the two oldest lines, 1 and 2,
        // drop out and the count stays at 15.
        engine.Log.Exception("it broke", "at Somewhere()");
        var kept = log.myLogQueue.ToArray();
        Assert.Equal(15, kept.Length);
        Assert.Equal(new[] { "[Exception] : it broke", "at Somewhere()" }, kept[^2..]);
        Assert.Equal("\n" + string.Join("\n", kept), log.Shown);
    }

    [Fact]
    public void The_log_listens_only_from_its_creation_and_one_lives_across_loads()
    {
        var engine = Overlays(true, out var log, out _);
        engine.SceneManager.LoadNow(2);
        Assert.Single(engine.FindObjectsOfType<DebugOnScreen>(includeInactive: true));
        // Switching the component off ends its listening, and switching it on again does not
        // resume it, so the warning must not be added.
        log!.enabled = false;
        log.enabled = true;
        int before = log.myLogQueue.Count;
        engine.Log.Warning("unseen");
        Assert.Equal(before, log.myLogQueue.Count);
    }

    [Fact]
    public void Without_the_debug_switch_there_are_no_overlays()
    {
        var engine = Overlays(false, out _, out _);
        engine.RunFrames(1);
        Assert.Empty(engine.FindObjectsOfType<DebugOnScreen>(includeInactive: true));
        Assert.Empty(engine.FindObjectsOfType<MobileUtileScript>(includeInactive: true));
    }

    [Fact]
    public void The_frame_time_label_starts_from_the_first_frame_and_never_divides_by_zero()
    {
        var engine = Overlays(true, out _, out var frames);
        // No frame has run yet, so there is no time to divide by and the label stays empty.
        Assert.Equal("", frames!.Shown);
        engine.RunFrames(1, 1f / 50f);
        Assert.Equal("20.0 ms (50 fps)", frames.Shown);
        // The label follows the new rate over many frames; after 200 of them the first 20 ms frame
        // no longer shows in the rounded value.
        engine.RunFrames(200, 1f / 60f);
        Assert.Equal("16.7 ms (60 fps)", frames.Shown);
    }
}
