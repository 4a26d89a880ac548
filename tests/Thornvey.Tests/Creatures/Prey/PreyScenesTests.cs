/*
 * Loads the real level scenes and checks what they author for the prey. A table gives each level
 * its active herd, its two switched-off herds and the corpse tags in the same order. The tests
 * open an engine on a scene, run some frames, find the herds as root objects by name, and then
 * compare members, path points and sensors with the terrain, the water and the level manager.
 */
using Thornvey.Creatures.Prey;
using Thornvey.Level;
using Thornvey.Scenes;

namespace Thornvey.Tests.Creatures.Prey;

/// <summary>The herds as the three level scenes author them, and the debug kill key.</summary>
public class PreyScenesTests
{
    public static TheoryData<int, string, string[], string[]> Levels => new()
    {
        { SceneCatalog.Lion, "Zebras", new[] { "Ostrichs", "Buffalos" }, new[] { "ZebraCorpse", "OstrichCorpse", "BuffaloCorpse" } },
        { SceneCatalog.CrocMain, "Deers", new[] { "Ostrichs", "Buffalos" }, new[] { "DeerCorpse", "OstrichCorpse", "BuffaloCorpse" } },
        { SceneCatalog.Bear, "Boars", new[] { "Goats", "Elks" }, new[] { "Meat1Corpse", "Meat2Corpse", "Meat3Corpse" } },
    };

    private static Engine Open(int index)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        SceneCatalog.RegisterAll(engine);
        // A scene that fails to start ends the test here with the load problems as its message, so
        // later lookups do not fail with a less telling null.
        Assert.True(engine.Start(index), string.Join("\n", engine.SceneManager.LastLoadProblems));
        return engine;
    }

    /// <summary>
    /// Goes through the scene's objects because switched-off herds must be found too. The match is
    /// limited to roots, so a child of the same name is not picked up, and First throws when there
    /// is no match.
    /// </summary>
    private static GameObject Obj(Engine e, string name)
        => e.SceneManager.ActiveScene!.AllObjects().First(o => o.name == name && o.transform.Parent is null);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_has_its_herd_on_the_ground_and_two_more_kinds_switched_off(int index, string herdName, string[] later, string[] corpseTags)
    {
        var e = Open(index);
        e.RunFrames(120);
        var terrain = e.FindObjectOfType<Terrain>()!;
        // Without a Water object the level is minus infinity, so the height check on path points
        // passes for any ground.
        float water = e.FindByName("Water")?.transform.position.Y ?? float.NegativeInfinity;

        var herd = Obj(e, herdName);
        Assert.True(herd.activeSelf);
        foreach (var name in later) Assert.False(Obj(e, name).activeSelf, $"{name} should wait for the map extension");

        // The active herd comes first and the others follow in table order, so index k also picks
        // the matching entry of corpseTags, and k == 0 means the herd that is running.
        var kinds = new[] { herdName }.Concat(later).Select(n => Obj(e, n)).ToList();
        for (int k = 0; k < kinds.Count; k++)
        {
            var manager = kinds[k].GetComponent<PreyHerd>()!;
            Assert.NotNull(manager.playerT);
            // Inactive objects are included because two of the herds are off as a whole. The
            // filter on activeSelf ignores the parent's state and drops just members switched off
            // themselves.
            var members = kinds[k].GetComponentsInChildren<PreyController>(includeInactive: true)
                .Where(p => p.gameObject.activeSelf).ToList();
            Assert.InRange(members.Count, 5, 7);
            Assert.Equal(members.Count, manager.MemberCount);
            foreach (var m in members)
            {
                var sensor = m.GetComponentInChildren<PreySensor>(includeInactive: true)!;
                Assert.Equal(corpseTags[k], sensor.corpseTag);
                Assert.True(sensor.meatPower > 0);
                // The ordinal match is case-sensitive, like the mover's own test for eating
                // points; without such a point a walking herd would never stop to graze.
                Assert.Contains(m.targetPoints, p => p.name.Contains("eat", StringComparison.Ordinal));
                Assert.All(m.targetPoints, p => Assert.True(terrain.SampleHeight(p.position) > water + 0.3f, $"{p.name} of {m.name} is in the water"));
                // Standing, fitting and grazing are results of running frames, so they are checked
                // on the active herd alone.
                if (k == 0)
                {
                    var feet = m.transform.position;
                    Assert.InRange(feet.Y - terrain.SampleHeight(feet), -0.05f, 0.05f);
                    Assert.True(m.fittingEnabled);
                    Assert.True(m.eating);
                }
            }
        }
        var ragdoll = herd.GetComponentInChildren<RagdollMaker>()!;
        Assert.True(ragdoll.attackerPower > 0 && ragdoll.torquePower > 0 && ragdoll._maxAngulaVelocity > 0 && ragdoll.stopTorqueTime > 0);
    }

    [Theory]
    [InlineData(SceneCatalog.Lion, "Zebras")]
    [InlineData(SceneCatalog.CrocMain, "Deers")]
    [InlineData(SceneCatalog.Bear, "Boars")]
    public void The_corpses_find_the_scenes_level_manager(int index, string herdName)
    {
        var e = Open(index);
        e.RunFrames(1);
        var sensor = Obj(e, herdName).GetComponentInChildren<PreySensor>()!;
        // The sensor has a separate field for each level's manager, so the scene index decides
        // which one must be filled. The common base type lets a single comparison serve all three.
        LevelManagerBase? manager = index switch
        {
            SceneCatalog.Lion => sensor.gameManager,
            SceneCatalog.CrocMain => sensor.gameManagerCroc,
            _ => sensor.gameManagerBear,
        };
        Assert.NotNull(manager);
        Assert.Same(e.FindObjectOfType<LevelManagerBase>(), manager);
    }
}
