/*
 * Plays the portal trip on a bare engine with the whole scene catalogue registered, without the
 * LevelGame helper. The player is placed on the portal and the engine's own frames must raise the
 * trigger; the scene changes are then made by calling the panels directly.
 */
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Level;

/// <summary>The crocodile walks into the portal of the real main scene, takes it, and comes back to a closed portal.</summary>
public class PortalWalkTests
{
    [Fact]
    public void Walking_into_the_portal_freezes_the_animal_opens_the_panel_and_the_trip_comes_back_closed()
    {
        // The manual clock does not follow real time, so the cooldown cannot run down during the
        // test.
        var engine = new Engine(new EngineOptions { Clock = new ManualClock(), RunLoadHooks = false });
        SceneCatalog.RegisterAll(engine);
        Assert.True(engine.Start(SceneCatalog.CrocMain));
        engine.RunFrames(2);

        var portal = engine.FindObjectOfType<PortalController>()!;
        var player = engine.FindObjectOfType<PlayerControllerCroc>()!;
        player.transform.position = portal.transform.position;
        engine.RunFrames(3);

        Assert.True(portal.portalPanel.activeSelf);
        Assert.True(player.stopMoving);

        portal.portalPanel.GetComponent<ChangeScenePanel>()!.ChangeScene();
        engine.RunFrames(1);
        Assert.Equal(SceneCatalog.CrocSide, engine.SceneManager.ActiveBuildIndex);

        // Nobody has walked into the side scene's portal, so its panel may still be hidden; the
        // search has to include inactive objects.
        var back = engine.FindObjectOfType<ChangeScenePanel>(includeInactive: true)!;
        back.ChangeScene();
        engine.RunFrames(2);
        Assert.Equal(SceneCatalog.CrocMain, engine.SceneManager.ActiveBuildIndex);
        var timer = engine.FindObjectOfType<PortalTimer>(includeInactive: true)!;
        Assert.True(timer.gameObject.activeSelf);
        Assert.False(timer.portalController.activeSelf);
    }
}
