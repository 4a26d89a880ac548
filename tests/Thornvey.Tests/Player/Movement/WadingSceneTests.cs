using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Scenes.Common;

namespace Thornvey.Tests.Player.Movement;

/// <summary>The land animals walk into their scenes' lakes and wade: the water never closes over their backs.</summary>
[Collection("Ads")]
public sealed class WadingSceneTests
{
    public static TheoryData<int, int, float> Lakes() => new()
    {
        // scene, lake (its drinking water, at its middle), the animal's shoulder
        { SceneCatalog.Lion, 0, Animals.LionShoulder },
        { SceneCatalog.Lion, 1, Animals.LionShoulder },
        { SceneCatalog.Bear, 0, Animals.BearShoulder },
    };

    [Theory]
    [MemberData(nameof(Lakes))]
    public void The_animal_wades_to_the_middle_of_the_lake_with_its_shoulder_above_the_water(int scene, int lake, float shoulder)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        SceneCatalog.RegisterAll(engine);
        Assert.True(engine.Start(scene), string.Join("\n", engine.SceneManager.LastLoadProblems));
        engine.RunFrames(2);
        var manager = engine.FindObjectOfType<LevelManagerBase>()!;
        if (manager is ProfileLevelManager p) p.tutorial = false;
        // A straight walk; the places on the way would stop it to pour power.
        foreach (var place in engine.FindObjectsOfType<UnlockPlace>()) place.gameObject.SetActive(false);
        var c = engine.FindObjectOfType<PlayerMovement>()!;
        var cam = engine.FindObjectOfType<CamCam>()!.transform;
        var drink = engine.FindByName(PlayerHealthUi.LakeWaterName + lake)!;
        var middle = drink.transform.position;
        float surface = engine.FindByName("Water")!.transform.position.Y;

        // Start at the shore nearest the den side, so the walk is short and all of it is over the lake's slope.
        var body = c.transform;
        var from = middle + Vector3.Normalize(new Vector3(body.position.X - middle.X, 0, body.position.Z - middle.Z)) * 30f;
        body.position = engine.FindObjectOfType<Terrain>()!.SampleHeight(from) * MathX.Up + new Vector3(from.X, 0, from.Z);
        c.RefreshLastRaycast();
        c.joystickManager.enabled = false;
        c.energyAmount = 0.2f;
        // The lake's fish would keep the bear fishing instead of drinking.
        foreach (var fish in engine.FindObjectsOfType<Thornvey.Creatures.Wild.FishController>()) fish.gameObject.SetActive(false);
        float lowest = float.MaxValue;
        bool splashed = false;
        for (int i = 0; i < 60 * 20 && StickWalk.StepToward(engine, c, cam, middle); i++)
        {
            lowest = MathF.Min(lowest, body.position.Y);
            if (c is PlayerControllerBear { isInWater: < 0.1f }) splashed = true;
        }

        var left = middle - body.position;
        Assert.True(new Vector2(left.X, left.Z).Length() < 1.5f, $"stopped at {body.position}, short of {middle}");
        Assert.True(lowest < surface, "never went into the water");
        Assert.True(lowest + shoulder >= surface, $"the water closed over the back: feet at {lowest}, surface {surface}");
        // Standing still in the middle, it drinks.
        engine.Input.SetPointer(false, new Vector2(640, 360));
        engine.RunFor(3f);
        Assert.True(c.energyAmount > 0.3f, $"no drink in the middle of the lake (energy {c.energyAmount})");
        if (c is PlayerControllerBear) Assert.True(splashed, "the bear's detector never found the water bottom");
        Assert.Equal(0, engine.ExceptionCount);
    }
}
