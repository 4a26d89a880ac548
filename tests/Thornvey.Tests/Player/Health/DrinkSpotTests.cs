using Thornvey.Creatures.Wild;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Scenes.Common;

namespace Thornvey.Tests.Player.Health;

/// <summary>
/// Every water the scenes have, as a thirsty animal meets it: it walks there with the stick (the lion to where the
/// tutorial's lake step points), stands still and drinks, and nothing there kills it meanwhile.
/// </summary>
[Collection("Ads")]
public sealed class DrinkSpotTests
{
    public enum Way { Walk, TutorialLake, Swim, HoldingFish }

    public static TheoryData<string, int, Way, float, float> Spots() => new()
    {
        // what, scene, how it gets there, the spot (x, z); walks start at the den or at the From spot
        { "lion: the tutorial's lake step", SceneCatalog.Lion, Way.TutorialLake, 0f, 0f },
        { "lion: the big lake", SceneCatalog.Lion, Way.Walk, 38f, 30f },
        { "lion: the small lake", SceneCatalog.Lion, Way.Walk, -55f, -50f },
        { "crocodile: river bend 1", SceneCatalog.CrocMain, Way.Swim, -70f, 38f },
        { "crocodile: river bend 2", SceneCatalog.CrocMain, Way.Swim, -25f, 52f },
        { "crocodile: river bend 3", SceneCatalog.CrocMain, Way.Swim, 20f, 32f },
        { "crocodile: river bend 3, inner bank", SceneCatalog.CrocMain, Way.Swim, 23.1f, 34.5f },
        { "crocodile: river bend 4", SceneCatalog.CrocMain, Way.Swim, 60f, 40f },
        { "crocodile: the lake", SceneCatalog.CrocMain, Way.Swim, -45f, -48f },
        { "crocodile side: the lake", SceneCatalog.CrocSide, Way.Swim, 10f, 18f },
        { "crocodile side: river bend", SceneCatalog.CrocSide, Way.Swim, 50f, 40f },
        { "bear: the lake", SceneCatalog.Bear, Way.Walk, -35f, 38f },
        { "bear: the lake, holding a caught fish", SceneCatalog.Bear, Way.HoldingFish, -35f, 38f },
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void A_thirsty_animal_drinks_at_the_water_and_lives(string what, int scene, Way way, float x, float z)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        SceneCatalog.RegisterAll(engine);
        if (way == Way.TutorialLake)
        {
            // The lake step (its replay puts two zebra pieces in the den), the arrow at the water.
            engine.Prefs.SetInt(ArrowController.ArrowTargetIndexKey, LakeStep);
        }
        Assert.True(engine.Start(scene), string.Join("\n", engine.SceneManager.LastLoadProblems));
        engine.RunFrames(2);
        var manager = engine.FindObjectOfType<LevelManagerBase>()!;
        if (manager is ProfileLevelManager p && way != Way.TutorialLake) p.tutorial = false;
        var c = engine.FindObjectOfType<PlayerMovement>()!;
        var body = c.transform;
        var terrain = engine.FindObjectOfType<Terrain>()!;
        var spot = new Vector3(x, 0, z);
        if (way == Way.TutorialLake)
        {
            var guide = engine.FindObjectOfType<ArrowController>()!;
            Assert.Equal(LakeStep, guide.targetIndex);
            spot = guide.target!.position;
        }

        c.energyAmount = 0.2f;
        if (way == Way.Swim)
        {
            // The crocodile is put on the water's edge of the spot and swims in from there.
            body.position = terrain.SampleHeight(spot) * MathX.Up + new Vector3(spot.X, 0, spot.Z);
            c.RefreshLastRaycast();
            engine.RunFor(0.5f);
        }
        else
        {
            var sensor = engine.FindObjectOfType<PlayerSecondSensorBase>()!;
            var from = From.TryGetValue(what, out var f) ? new Vector3(f.X, 0, f.Y) : engine.FindByName("Den")!.transform.position;
            body.position = terrain.SampleHeight(from) * MathX.Up + new Vector3(from.X, 0, from.Z);
            // Places on the way would stop a straight walk to pour power.
            if (way != Way.TutorialLake) foreach (var place in engine.FindObjectsOfType<UnlockPlace>()) place.gameObject.SetActive(false);
            c.RefreshLastRaycast();
            if (way == Way.HoldingFish) CatchAFish(engine, (PlayerControllerBear)c, (PlayerSecondSensorBear)sensor);
            else foreach (var fish in engine.FindObjectsOfType<FishController>()) fish.gameObject.SetActive(false);
            Walk(engine, c, spot);
        }

        float before = c.energyAmount;
        engine.Input.SetPointer(false, new Vector2(640, 360));
        engine.RunFor(8f);
        Assert.True(c.energyAmount > before + 0.5f, $"{what}: no drink at {body.position} (energy {before} to {c.energyAmount})");
        if (c is PlayerControllerCroc croc) Assert.True(croc.swimming, $"{what}: not swimming at {body.position}");
        // Standing there a while longer: nothing that lives by the water kills a drinking animal.
        engine.RunFor(30f);
        Assert.True(manager.gameIsRunning, $"{what}: died by the water at {body.position}");
        Assert.True(c.healthAmount > 0.5f, $"{what}: health {c.healthAmount} by the water");
        Assert.Equal(0, engine.ExceptionCount);
    }

    private const int LakeStep = 2;

    /// <summary>Walks that start near the water, not at the den: what lies between (an upgrade panel, a big animal) would stop them.</summary>
    private static readonly Dictionary<string, Vector2> From = new()
    {
        ["lion: the big lake"] = new(16, 14),
        ["lion: the small lake"] = new(-55, -75),
        ["bear: the lake"] = new(-15, 20),
        ["bear: the lake, holding a caught fish"] = new(-15, 20),
    };

    /// <summary>Walks at the spot with the stick (read relative to the camera) until within 1.5 m; fails if it stalls.</summary>
    private static void Walk(Engine engine, PlayerMovement c, Vector3 spot)
    {
        var body = c.transform;
        var cam = engine.FindObjectOfType<CamCam>()!.transform;
        var last = body.position;
        float still = 0f;
        for (int i = 0; i < 60 * 60; i++)
        {
            if (!StickWalk.StepToward(engine, c, cam, spot)) return;
            // A cut-scene on the way (something shown the first time) freezes the animal for a while.
            still = Vector3.Distance(body.position, last) < 0.02f && !c.stopMoving ? still + 1f / 60f : 0f;
            last = body.position;
            Assert.True(still < 3f, $"stalled at {body.position} on the way to {spot} (stopped {c.stopMoving}, speed {c.currentSpeed}, fighting {(c as PlayerController)?.isFighting})");
        }
        Assert.Fail($"never reached {spot}: at {body.position}");
    }

    /// <summary>A fish swims into the bear's catcher; the bear swipes and holds it.</summary>
    private static void CatchAFish(Engine engine, PlayerControllerBear bear, PlayerSecondSensorBear sensor)
    {
        var catcher = engine.FindObjectOfType<FishCatcher>()!;
        var fish = engine.FindObjectsOfType<FishController>().First();
        for (int i = 0; i < 60 * 5 && !sensor.hasMeat; i++)
        {
            if (!fish.isGrabbed) { fish.isGrabbed = true; }
            if (fish.transform.Parent != bear.fishPlace) fish.transform.position = catcher.transform.position + new Vector3(0.1f, 0, 0.1f);
            engine.RunFrames(1);
        }
        Assert.True(sensor.hasMeat, "the bear never caught the fish");
    }
}
