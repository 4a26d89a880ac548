/*
 * Plays the catalogue's own scenes instead of a test level: Start opens a scene on a profile
 * folder, the player is put on the stone place, and frames run until it is paid. A second engine
 * then starts on the same folder and must find the place open and the power reduced.
 */
using Thornvey.Level;
using Thornvey.Scenes;

namespace Thornvey.Tests.Level.Places;

/// <summary>The game's own level scenes: the animal walks onto the first place, pays it, and finds it open after a restart.</summary>
public class PlacesInGameScenesTests
{
    private static Engine Start(int scene, string profile)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = profile, Clock = new ManualClock(), RunLoadHooks = false });
        SceneCatalog.RegisterAll(engine);
        Assert.True(engine.Start(scene), string.Join("\n", engine.SceneManager.LastLoadProblems));
        engine.RunFrames(2);
        return engine;
    }

    [Theory]
    [InlineData(SceneCatalog.Lion)]
    [InlineData(SceneCatalog.CrocMain)]
    [InlineData(SceneCatalog.Bear)]
    public void The_first_place_is_paid_on_the_spot_and_stays_open_after_a_restart(int scene)
    {
        string profile = LevelGame.NewProfile();
        try
        {
            var engine = Start(scene, profile);
            var manager = engine.FindObjectOfType<LevelManagerBase>()!;
            var stone = (UnlockPlace)engine.FindByName("StonePlace")!.GetComponents<Component>().First(c => c is UnlockPlace);
            var label = engine.FindByName("StonePlace")!.GetComponentInChildren<Text>()!;
            // Enough for the stone in each of the three scenes; the cost itself is read from the
            // manager, so the checks follow the scene's own value.
            manager.SetPowerForArrow(300);
            int cost = manager.SlotCost(stone.SlotIndex);

            var player = engine.FindByName("Player")!;
            player.transform.position = stone.transform.position;
            // Gives up after 1200 frames, about 20 s of play, so a flow that never finishes fails
            // the assertion below instead of hanging the test.
            for (int i = 0; i < 60 * 20 && !stone.isUnlocked; i++) engine.RunFrames(1);

            Assert.True(stone.isUnlocked);
            Assert.Equal($"{cost}/{cost}", label.text);
            Assert.Equal(300 - cost, LevelGame.PowerOf(manager));
            engine.RunFrames(2);

            // The first engine is not shut down, so the unlock and the power must already have
            // reached the disk during play.
            var again = Start(scene, profile);
            var restored = again.FindObjectsOfType<UnlockPlace>(includeInactive: true).Single(p => p.name == "StonePlace");
            Assert.True(restored.isUnlocked);
            Assert.False(restored.gameObject.activeSelf);
            Assert.Equal(300 - cost, LevelGame.PowerOf(again.FindObjectOfType<LevelManagerBase>()!));
            Assert.Equal(0, again.ExceptionCount);
        }
        finally
        {
            try { Directory.Delete(profile, true); } catch (IOException) { }
        }
    }
}
