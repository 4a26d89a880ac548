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
        AssertNoGarbage(engine, index, null);
    }

    /// <summary>
    /// Runs the level a while, then measures frames. The best of five rounds: a round can catch a one-off (the
    /// runtime recompiling a hot method on a busy machine, a creature's first use of an animator parameter);
    /// garbage made every frame shows in all of them. <paramref name="clock"/>, when given, moves with the frames.
    /// </summary>
    internal static void AssertNoGarbage(Engine engine, int index, ManualClock? clock)
    {
        // Warm-up: first-frame work, pools filling, the runtime compiling hot methods.
        for (int f = 0; f < 600; f++) Frame(engine, clock);

        long bytes = long.MaxValue;
        for (int round = 0; round < 5 && bytes > 0; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int f = 0; f < 300; f++)
            {
                Frame(engine, clock);
                DrawPasses(engine);
            }
            bytes = Math.Min(bytes, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, engine.ExceptionCount);
        Assert.True(bytes == 0, $"scene {index}: {bytes} bytes over 300 frames ({bytes / 300.0:0.0} per frame)");
    }

    private static readonly UiDrawList UiList = new();
    private static readonly List<Canvas> WorldCanvases = new();

    private static void Frame(Engine engine, ManualClock? clock)
    {
        clock?.Advance(1.0 / 60.0);
        engine.Tick(1f / 60f);
    }

    /// <summary>What the window asks of the engine each frame besides the tick: the camera, the view test of every
    /// shape, the canvas order and the user interface's draw list.</summary>
    private static int DrawPasses(Engine engine)
    {
        var cam = engine.MainCamera;
        Assert.NotNull(cam);
        var view = ViewFrustum.Of(cam!, 1280, 720);
        int seen = 0;
        var live = engine.LiveComponents;
        WorldCanvases.Clear();
        for (int i = 0; i < live.Count; i++)
        {
            if (live[i] is Canvas { isActiveAndEnabled: true, renderMode: CanvasMode.World } wc) WorldCanvases.Add(wc);
            if (live[i] is not ShapeRenderer { isActiveAndEnabled: true } sr) continue;
            var t = sr.transform;
            var model = Matrix4x4.CreateScale(sr.size * t.lossyScale) * Matrix4x4.CreateFromQuaternion(t.rotation) * Matrix4x4.CreateTranslation(t.position);
            var (centre, radius) = ShapeBounds.World(model, ShapeBounds.UnitRadius(sr.shape));
            if (view.Sees(centre, radius)) seen++;
        }
        var canvases = engine.UI.ScreenCanvasesInOrder();
        UiList.Build(engine.UI, cam, WorldCanvases, 1280, 720);
        return seen + canvases.Count + UiList.Items.Count;
    }
}

/// <summary>The same with the placeholder ads on, as the window plays: the ad layer's waiting makes no garbage either.</summary>
[Collection("Ads")]
public class FrameAllocationWithAdsTests
{
    [Theory]
    [MemberData(nameof(SceneLoadTests.LevelScenes), MemberType = typeof(SceneLoadTests))]
    public void A_running_level_with_ads_allocates_nothing_per_frame(int index)
    {
        Thornvey.Ads.Publisher.AdRuntime.Reset();
        Thornvey.Ads.Publisher.AdRuntime.Environment = name => name switch
        {
            "QUORVALE_AOS_IS_AdUnitID" => "placeholder-interstitial",
            "QUORVALE_AOS_RV_AdUnitID" => "placeholder-rewarded",
            "QUORVALE_AOS_BN_AdUnitID" => "placeholder-banner",
            _ => null,
        };
        try
        {
            var clock = new ManualClock();
            var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = clock });
            SceneCatalog.RegisterAll(engine);
            Assert.True(engine.Start(index), string.Join("\n", engine.SceneManager.LastLoadProblems));
            FrameAllocationTests.AssertNoGarbage(engine, index, clock);
            Assert.True(Thornvey.Ads.Publisher.AdsManager.IsRewardedReady(), "no rewarded ad was loaded meanwhile");
        }
        finally { Thornvey.Ads.Publisher.AdRuntime.Reset(); }
    }
}
