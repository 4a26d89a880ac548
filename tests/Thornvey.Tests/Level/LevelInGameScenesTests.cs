/*
 * Runs the scenes that SceneCatalog registers, with their full authored content, and checks where
 * level objects stand and which level opens. Game builds an engine with no profile folder and a
 * manual clock, and hands back a list that fills with error lines for as long as the engine runs.
 * Each test stores its preferences before Start, because the scene reads them as it loads, then
 * runs a few frames, inspects objects and ends by asserting that the error list is empty.
 */
using Thornvey.Level;
using Thornvey.Scenes;

namespace Thornvey.Tests.Level;

/// <summary>The level objects as the game's own scenes author them.</summary>
public class LevelInGameScenesTests
{
    private static Engine Game(out List<string> errors)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        // A lambda cannot capture an out parameter, so the sink writes to this local. The caller
        // receives the same list, and therefore also sees errors logged later, during Start and
        // the frames.
        var lines = new List<string>();
        engine.Log.AddSink(e => { if (e.Level >= LogLevel.Error) lines.Add(e.Message); });
        SceneCatalog.RegisterAll(engine);
        errors = lines;
        return engine;
    }

    private static GameObject Named(Engine engine, string name)
        => engine.SceneManager.ActiveScene!.AllObjects().First(o => o.name == name);

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_crocodiles_chooser_opens_with_the_first_extension_where_its_full_guide_stands(int level, bool open)
    {
        var engine = Game(out var errors);
        // Stored power makes this a game in progress, so the stored extension level is restored.
        engine.Prefs.SetInt("PowerAmountCroc", 10);
        engine.Prefs.SetInt("ExtendShrineLevelCroc", level);
        Assert.True(engine.Start(SceneCatalog.CrocMain), string.Join("\n", engine.SceneManager.LastLoadProblems));
        engine.RunFrames(2);
        // The chooser also waits for this guide, so its presence is checked first; otherwise a
        // closed chooser could have two causes.
        Assert.NotNull(engine.FindObjectOfType<GameManagerCroc>(includeInactive: true)!.arrowControllerFullCroc);
        Assert.Equal(open, Named(engine, "AnimalChooser").activeSelf);
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData(SceneCatalog.Lion, "AnimalChooser")]
    [InlineData(SceneCatalog.CrocMain, "AnimalChooser")]
    [InlineData(SceneCatalog.CrocMain, "Portal")]
    [InlineData(SceneCatalog.Bear, "AnimalChooser")]
    [InlineData(SceneCatalog.CrocSide, "ReturnPortal")]
    public void Zones_stand_on_dry_ground_away_from_the_den(int scene, string zone)
    {
        var engine = Game(out var errors);
        Assert.True(engine.Start(scene), string.Join("\n", engine.SceneManager.LastLoadProblems));
        engine.RunFrames(2);
        var at = Named(engine, zone).transform.position;
        var terrain = engine.FindObjectOfType<Terrain>()!;
        // A scene without water gives negative infinity, so the height check below passes for any
        // ground level.
        float water = engine.FindByName("Water")?.transform.position.Y ?? float.NegativeInfinity;
        Assert.Equal(terrain.SampleHeight(at), at.Y, 3);
        Assert.True(at.Y > water + 0.3f, $"{zone} stands in the water");
        Assert.True(Vector3.Distance(at, engine.FindByName("DenHole")!.transform.position) > 8f, $"{zone} is on the den");
        Assert.Empty(errors);
    }

    /// <summary>
    /// No stored level and a stored side scene both lead to the crocodile's main scene; the bear's
    /// level opens as stored.
    /// </summary>
    [Theory]
    [InlineData(null, SceneCatalog.CrocMain)]
    [InlineData(SceneCatalog.Bear, SceneCatalog.Bear)]
    [InlineData(SceneCatalog.CrocSide, SceneCatalog.CrocMain)]
    public void Boot_opens_the_stored_level_with_its_manager(int? stored, int opened)
    {
        var engine = Game(out var errors);
        if (stored is int s) engine.Prefs.SetInt(LevelManagerBase.LevelNumberKey, s);
        Assert.True(engine.Start(SceneCatalog.Boot));
        engine.RunFrames(3);
        Assert.Equal(opened, engine.SceneManager.ActiveBuildIndex);
        var manager = engine.FindObjectOfType<LevelManagerBase>()!;
        Assert.Equal(opened, manager.currentLevel);
        Assert.True(manager.gameIsRunning);
        Assert.Empty(errors);
    }
}
