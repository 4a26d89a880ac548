/*
 * Opens catalogued scenes in a headless engine and checks that they run without errors and are
 * laid out sensibly. Open builds a fresh engine for each case and returns it with a live list of
 * logged errors; the tests then run frames or look up objects by name. The layout tests take their
 * rows from LevelScenes and measure positions against the terrain height and WaterLevel.
 */
using Thornvey.Scenes;

namespace Thornvey.Tests.Scenes;

public class SceneLoadTests
{
    public static TheoryData<int> AllScenes()
    {
        var d = new TheoryData<int>();
        // The splash reads the publisher settings, which the ad tests swap: its own tests run with them.
        foreach (var s in SceneCatalog.All()) if (s.BuildIndex != SceneCatalog.Splash) d.Add(s.BuildIndex);
        return d;
    }

    public static TheoryData<int> LevelScenes()
    {
        var d = new TheoryData<int>();
        // Boot and Splash are left out because the tests using these rows need a DenHole, a
        // Terrain and, in one case, a Player.
        foreach (var s in SceneCatalog.All()) if (s.BuildIndex is not (SceneCatalog.Boot or SceneCatalog.Splash)) d.Add(s.BuildIndex);
        return d;
    }

    private static (Engine engine, List<LogEntry> problems) Open(int index)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        var problems = new List<LogEntry>();
        // Added before the scenes are registered and started, so load errors are caught too. The
        // list keeps filling while the caller runs frames.
        engine.Log.AddSink(e => { if (e.Level >= LogLevel.Error) problems.Add(e); });
        SceneCatalog.RegisterAll(engine);
        Assert.True(engine.Start(index), string.Join("\n", engine.SceneManager.LastLoadProblems));
        return (engine, problems);
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void Scene_loads_and_runs_600_frames_cleanly(int index)
    {
        var (engine, problems) = Open(index);
        engine.RunFrames(600);
        Assert.Empty(problems.Select(p => p.Message));
        Assert.Equal(0, engine.ExceptionCount);
        Assert.NotNull(engine.MainCamera);
    }

    [Fact]
    public void Boot_opens_the_crocodile_main_scene_on_a_fresh_install()
    {
        var (engine, _) = Open(SceneCatalog.Boot);
        engine.RunFrames(3);
        Assert.Equal(SceneCatalog.CrocMain, engine.SceneManager.ActiveBuildIndex);
        // One load for Boot itself and one for the scene it opens.
        Assert.Equal(2, engine.SceneManager.LoadCount);
    }

    [Theory]
    [MemberData(nameof(LevelScenes))]
    public void Den_hole_is_a_trigger_tagged_Hole_on_dry_ground(int index)
    {
        var (engine, _) = Open(index);
        var hole = engine.FindByName("DenHole");
        Assert.NotNull(hole);
        Assert.Equal("Hole", hole.tag);
        // The tag lookup must land on this very object, so another object tagged Hole may not be
        // found first.
        Assert.Same(hole, engine.FindWithTag("Hole"));
        var trigger = hole.GetComponent<BoxCollider>();
        Assert.NotNull(trigger);
        Assert.True(trigger.isTrigger);

        var terrain = engine.FindObjectOfType<Terrain>()!;
        var p = hole.transform.position;
        // With ground at 2.0, the hole's Y may lie between 1.7 and 2.0.
        Assert.InRange(p.Y - terrain.SampleHeight(p), -0.3f, 0f); // sunk, not floating
        Assert.True(terrain.SampleHeight(p) > WaterLevel(engine) + 0.3f, "den hole stands in the water");
    }

    [Theory]
    [MemberData(nameof(LevelScenes))]
    public void Player_stands_on_dry_ground_in_view_of_the_main_camera(int index)
    {
        var (engine, _) = Open(index);
        var player = engine.FindByName("Player");
        Assert.NotNull(player);
        var terrain = engine.FindObjectOfType<Terrain>()!;
        var feet = player.transform.position;
        float ground = terrain.SampleHeight(feet);
        Assert.InRange(feet.Y - ground, -0.03f, 0.03f);
        Assert.True(ground > WaterLevel(engine) + 0.3f, "player starts in the water");
        Assert.InRange(Vector3.Distance(feet, engine.FindByName("DenHole")!.transform.position), 3f, 15f);

        // The camera is behind and above, looking down at the animal's body.
        var cam = engine.MainCamera!.transform;
        // The dot product of two unit vectors is the cosine of the angle between them, so the
        // 0.995 limit lets the view stray by about 5.7 degrees from a point 0.8 above the feet.
        var toBody = Vector3.Normalize(feet + new Vector3(0, 0.8f, 0) - cam.position);
        Assert.True(Vector3.Dot(cam.forward, toBody) > 0.995f, $"camera looks away from the player ({Vector3.Dot(cam.forward, toBody)})");
        Assert.True(cam.position.Y > feet.Y + 5f && cam.position.Z < feet.Z, "camera is not behind and above the player");
    }

    /// <summary>
    /// Without a Water object the level is negative infinity, so the dry-ground checks pass at any
    /// finite height.
    /// </summary>
    private static float WaterLevel(Engine engine)
        => engine.FindByName("Water")?.transform.position.Y ?? float.NegativeInfinity;
}
