/*
 * Loads each listed level scene into a fresh engine and moves the player's transform through the
 * first plant, bush and pot it finds, checking each prop's reaction afterwards. An error sink
 * attached before the scenes are registered collects messages through the load and all three
 * walks, and it must be empty at the end.
 */
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Level.Props;

/// <summary>The authored props in each level scene react to the animal walking through them.</summary>
[Collection("Ads")]
public sealed class PropsInSceneTests
{
    [Theory]
    [InlineData(SceneCatalog.Lion)]
    [InlineData(SceneCatalog.CrocMain)]
    [InlineData(SceneCatalog.Bear)]
    [InlineData(SceneCatalog.CrocSide)]
    public void A_plant_bends_a_bush_bursts_and_a_pot_shatters_as_the_animal_walks_through(int scene)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        var problems = new List<string>();
        engine.Log.AddSink(e => { if (e.Level >= LogLevel.Error) problems.Add(e.Message); });
        SceneCatalog.RegisterAll(engine);
        // Both saved indices are written before Start, so they are already in place when the scene
        // loads.
        engine.Prefs.SetInt(ArrowController.ArrowTargetIndexKey, 4);
        engine.Prefs.SetInt(ArrowControllerFullCroc.ArrowTargetIndexCrocKey, 2);
        Assert.True(engine.Start(scene), string.Join("\n", engine.SceneManager.LastLoadProblems));
        engine.RunFrames(2);
        var player = engine.FindObjectOfType<PlayerMovement>()!.transform;
        var cam = engine.FindObjectOfType<CamCam>()!;

        void WalkThrough(Component prop)
        {
            // The camera follows, so the prop's cluster stays switched on.
            var at = prop.transform.position;
            // Starts 3 short of the prop in z and keeps the player's height. Forty steps of 0.15
            // make 6, so the walk ends 3 beyond it.
            player.position = new Vector3(at.X, player.position.Y, at.Z - 3f);
            cam.transform.position = player.position + cam.offset;
            for (int i = 0; i < 40; i++)
            {
                player.position += new Vector3(0, 0, 0.15f);
                engine.RunFrames(1);
            }
        }

        var plant = engine.FindObjectOfType<PlantRotator>()!;
        WalkThrough(plant);
        Assert.False(plant.itsStable);

        var bush = engine.FindObjectOfType<BushAmbush>()!;
        // The bush's two effects are counted together and compared with this earlier count, so
        // plays from before the walk do not matter.
        int played = bush.leafExplosion1!.PlayCount + bush.leafExplosion2!.PlayCount;
        WalkThrough(bush);
        Assert.True(bush.leafExplosion1.PlayCount + bush.leafExplosion2.PlayCount >= played + 2);

        var pot = engine.FindObjectOfType<ObjectsOnGround>()!;
        WalkThrough(pot);
        Assert.True(pot.bomb!.Exploded);
        Assert.False(pot.myCollider!.enabled);
        Assert.Empty(problems);
    }
}
