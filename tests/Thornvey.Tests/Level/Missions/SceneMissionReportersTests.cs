/*
 * Plays the events that scene objects report by themselves, by killing named enemies, building
 * places, walking into zones and raising a cub, and checks that the authored wiring moves the
 * chain on by one level. Every case loads an AuthoredScene at a chosen level with the task bar
 * shown, triggers the event and runs a short time before reading the result. Kills count ahead of
 * their mission, while zones react only when their mission is current.
 */
using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Family;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Level.Missions;

/// <summary>
/// The authored lion and crocodile scenes' reporters of the missions no code reports: kills of enemies that carry
/// a mission, place unlocks, zones the player walks into; and the lion cub's birth. Each case plays the event at
/// the mission's own level, with the task bar shown, and watches the chain move on.
/// </summary>
public sealed class SceneMissionReportersTests
{
    private const int Lion = SceneCatalog.Lion, Croc = SceneCatalog.CrocMain;

    /// <summary>
    /// The list length is the mission's goal: crocodile mission 12 needs all four snakes, and lion
    /// mission 20 both hunters.
    /// </summary>
    public static TheoryData<int, int, string[]> Kills() => new()
    {
        // scene, mission, the enemies whose kills reach its goal
        { Lion, 5, new[] { "GiraffeLion" } },
        { Lion, 16, new[] { "RhinoLion" } },
        { Lion, 19, new[] { "ElephantLion" } },
        { Lion, 20, new[] { "Hunterman0", "Hunterman1" } },
        { Croc, 5, new[] { "GorillaCroc" } },
        { Croc, 6, new[] { "HippoCroc" } },
        { Croc, 12, new[] { "Snake2", "Snake2_1", "Snake2_2", "Snake2_3" } },
        { Croc, 19, new[] { "SnakeKing" } },
        { Croc, 24, new[] { "Hunterman1" } },
        { Croc, 26, new[] { "VillageBoss" } },
        { Croc, 28, new[] { "Monkey1" } },
    };

    [Theory]
    [MemberData(nameof(Kills))]
    public void Killing_the_enemies_a_mission_names_completes_it(int scene, int mission, string[] enemies)
    {
        var s = new AuthoredScene(scene, mission).WithTaskBar();
        for (int i = 0; i < enemies.Length; i++)
        {
            // Checked before each kill, so a goal reached too early fails here and not only a goal
            // missed at the end.
            Assert.Equal(mission, s.Chain.Level);
            s.Kill(enemies[i]);
            s.Run(0.1f);
        }

        Assert.Equal(mission + 1, s.Chain.Level);
        Assert.Equal(0, s.Engine.ExceptionCount);
    }

    /// <summary>
    /// Mission 19 is used from both sides: at level 3 the kill is stored as 1 and the level stays,
    /// while at level 20 no key is written.
    /// </summary>
    [Fact]
    public void A_kill_ahead_of_its_mission_is_stored_and_one_after_it_is_not()
    {
        var ahead = new AuthoredScene(Lion, 3).WithTaskBar();
        ahead.Kill("ElephantLion");
        ahead.Run(0.1f);
        Assert.Equal(1f, ahead.Engine.Prefs.GetFloat(ahead.AmountKey(19)));
        Assert.Equal(3, ahead.Chain.Level);

        var after = new AuthoredScene(Lion, 20).WithTaskBar();
        after.Kill("ElephantLion");
        after.Run(0.1f);
        Assert.False(after.Engine.Prefs.HasKey(after.AmountKey(19)));
    }

    [Fact]
    public void Enemies_without_a_mission_report_nothing_though_they_know_the_chain()
    {
        var s = new AuthoredScene(Croc, 1).WithTaskBar();
        var h = s.Obj("Villager0").GetComponent<HealthControllerEnemyCroc>()!;
        Assert.Same(s.Chain, h.taskbarManagerCroc);
        // The index 0 marks an enemy without a mission. Having the chain reference is therefore
        // not enough to make its death count.
        Assert.Equal(0, h.missionIndex);
        s.Kill("Villager0");
        s.Run(0.1f);
        Assert.Equal(1, s.Chain.Level);
        // Looks at the keys of all missions, so a report that went to a wrong mission would be
        // found too.
        Assert.DoesNotContain(Enumerable.Range(0, MissionChain.MissionCount), i => s.Engine.Prefs.HasKey(s.Chain.AmountKey(i)));
    }

    [Theory]
    [InlineData(6, "PondPlace")]
    [InlineData(21, "DangerFighterPlace")]
    public void Building_a_lion_place_completes_its_mission(int mission, string place)
    {
        var s = new AuthoredScene(Lion, mission).WithTaskBar();
        // The unlock method is called directly, which leaves out paying for the place and tests
        // only its report.
        s.Show(place).GetComponent<NamedPlace>()!.PlaceGetsUnlocked();
        s.Run(0.1f);

        Assert.Equal(mission + 1, s.Chain.Level);
    }

    /// <summary>What a player at the zone's mission has already opened: the whole map, the crocodile's dungeon.</summary>
    private static void Opened(int scene, Preferences p)
    {
        // A stored power marks a game played before, which loads its extension level instead of starting one.
        if (scene == Lion)
        {
            p.SetInt("PowerAmount", 0);
            p.SetInt("ExtendShrineLevel", 3);
        }
        else p.SetInt("DungeonUnlockedCroc", 1);
    }

    public static TheoryData<int, int, string> Zones() => new()
    {
        { Lion, 22, "MissionTribeHouseZone" },
        { Lion, 23, "MissionLakeZone" },
        { Lion, 24, "MissionPondZone" },
        { Lion, 25, "MissionPathEndZone" },
        { Lion, 26, "MissionFarLakeZone" },
        { Lion, 27, "MissionLookoutZone" },
        { Lion, 28, "MissionDenZone" },
        { Lion, 29, "MissionShrineZone" },
        { Croc, 22, "MissionDungeonZone" },
    };

    [Theory]
    [MemberData(nameof(Zones))]
    public void Walking_into_a_missions_zone_completes_it_while_it_shows_and_not_before(int scene, int mission, string zone)
    {
        // One level early, the zone is forced to show and the player put inside it. Still no
        // amount may be stored, unlike a kill ahead of its mission.
        var early = new AuthoredScene(scene, mission - 1, p => Opened(scene, p)).WithTaskBar();
        early.Player.position = early.Show(zone).transform.position;
        early.Run(0.2f);
        Assert.False(early.Engine.Prefs.HasKey(early.AmountKey(mission)));

        var s = new AuthoredScene(scene, mission, p => Opened(scene, p)).WithTaskBar();
        // Obj is used here instead of Show, because the zone must have opened by itself at its
        // mission's level.
        var at = s.Obj(zone);
        Assert.True(at.activeInHierarchy, $"{zone} is not open at its mission's level");
        s.Player.position = at.transform.position;
        s.Run(0.2f);

        Assert.Equal(mission + 1, s.Chain.Level);
    }

    [Fact]
    public void A_lion_cub_reaching_the_meat_place_completes_the_cub_mission()
    {
        var s = new AuthoredScene(Lion, 11, p => p.SetInt("ShrineUnlockedLion", 1)).WithTaskBar();
        var m = s.Engine.FindObjectOfType<GameManager>(includeInactive: true)!;
        Assert.False(m.tutorial);

        m.CreateChild();
        // The cub needs time to grow and walk, so the loop advances in half-second steps and stops
        // once the level changes or after 60 simulated seconds.
        for (float t = 0; t < 60f && s.Chain.Level == 11; t += 0.5f) s.Run(0.5f);

        Assert.Equal(12, s.Chain.Level);
        // The cub is created during play, so its chain reference has to be set then and cannot
        // come from the scene.
        Assert.NotNull(s.Engine.FindObjectOfType<ChildController>()!.taskbarManager);
    }
}
