/*
 * Breaks one reference at a time in a level scene and expects the load to be refused, then loads
 * each scene intact and expects a quiet run. The damage is done through LevelGame's extra
 * callback, which runs after the level objects are built but before the load is judged, so the
 * check meets a finished scene with a single fault.
 */
using Thornvey.Level;
using Thornvey.Scenes;

namespace Thornvey.Tests.Level;

/// <summary>A level scene that misses what the level objects need fails its load with a line naming the field.</summary>
public class LevelSceneCheckTests
{
    /// <summary>
    /// Searches the scene still under construction; First throws if no object carries the
    /// component, so a wrong type shows up at once.
    /// </summary>
    private static T In<T>(SceneBuilder b) where T : class
        => b.Scene.AllObjects().Select(o => o.GetComponent<T>()).First(c => c is not null)!;

    [Theory]
    [InlineData(SceneCatalog.Lion, "noPowerPanel")]
    [InlineData(SceneCatalog.Lion, "unlockCosts")]
    [InlineData(SceneCatalog.Lion, "animalChooser")]
    [InlineData(SceneCatalog.CrocMain, "lionPayButtons")]
    [InlineData(SceneCatalog.CrocMain, "timerText")]
    [InlineData(SceneCatalog.Bear, "dangerFighterAmountText")]
    [InlineData(SceneCatalog.Bear, "handTut")]
    [InlineData(SceneCatalog.CrocSide, "playerControllerCroc")]
    public void Missing_reference_fails_the_load(int scene, string field)
    {
        var game = new LevelGame(extra: (index, b) =>
        {
            // The callback is shared by the five scenes and receives the index of the one being
            // built.
            if (index != scene) return;
            switch (field)
            {
                case "noPowerPanel": In<GameManager>(b).noPowerPanel = null!; break;
                // Here the list stays but loses its sixth entry, so a wrong length must be
                // reported under the field's name just as a null is.
                case "unlockCosts": In<GameManager>(b).unlockCosts.RemoveAt(5); break;
                case "animalChooser": In<GameManager>(b).animalChooser = null; break;
                case "lionPayButtons": In<GameManagerCroc>(b).lionPayButtons = null!; break;
                case "timerText": In<PortalTimer>(b).timerText = null!; break;
                case "dangerFighterAmountText": In<GameManagerBear>(b).dangerFighterAmountText = null!; break;
                case "handTut": In<AnimalChoser>(b).handTut = null!; break;
                case "playerControllerCroc": In<GameManagerCroc>(b).playerControllerCroc = null!; break;
            }
        });
        Assert.False(game.Engine.SceneManager.LoadNow(scene));
        // Single also proves that one missing field does not set off further complaints.
        var problem = Assert.Single(game.Engine.SceneManager.LastLoadProblems);
        Assert.Contains($"field '{field}'", problem);
    }

    [Theory]
    [InlineData(SceneCatalog.Boot)]
    [InlineData(SceneCatalog.CrocMain)]
    [InlineData(SceneCatalog.Lion)]
    [InlineData(SceneCatalog.Bear)]
    [InlineData(SceneCatalog.CrocSide)]
    public void Every_scene_loads_and_runs_without_errors(int scene)
    {
        var game = new LevelGame();
        // Gives the Boot case a stored level to open.
        game.Prefs.SetInt(LevelManagerBase.LevelNumberKey, SceneCatalog.Bear);
        game.Load(scene);
        game.Engine.RunFor(3f);
        Assert.Empty(game.Errors);
        // Exceptions are counted apart from the log, so both are checked.
        Assert.Equal(0, game.Engine.ExceptionCount);
    }
}
