/*
 * Starts the authored lion and crocodile scenes from chosen stored preferences and checks what the
 * tutorial guide shows, points at and restores. The nested Game wraps the real scene in a lambda
 * scene, so that a FakeMate can be wired to the guide while the scene is being built. Preferences
 * are written before the start, because the load reads them. FakeMate notes the manager's power at
 * each call, which turns the order of restore and replay into a number the tests can compare.
 */
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Player.Guide;

/// <summary>Records what the guide's replay asks of the mate, and whether the level manager had restored by then.</summary>
internal sealed class FakeMate : Component, IMotherController
{
    /// <summary>
    /// One entry for each call, in order, so the list tells both how often the mate was asked and
    /// what power the manager held at that moment.
    /// </summary>
    public readonly List<int> powerAtCalls = new();
    public LevelManagerBase? manager;

    public void SetMotherNextToBreedPlace() => powerAtCalls.Add(Tests.Level.LevelGame.PowerOf(manager!));
}

/// <summary>The tutorial guides in the authored lion and crocodile scenes: a new game, reloads at each step, the end.</summary>
[Collection("Ads")]
public sealed class GuideInSceneTests
{
    /// <summary>
    /// Differs from the 175 and 50 that some replayed steps set, so the power read after a load
    /// tells whether the stored value or a step's own value won.
    /// </summary>
    private const int StoredPower = 333;

    private sealed class Game
    {
        public readonly Engine engine;
        public readonly TutorialGuide guide;
        public readonly FakeMate mate;
        public readonly List<string> problems = new();

        public Game(int index, Action<Preferences>? stored = null)
        {
            engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
            // Attached before the scene is registered and started, so errors logged during the
            // load are gathered too.
            engine.Log.AddSink(e => { if (e.Level >= LogLevel.Error) problems.Add(e.Message); });
            // Any index other than the lion's builds the crocodile's main scene, so Game does not
            // suit the side scene.
            SceneDefinition scene = index == SceneCatalog.Lion ? new LionScene() : new CrocMainScene();
            // A readonly field cannot be assigned inside a lambda, even in a constructor, so this
            // local carries the mate out of the scene builder.
            FakeMate? mate = null;
            engine.SceneManager.Register(new LambdaScene(scene.Name, index, b =>
            {
                scene.Build(b);
                var g = PlaceKitFind<TutorialGuide>(b);
                mate = b.Add<FakeMate>(b.Object("Mate"), m => m.manager = PlaceKitFind<LevelManagerBase>(b));
                g.motherController = mate;
            }));
            stored?.Invoke(engine.Prefs);
            Assert.True(engine.Start(index), string.Join("\n", engine.SceneManager.LastLoadProblems));
            engine.RunFrames(1);
            // Inactive objects are included because the guide switches its own object off once the
            // shrine is open.
            guide = engine.FindObjectOfType<TutorialGuide>(includeInactive: true)!;
            this.mate = mate!;
        }

        public T Find<T>() where T : class => engine.FindObjectOfType<T>(includeInactive: true)!;
        /// <summary>
        /// Goes by each text's own switch, not its parent's: a text left on under a hidden guide
        /// would still be listed.
        /// </summary>
        public int[] Shown => guide.stepTexts.Select((t, i) => (t, i)).Where(x => x.t.activeSelf).Select(x => x.i).ToArray();
    }

    /// <summary>
    /// Searches the scene still under construction and takes the first match; First throws if no
    /// object carries the component.
    /// </summary>
    private static T PlaceKitFind<T>(SceneBuilder b) where T : class
        => b.Scene.AllObjects().Select(o => o.GetComponent<T>()).First(c => c is not null)!;

    [Theory]
    [InlineData(SceneCatalog.Lion, ArrowController.ArrowTargetIndexKey, "FirstZebra")]
    [InlineData(SceneCatalog.CrocMain, ArrowControllerFullCroc.ArrowTargetIndexCrocKey, "FirstDeer")]
    public void A_new_game_shows_text_0_stores_step_0_and_visits_the_lone_prey_once_after_2_s(int index, string key, string lone)
    {
        var game = new Game(index);
        var cam = game.Find<CamCam>();
        var animal = game.Find<PlayerMovement>();

        Assert.Equal(new[] { 0 }, game.Shown);
        Assert.Equal(0, game.engine.Prefs.GetInt(key));
        Assert.Equal(game.engine.FindByName(lone)!.transform, game.guide.target);

        // The two runs bracket the delay: at about 1.9 s the camera is still on the player, at
        // about 2.2 s it has left.
        game.engine.RunFor(1.9f);
        Assert.False(cam.notShowingPlayer);
        game.engine.RunFor(0.3f);
        Assert.True(cam.notShowingPlayer);
        Assert.True(animal.stopMoving);
        Assert.False(game.guide.arrowModel!.activeSelf);

        // The second delayed call came while the first visit ran: nothing follows it.
        game.engine.RunFor(8f);
        Assert.False(cam.showingTarget);
        Assert.False(animal.stopMoving);
        Assert.True(game.guide.arrowModel!.activeSelf);
        // By now some 13 s have run, which gives a wrongly queued second visit time to show
        // itself.
        game.engine.RunFor(3f);
        Assert.False(cam.notShowingPlayer);
        Assert.Empty(game.problems);
    }

    /// <summary>
    /// At the lion's step 2 and the crocodile's step 3 the load leaves 2 pieces of meat and a power
    /// of 175 or 50 in place of the stored 333. The other rows keep 333 and have no meat. The mate
    /// is asked once from the lion's step 6 and the crocodile's step 5.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int, bool> Reloads => new()
    {
        // scene, stored step, text shown, zebra meat after, power after, mate calls, family counts restored (the load restores a stored family at every step)
        { SceneCatalog.Lion, 0, 0, 0, StoredPower, 0, true },
        { SceneCatalog.Lion, 2, 4, 2, 175, 0, true },
        { SceneCatalog.Lion, 4, 9, 0, StoredPower, 0, true },
        { SceneCatalog.Lion, 6, 12, 0, StoredPower, 1, true },
        { SceneCatalog.Lion, 7, 13, 0, StoredPower, 1, true },
        { SceneCatalog.Lion, 10, 16, 0, StoredPower, 1, true },
        { SceneCatalog.CrocMain, 3, 5, 2, 50, 0, true },
        { SceneCatalog.CrocMain, 5, 8, 0, StoredPower, 1, true },
        { SceneCatalog.CrocMain, 8, 11, 0, StoredPower, 1, true },
    };

    [Theory]
    [MemberData(nameof(Reloads))]
    public void A_reload_resumes_at_the_stored_step_and_replays_the_finished_ones(int index, int step, int text, int meat, int power, int mateCalls, bool family)
    {
        bool lion = index == SceneCatalog.Lion;
        string suffix = lion ? "" : "Croc";
        var game = new Game(index, p =>
        {
            p.SetInt("PowerAmount" + suffix, StoredPower);
            p.SetInt(lion ? ArrowController.ArrowTargetIndexKey : ArrowControllerFullCroc.ArrowTargetIndexCrocKey, step);
            // The two counts differ, so a mix-up between children and grown children would show.
            p.SetInt("ChildCount" + suffix, 2);
            p.SetInt("GrownChildCount" + suffix, 1);
        });
        var sensor = game.Find<PlayerSecondSensorBase>();
        var manager = game.Find<ProfileLevelManager>();

        Assert.True(manager.tutorial);
        Assert.Equal(new[] { text }, game.Shown);
        Assert.Equal(step, game.guide.targetIndex);
        Assert.Same(game.guide.targets[step], game.guide.target);
        Assert.Equal(meat, sensor.MeatCount(0));
        Assert.Equal(power, Tests.Level.LevelGame.PowerOf(manager));
        // The mate is put to sleep after the manager restored its power (and so its family counts).
        Assert.Equal(Enumerable.Repeat(StoredPower, mateCalls), game.mate.powerAtCalls);
        Assert.Equal(family ? 1 : 0, manager.grownChildCount);
        Assert.Equal(family ? 2 : 0, lion ? ((GameManager)manager).childCount : ((GameManagerCroc)manager).childCountCroc);
        // The child lesson counts as done from the lion's step 10 and the crocodile's step 8: a
        // lion stored at 7 must give false, one stored at 10 true.
        Assert.Equal(step >= (lion ? 10 : 8), manager.childTutIsDone);
        Assert.True(game.guide.isActiveAndEnabled);
        Assert.Empty(game.problems);
    }

    [Fact]
    public void A_reload_at_the_last_lion_steps_does_not_store_the_meat_place_step_again()
    {
        var game = new Game(SceneCatalog.Lion, p => { p.SetInt("PowerAmount", StoredPower); p.SetInt(ArrowController.ArrowTargetIndexKey, 10); });
        var guide = (ArrowController)game.guide;
        Assert.True(guide.zebrasTutsIsDone);
        Assert.True(guide.lastMeatTut);
    }

    [Theory]
    [InlineData(SceneCatalog.Lion, "ShrineUnlockedLion", ArrowController.ArrowTargetIndexKey, 4)]
    [InlineData(SceneCatalog.CrocMain, "ShrineUnlockedCroc", ArrowControllerFullCroc.ArrowTargetIndexCrocKey, 3)]
    public void With_the_shrine_open_the_guide_stays_hidden_yet_replays_and_resets_nothing(int index, string shrineKey, string key, int step)
    {
        var game = new Game(index, p =>
        {
            p.SetInt(index == SceneCatalog.Lion ? "PowerAmount" : "PowerAmountCroc", StoredPower);
            p.SetInt(shrineKey, 1);
            p.SetInt(key, step);
        });
        var manager = game.Find<ProfileLevelManager>();
        Assert.False(manager.tutorial);
        Assert.False(game.guide.gameObject.activeSelf);
        Assert.Empty(game.Shown);
        // The finished steps' reveals stay; the step's restart (meat and power) does not run after the tutorial.
        Assert.True(game.guide.upgradeStone!.gameObject.activeSelf);
        // The crocodile's row carries the proof: stored step 3 sets the power to 50 while the
        // tutorial runs, but here it has to stay at 333.
        Assert.Equal(StoredPower, Tests.Level.LevelGame.PowerOf(manager));

        // A step asked for after the tutorial must not bring the hidden guide back.
        game.guide.TargetIsMother();
        game.engine.RunFrames(2);
        Assert.False(game.guide.gameObject.activeSelf);
    }

    [Fact]
    public void The_guide_switched_off_mid_visit_leaves_the_camera_to_finish_it()
    {
        var game = new Game(SceneCatalog.Lion);
        var cam = game.Find<CamCam>();
        var animal = game.Find<PlayerMovement>();
        // 2.5 s falls inside the visit, which has begun by 2.2 s and is over by about 10 s; the
        // later 12 s are ample for the camera to finish alone.
        game.engine.RunFor(2.5f);
        Assert.True(animal.stopMoving);

        game.guide.gameObject.SetActive(false);
        game.engine.RunFor(12f);

        Assert.False(cam.showingTarget);
        Assert.False(cam.notShowingPlayer);
        Assert.False(animal.stopMoving);
    }

    [Fact]
    public void The_side_scene_copy_of_the_crocodile_guide_only_hides_itself_and_stores_nothing()
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        SceneCatalog.RegisterAll(engine);
        Assert.True(engine.Start(SceneCatalog.CrocSide), string.Join("\n", engine.SceneManager.LastLoadProblems));
        engine.RunFrames(1);
        var guide = engine.FindObjectOfType<ArrowControllerFullCroc>(includeInactive: true)!;
        Assert.True(guide.notInMainScene);
        Assert.False(guide.gameObject.activeSelf);
        Assert.False(guide.stepTextParent!.activeSelf);
        // Asks whether the key exists, not for its value, so that even a stored step 0 fails.
        Assert.False(engine.Prefs.HasKey(ArrowControllerFullCroc.ArrowTargetIndexCrocKey));
    }
}
