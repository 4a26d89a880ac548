using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Tests.Level.Missions;

namespace Thornvey.Tests.Player.Guide;

/// <summary>The arrow that leads to what the shown mission names, in the authored lion and crocodile scenes.</summary>
public sealed class MissionLeadArrowTests
{
    private const int Lion = SceneCatalog.Lion, Croc = SceneCatalog.CrocMain;

    /// <summary>A game played before, with the map extended to its end: the later missions' animals are in it.</summary>
    private static Action<Preferences> Extended(int scene, int level = 3, string[]? bought = null) => p =>
    {
        string suffix = scene == Lion ? "" : "Croc";
        p.SetInt("PowerAmount" + suffix, 0);
        p.SetInt("ExtendShrineLevel" + suffix, level);
        foreach (var place in bought ?? []) p.SetInt(place + (scene == Lion ? "UnlockedLion" : "UnlockedCroc"), 1);
    };

    private static MissionLeadArrow Arrow(AuthoredScene s) => s.Engine.FindObjectOfType<MissionLeadArrow>(includeInactive: true)!;

    public static TheoryData<int, int[]> Unled() => new()
    {
        // The crocodile's warriors, who come for the player, and its first predator, which the camera visits, need no
        // arrow.
        { Lion, new int[0] },
        { Croc, new[] { 3, 20 } },
    };

    [Theory]
    [MemberData(nameof(Unled))]
    public void Every_mission_that_sends_the_player_somewhere_has_somewhere_to_point(int scene, int[] unled)
    {
        var arrow = Arrow(new AuthoredScene(scene, 1));
        for (int n = 1; n <= MissionChain.MissionCount; n++)
            Assert.True((arrow.leads.Exists(l => l.mission == n && l.target is not null) || arrow.taskEnemies.Exists(t => t.mission == n))
                        != unled.Contains(n), $"mission {n}");
    }

    /// <param name="bought">Places stored as bought: a bought place's own zone is gone.</param>
    public sealed record LeadCase(string name, int scene, int mission, bool carrying, bool taskBar, string? expect,
        string[]? bought = null, int extension = 3)
    {
        public override string ToString() => name;
    }

    public static TheoryData<LeadCase> Cases() => new()
    {
        new("lion, upgrade: to the stone", Lion, 2, false, true, nameof(UpgradeStoneManager)),
        new("lion, upgrade with the stone bought: to its panel's zone", Lion, 7, false, true, nameof(PanelManager), ["Stone", "Shrine"]),
        new("lion, extend with the shrine open: to its offer zone", Lion, 4, false, true, nameof(ExtensionZone), ["Stone", "Shrine"], 0),
        new("lion, a cub with the breeding place bought: to where the pair breeds", Lion, 11, false, true, nameof(BreedPanelZone),
            ["Stone", "Breed", "Shrine"], 1),
        // The chain releases them as the scene loads at those missions.
        new("lion, defeat the predator: to the one the chain released", Lion, 3, false, true, "Predator"),
        new("lion, defeat the big predator: to the one the chain released", Lion, 10, false, true, "BigPredator"),
        // The mission calls its band out of the camp at once.
        new("lion, tribe warriors: to the band the mission called out", Lion, 17, false, true, "Tribesman",
            ["Stone", "Shrine", "TribeHouse"], 2),
        new("lion, zebra meat: to the zebras", Lion, 1, false, true, "Paths"),
        new("lion, zebra meat in the jaws: to the den", Lion, 1, true, true, "Den"),
        new("lion, a kill with meat in the jaws: still the kill", Lion, 20, true, true, "Hunterman"),
        new("lion, the bar hidden: no arrow", Lion, 2, false, false, null),
        new("crocodile, extend the map: to the shrine", Croc, 4, false, true, nameof(ExtendShrineManagerCroc)),
        new("crocodile, extend again with the shrine open: to its offer zone", Croc, 16, false, true, nameof(ExtensionZone),
            ["Stone", "Shrine", "TribeHouse", "SnakeIsland", "Safari"], 1),
        new("crocodile, upgrade: to the stone", Croc, 2, false, true, nameof(UpgradeStoneManagerCroc)),
        new("crocodile, upgrade with the stone bought: to its panel's zone", Croc, 7, false, true, nameof(PanelManagerCroc), ["Stone", "Shrine"], 1),
        new("crocodile, upgrade again with the stone bought: to its panel's zone", Croc, 18, false, true, nameof(PanelManagerCroc),
            ["Stone", "Shrine", "TribeHouse", "SnakeIsland", "Safari"], 2),
        new("crocodile, the gorilla", Croc, 5, false, true, "GorillaCroc"),
        new("crocodile, buffalo meat in the jaws: to the den", Croc, 17, true, true, "Den"),
        // The level is bought in the chooser's panel, which opens only in its zone: with no arrow a player at the
        // last mission roamed the map not knowing where to buy it.
        new("crocodile, buying the lion level: to the chooser's zone", Croc, 29, false, true, nameof(AnimalChoser)),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_arrow_points_at_what_the_shown_mission_names(LeadCase c)
    {
        var s = new AuthoredScene(c.scene, c.mission, Extended(c.scene, c.extension, c.bought));
        if (c.taskBar) s.WithTaskBar();
        var arrow = Arrow(s);
        arrow.sensor.hasMeat = c.carrying;
        s.Run(0.05f);

        Assert.Equal(c.expect is not null, arrow.arrowModel.activeInHierarchy);
        if (c.expect is null) return;
        var t = arrow.target!;
        Assert.True(t.name.StartsWith(c.expect, StringComparison.Ordinal) || t.gameObject.components.Any(x => x.GetType().Name == c.expect),
            $"points at {t.name}");
        var to = t.position - arrow.transform.position;
        to.Y = 0;
        Assert.True(Vector3.Dot(Vector3.Normalize(to), arrow.transform.forward) > 0.99f, "the arrow does not face its target");
    }

    [Fact]
    public void Of_two_hunters_it_points_at_the_nearer_and_at_the_other_once_one_is_down()
    {
        var s = new AuthoredScene(Lion, 20, Extended(Lion)).WithTaskBar();
        var arrow = Arrow(s);
        var near = s.Obj("Hunterman1").transform;
        s.Player.position = near.position + new Vector3(2, 0, 0);
        s.Run(0.05f);
        Assert.Same(near, arrow.target);

        near.gameObject.SetActive(false);
        s.Run(0.05f);
        Assert.Same(s.Obj("Hunterman0").transform, arrow.target);
    }

    /// <summary>A snake killed on the way lies where it fell: the arrow that kept to the nearest body led the crocodile to it and no further.</summary>
    [Fact]
    public void Of_the_islands_snakes_it_points_at_the_nearest_living_one_not_at_a_body()
    {
        var s = new AuthoredScene(Croc, 12, Extended(Croc, 1, ["Stone", "Shrine", "TribeHouse", "SnakeIsland"])).WithTaskBar();
        var arrow = Arrow(s);
        var snakes = s.Engine.FindObjectsOfType<Thornvey.Creatures.Wild.Snake2Controller>().ToList();
        Assert.Equal(4, snakes.Count);
        // Beside one snake, on the water side of the island: the others stand across the island from it.
        var near = snakes[0].transform;
        var island = s.Obj("SnakeIslandEnv").transform.position;
        var outward = Vector3.Normalize((near.position - island) with { Y = 0 });
        s.Player.position = near.position with { Y = s.Player.position.Y } + outward * 2f;
        s.Run(0.05f);
        Assert.Same(near, arrow.target);

        near.GetComponent<Thornvey.Creatures.Enemies.HealthControllerEnemyBase>()!.ReduceHealth(s.Player, 10000f);
        s.Run(0.1f);
        Assert.NotNull(arrow.target);
        Assert.NotSame(near, arrow.target);
        Assert.True(snakes.Any(k => k.transform == arrow.target), $"it points at {arrow.target?.name}");
    }

    /// <summary>The band walks out to meet the lion: the arrow that kept to the empty camp led it among the camp's other dangers.</summary>
    [Fact]
    public void Once_the_warriors_are_out_it_points_at_the_nearer_living_one()
    {
        var s = new AuthoredScene(Lion, 17, Extended(Lion, 2, ["Stone", "Shrine", "TribeHouse"])).WithTaskBar();
        var arrow = Arrow(s);
        var camp = s.Engine.FindObjectOfType<Thornvey.Creatures.Enemies.TribesManager>()!;
        s.Run(0.05f);
        var band = camp.band.ToList();
        Assert.Equal(2, band.Count);
        var near = band.OrderBy(t => Vector3.Distance(t.transform.position, arrow.transform.position)).First();
        Assert.Same(near.transform, arrow.target);

        near.GetComponent<Thornvey.Creatures.Enemies.HealthControllerEnemyBase>()!.ReduceHealth(s.Player, 10000f);
        s.Run(0.1f);
        Assert.Same(band.Single(t => t != near).transform, arrow.target);
    }

    [Fact]
    public void It_points_at_the_crocodiles_big_predator_the_chain_releases_and_not_after_its_death()
    {
        // The chain at its big-predator mission releases the predator as it loads.
        var s = new AuthoredScene(Croc, 10, Extended(Croc)).WithTaskBar();
        var arrow = Arrow(s);
        var released = arrow.camCam!.enemyType2!;
        var big = released.gameObject.GetComponentInChildren<Thornvey.Creatures.Predators.DangerControllerBase>()!;
        s.Player.position = released.position + new Vector3(30, 0, 0);
        s.Run(0.05f);
        Assert.True(arrow.arrowModel.activeInHierarchy);
        Assert.Same(released, arrow.target);

        big.dangerIsDead = true;
        s.Run(0.05f);
        Assert.False(arrow.arrowModel.activeInHierarchy);
    }

    [Fact]
    public void It_waits_while_the_crocodiles_first_den_arrow_shows()
    {
        var s = new AuthoredScene(Croc, 1).WithTaskBar();
        var arrow = Arrow(s);
        var first = s.Engine.FindObjectOfType<PlayerSecondSensorCroc>(includeInactive: true)!.missionArrow!;
        first.SetActive(true);
        s.Run(0.05f);
        Assert.False(arrow.arrowModel.activeInHierarchy);

        first.SetActive(false);
        s.Run(0.05f);
        Assert.True(arrow.arrowModel.activeInHierarchy);
    }
}
