/*
 * Loads the real level scenes with or without a stored map extension and checks how the vultures
 * are set up. Without one, the group must be present, known to the level manager and switched off.
 * With step 1 stored before the scene starts, the group is on and its three birds must sit on
 * their perches, above dry ground, wired to the scene's player. The table supplies what differs by
 * level: the suffix of the stored keys, the sensor type and the corpse tags in detector order.
 */
using Thornvey.Creatures.Prey;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Creatures.Vultures;

/// <summary>The vultures as the three level scenes author them, brought in by the map extension.</summary>
public class VultureScenesTests
{
    public static TheoryData<int, string, Type, string[]> Levels => new()
    {
        { SceneCatalog.Lion, "", typeof(VultureSensor), new[] { "ZebraCorpse", "OstrichCorpse", "BuffaloCorpse" } },
        { SceneCatalog.CrocMain, "Croc", typeof(VultureSensorCroc), new[] { "DeerCorpse", "OstrichCorpse", "BuffaloCorpse" } },
        { SceneCatalog.Bear, "Bear", typeof(VultureSensorBear), new[] { "Meat1Corpse", "Meat2Corpse", "Meat3Corpse" } },
    };

    private static Engine Open(int index, string suffix, int extension)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        SceneCatalog.RegisterAll(engine);
        // Both values must be stored before the scene starts, because the step is restored while
        // it loads. With 0 nothing is written, so the level begins as a first start.
        if (extension > 0)
        {
            // A later start: the stored step is restored as the level loads.
            engine.Prefs.SetInt("PowerAmount" + suffix, 10);
            engine.Prefs.SetInt("ExtendShrineLevel" + suffix, extension);
        }
        Assert.True(engine.Start(index), string.Join("\n", engine.SceneManager.LastLoadProblems));
        engine.RunFrames(2);
        return engine;
    }

    [Theory]
    [InlineData(SceneCatalog.Lion, "")]
    [InlineData(SceneCatalog.CrocMain, "Croc")]
    [InlineData(SceneCatalog.Bear, "Bear")]
    public void The_vultures_wait_switched_off_for_the_first_extension_step(int index, string suffix)
    {
        var e = Open(index, suffix, 0);
        // The search includes inactive objects since the vulture group is off at this point and
        // would not be found otherwise.
        var level = e.FindObjectOfType<LevelManagerBase>(includeInactive: true)!;
        var group = e.FindObjectOfType<VulturesManager>(includeInactive: true)!.gameObject;
        Assert.Same(group, level.vultures);
        Assert.False(group.activeSelf);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void From_the_first_step_three_vultures_sit_on_their_perches_wired_to_the_scenes_player(int index, string suffix, Type sensorType, string[] corpseTags)
    {
        var e = Open(index, suffix, 1);
        var manager = e.FindObjectOfType<VulturesManager>()!;
        Assert.True(manager.gameObject.activeInHierarchy);
        Assert.Equal(3, manager.zones.Count);
        // The entries of this list stay switched off while three birds are live, so the live ones
        // are other objects and have to be looked up in the scene.
        Assert.All(manager.vultures, t => Assert.False(t.activeSelf));
        var terrain = e.FindObjectOfType<Terrain>()!;
        float water = e.FindByName("Water")?.transform.position.Y ?? float.NegativeInfinity;
        var sensor = e.FindObjectOfType<PlayerSecondSensorBase>()!;
        var player = e.FindObjectOfType<PlayerMovement>()!;

        var live = e.FindObjectsOfType<VultureController>();
        Assert.Equal(3, live.Count);
        // Two of the three herds are still off, so inactive sensors are included; without them
        // their corpse tags would be missing from the set.
        var herdTags = e.FindObjectsOfType<PreySensor>(includeInactive: true).Select(p => p.corpseTag).Distinct().ToHashSet();
        foreach (var v in live)
        {
            // There is no flag for the third bird: one that is neither first nor second belongs to
            // zone 2.
            int zone = v.firstVulture ? 0 : v.secondVulture ? 1 : 2;
            Assert.Same(manager.zones[zone], v.firstPlace);
            Assert.Equal(v.firstPlace!.position, v.transform.position);
            // Sampled straight below the perch, so one height serves both checks: the bird sits
            // more than 2 above it, and the tree's foot is more than 0.3 above the water.
            float ground = terrain.SampleHeight(v.transform.position);
            Assert.True(v.transform.position.Y > ground + 2f, $"{v.name} perches on the ground");
            Assert.True(ground > water + 0.3f, $"{v.name}'s tree stands in the water");
            Assert.True(v.huntingCollider!.enabled);
            Assert.Equal(Layers.Creature, v.pelvisRb!.gameObject.layer);

            var hit = VultureBed.SensorOf(v);
            Assert.IsType(sensorType, hit);
            Assert.Equal(VultureSensorBase.LiveTag, hit.tag);
            // The sensor types name their player fields differently, so the pair is read by type
            // and compared as plain components. An unknown type yields nulls, which fail the
            // comparisons below.
            var (wiredSensor, wiredPlayer) = hit switch
            {
                VultureSensor l => ((Component?)l.playerSecondSensor, (Component?)l.playerController),
                VultureSensorCroc c => (c.playerSecondSensorCroc, c.playerControllerCroc),
                VultureSensorBear b => (b.playerSecondSensorBear, b.playerControllerBear),
                _ => (null, null),
            };
            Assert.Same(sensor, wiredSensor);
            Assert.Same(player, wiredPlayer);

            var detector = v.huntingCollider.GetComponent<VultureHuntingSensor>()!;
            var names = new[] { detector.firstPreyname, detector.secondPreyname, detector.thirdPreyname };
            // The detector holds bare prey names, and adding the suffix must give the full corpse
            // tags, in the same order.
            Assert.Equal(corpseTags, names.Select(n => n + VultureController.CorpseSuffix));
            // The controller keeps its own copy of the three names, and both must agree in value
            // and order.
            Assert.Equal(names, new[] { v.firstPreyName, v.secondPreyName, v.thirdPreyName });
            // The first argument is the superset: each tag the vulture looks for must be one that
            // some prey in the scene can leave, or that name would never match.
            Assert.Subset(herdTags, corpseTags.ToHashSet());
        }
    }
}
