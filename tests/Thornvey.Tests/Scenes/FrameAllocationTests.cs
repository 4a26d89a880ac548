using Thornvey.Scenes;

namespace Thornvey.Tests.Scenes;

/// <summary>A level left running makes no garbage: no collection pauses mid-game.</summary>
public class FrameAllocationTests
{
    [Theory]
    [MemberData(nameof(SceneLoadTests.LevelScenes), MemberType = typeof(SceneLoadTests))]
    public void A_running_level_allocates_nothing_per_frame(int index)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        SceneCatalog.RegisterAll(engine);
        Assert.True(engine.Start(index), string.Join("\n", engine.SceneManager.LastLoadProblems));
        // Warm-up: first-frame work, pools filling, the runtime compiling hot methods.
        engine.RunFrames(600);

        // The best of three rounds: a round can catch the runtime recompiling a hot method.
        long bytes = long.MaxValue;
        for (int round = 0; round < 3 && bytes > 0; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            engine.RunFrames(300);
            _ = engine.MainCamera;
            _ = engine.UI.ScreenCanvasesInOrder();
            bytes = Math.Min(bytes, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, engine.ExceptionCount);
        Assert.True(bytes == 0, $"scene {index}: {bytes} bytes over 300 frames ({bytes / 300.0:0.0} per frame)");
    }
}
