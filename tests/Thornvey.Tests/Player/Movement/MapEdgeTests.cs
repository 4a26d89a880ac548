/*
 * Loads real level scenes, puts the animal 10 m inside one edge of the terrain and walks it
 * outward for eight seconds to see that it stays on the ground. The joystick is switched off and
 * its direction written once by hand, while the pointer is held down so that the animal keeps
 * walking.
 */
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Player.Movement;

/// <summary>The edge of the ground stops the animal: it never walks off the world and falls.</summary>
[Collection("Ads")]
public sealed class MapEdgeTests
{
    [Theory]
    [InlineData(SceneCatalog.Lion, 0f, 1f)]
    [InlineData(SceneCatalog.Bear, 1f, 0f)]
    [InlineData(SceneCatalog.CrocMain, -1f, 0f)]
    public void Walking_at_the_edge_of_the_ground_the_animal_stops_on_it(int scene, float x, float z)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        SceneCatalog.RegisterAll(engine);
        Assert.True(engine.Start(scene), string.Join("\n", engine.SceneManager.LastLoadProblems));
        engine.RunFrames(2);
        if (engine.FindObjectOfType<LevelManagerBase>() is ProfileLevelManager p) p.tutorial = false;
        var c = engine.FindObjectOfType<PlayerMovement>()!;
        var terrain = engine.FindObjectOfType<Terrain>()!;
        var o = terrain.transform.position;
        var centre = o + new Vector3(terrain.sizeX, 0, terrain.sizeZ) * 0.5f;
        // Start 10 m inside the edge the walk heads for, then hold the stick that way for 8 s.
        var start = centre + new Vector3(x * (terrain.sizeX * 0.5f - 10f), 0, z * (terrain.sizeZ * 0.5f - 10f));
        c.transform.position = start with { Y = terrain.SampleHeight(start) };
        // Comes after the teleport, so that the ground hit the controller remembers is taken at
        // the new spot.
        c.RefreshLastRaycast();
        c.joystickManager.enabled = false;
        var cam = engine.FindObjectOfType<CamCam>()!.transform;
        // The stick is read relative to the camera, so the wanted world direction is turned back
        // by the camera's yaw. With the camera at 90 degrees and a walk toward +z, yaw is -90 and
        // the stick becomes (-1, 0, 0), which is left on screen.
        float yaw = -cam.eulerAngles.Y * MathX.Deg2Rad;
        c.joystickManager.mainDir = new Vector3(x * MathF.Cos(yaw) + z * MathF.Sin(yaw), 0, -x * MathF.Sin(yaw) + z * MathF.Cos(yaw));
        for (int i = 0; i < 60 * 8; i++)
        {
            engine.Input.SetPointer(true, new Vector2(640, 360));
            engine.RunFrames(1);
        }
        var at = c.transform.position;
        Assert.True(terrain.Contains(at), $"walked off the ground to {at}");
        Assert.True(at.Y > terrain.SampleHeight(at) - 1f, $"fell through at {at}");
        // Without this an animal that stood still for the whole run would pass the two checks
        // above.
        Assert.True(Vector3.Distance(at with { Y = 0 }, start with { Y = 0 }) > 3f, "it never walked");
    }
}
