/*
 * Follows progress reports from gameplay to the chain of the loaded scene: den deliveries, place
 * purchases, free unlocks and the purchase of the lion level. Each test stores a level before the
 * scene opens, since the chain reads it on load, then plays the event and checks the stored amount
 * and the level. Reports for a mission ahead are stored without advancing, and reports for one
 * already passed leave no amount. Tests that expect a completion by report show the mission
 * container first.
 */
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Tests.Level.Places;
using HuntBed = Thornvey.Tests.Player.Sensor.HuntBed;

namespace Thornvey.Tests.Level.Missions;

/// <summary>The scene's own reporters (deliveries, place unlocks, level purchase) reaching the authored chain.</summary>
public class MissionReporterTests
{
    private static string Suffix(Animal a) => a == Animal.Lion ? "Lion" : "Croc";

    /// <summary>
    /// Columns are the animal, the kind of corpse eaten, the mission that counts it and the
    /// deliveries that reach its goal.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 0, 1, 3)]
    [InlineData(Animal.Lion, 2, 14, 2)]
    [InlineData(Animal.Croc, 0, 1, 3)]
    [InlineData(Animal.Croc, 1, 8, 2)]
    [InlineData(Animal.Croc, 2, 17, 2)]
    public void Den_deliveries_outside_the_tutorial_complete_their_mission(Animal animal, int kind, int level, int deliveries)
    {
        using var bed = new HuntBed(animal, p => p.SetInt("taskLevel" + Suffix(animal), level));
        ((ProfileLevelManager)bed.Manager).tutorial = false;
        bed.Game.Obj(LevelMissions.ContainerName).SetActive(true);
        var chain = bed.Game.Find<MissionChain>();

        // Each delivery needs the full round: eat, enter the den, leave it. Leaving lets the next
        // entry count as a new delivery.
        for (int d = 0; d < deliveries; d++)
        {
            bed.EatCorpse(kind);
            bed.Enter(bed.Hole);
            bed.Exit(bed.Hole);
        }

        Assert.Equal(level + 1, chain.Level);
        Assert.Equal(level + 1, bed.Game.Prefs.GetInt("taskLevel" + Suffix(animal)));
    }

    [Fact]
    public void The_lion_sensor_reports_to_the_scenes_chain()
    {
        using var bed = new HuntBed(Animal.Lion);
        // Same compares instances, so a second chain of the right type would fail here.
        Assert.Same(bed.Game.Find<TaskbarManagerLion>(), ((PlayerSecondSensor)bed.Sensor).taskbarManager);
        Assert.Same(bed.Game.Find<TaskbarManagerLion>(), ((GameManager)bed.Manager).taskbarManager);
    }

    /// <summary>
    /// Mission 9 shows the three cases: at level 6 the amount is stored but the level stays, at
    /// level 9 it completes, and at level 10 nothing is written.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, "TribeHouse", 9, 6, false)]
    [InlineData(Animal.Lion, "TribeHouse", 9, 9, true)]
    [InlineData(Animal.Lion, "TribeHouse", 9, 10, false)]
    [InlineData(Animal.Croc, "Dungeon", 21, 21, true)]
    [InlineData(Animal.Croc, "Dungeon", 21, 22, false)]
    public void Unlocking_a_place_reports_its_mission_while_the_chain_has_not_passed_it(Animal animal, string place, int mission, int level, bool completes)
    {
        using var g = new PlacesGame();
        g.Prefs.SetInt("taskLevel" + Suffix(animal), level);
        // The place lacks 10 of its 1010 cost and the player has 50, so walking in is enough to
        // finish the purchase.
        g.Open(animal, power: 50, place, inSlot: 1000, cost: 1010);
        g.Game.Obj(LevelMissions.ContainerName).SetActive(true);
        g.Place(place).GetComponent<Collider>()!.enabled = true;

        g.WalkInto(place + "Place");
        g.RunUntil(() => g.Place(place).isUnlocked, 2f);
        Assert.True(g.Place(place).isUnlocked);

        string amountKey = "task" + (mission - 1) + "Amount" + Suffix(animal);
        // The key's presence tells a stored report from an ignored one, which the level alone
        // cannot do, as it stays the same in both cases.
        Assert.Equal(level <= mission, g.Prefs.HasKey(amountKey));
        Assert.Equal(completes ? level + 1 : level, g.Game.Find<MissionChain>().Level);
    }

    [Theory]
    [InlineData(14, true)]
    [InlineData(15, false)]
    public void The_crocodiles_free_unlock_reports_its_mission_by_number(int level, bool reported)
    {
        using var g = new PlacesGame();
        g.Prefs.SetInt("taskLevelCroc", level);
        g.Open(Animal.Croc, 0, "Safari");
        g.Game.Obj(LevelMissions.ContainerName).SetActive(true);

        g.Game.Obj("SafariFreeUnlockPanel").GetComponent<FreeUnlocker>()!.FreeUnlock();
        // The free unlock reports through the delayed call, so the amount for mission 14, at index
        // 13, is absent until a frame has run.
        Assert.False(g.Prefs.HasKey("task13AmountCroc"));
        g.Engine.RunFrames(1);

        Assert.Equal(reported, g.Prefs.HasKey("task13AmountCroc"));
        Assert.Equal(reported ? 15 : level, g.Game.Find<MissionChain>().Level);
    }

    [Fact]
    public void The_shrine_stored_as_unlocked_shows_the_task_bar_at_load()
    {
        using var g = new PlacesGame();
        g.Prefs.SetInt(PlacesGame.UnlockKey(Animal.Lion, "Shrine"), 1);
        g.Open(Animal.Lion, 0);

        Assert.True(g.Game.Obj(LevelMissions.ContainerName).activeInHierarchy);
    }

    [Fact]
    public void Buying_the_lion_level_ahead_stores_the_last_crocodile_mission_which_completes_once_current()
    {
        string profile = LevelGame.NewProfile();
        var game = new LevelGame(profile);
        game.Prefs.SetInt("taskLevelCroc", 10);
        var m = (GameManagerCroc)game.Open(Animal.Croc);
        LevelGame.SetPower(m, 2500);
        m.UnlockLionLevel();
        // Mission 29 is stored at index 28 while the chain stays at level 10.
        Assert.Equal(1f, game.Prefs.GetFloat("task28AmountCroc"));
        Assert.Equal(10, m.taskbarManagerCroc!.taskLevelCroc);
        // Sets the level straight to 29, skipping the missions between, so that the next load
        // finds the early report's mission current.
        game.Prefs.SetInt("taskLevelCroc", 29);
        game.Engine.RunFrames(1);

        var again = new LevelGame(profile);
        var chain = (TaskbarManagerCroc)((GameManagerCroc)again.Open(Animal.Croc)).taskbarManagerCroc!;
        Assert.True(chain.animalButtonHand!.activeSelf);
        // The stored goal is already met, so no new report is needed: the line refills after
        // loading and then completes the mission, and 1.6 seconds is long enough for that.
        again.Engine.RunFor(1.6f);

        Assert.Equal(30, chain.taskLevelCroc);
        Assert.False(chain.animalButtonHand.activeSelf);
    }
}
