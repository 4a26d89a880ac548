/*
 * Checks which upgrades move the mission chain and the bear's bar, and how progress made in the
 * crocodile's side scene carries over. The tests call the controller or sensor on a StatsBed, then
 * read the chain, the bar or the saved amounts. The side scene tests depend on preferences, which
 * are all that links the two scenes.
 */
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Player.Stats;

/// <summary>What the upgrades report: the health missions of the two chains and the bear's milestone bar.</summary>
public sealed class UpgradeReportTests
{
    /// <summary>
    /// Missions are numbered from 1 and taskAmounts from 0, hence the minus one. The other three
    /// upgrades come first to show that they leave both counts at 0.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 7, 15)]
    [InlineData(Animal.Croc, 7, 18)]
    public void Health_levels_two_and_three_report_their_missions(Animal animal, int second, int third)
    {
        var bed = new StatsBed(animal);
        var chain = bed.Engine.FindObjectOfType<MissionChain>()!;
        float[] Counts() => new[] { chain.taskAmounts[second - 1], chain.taskAmounts[third - 1] };

        bed.C.UpgradeEnergy();
        bed.C.UpgradeSpeed();
        bed.C.UpgradeStrength();
        Assert.Equal(new[] { 0f, 0f }, Counts());
        bed.C.UpgradeHealth();
        Assert.Equal(new[] { 1f, 0f }, Counts());
        bed.C.UpgradeHealth();
        Assert.Equal(new[] { 1f, 1f }, Counts());
        bed.C.UpgradeHealth();
        Assert.Equal(new[] { 1f, 1f }, Counts());
    }

    /// <summary>
    /// Speed and energy leave the bar at 0; health and strength add one each, and the total of 2 is
    /// also saved.
    /// </summary>
    [Fact]
    public void The_bear_bar_counts_health_and_strength_upgrades_only()
    {
        var bed = new StatsBed(Animal.Bear);
        var bar = ((PlayerControllerBear)bed.C).taskbarManagerBear!;
        bed.C.UpgradeSpeed();
        bed.C.UpgradeEnergy();
        Assert.Equal(0, bar.taskbarLevelBear);
        bed.C.UpgradeHealth();
        bed.C.UpgradeStrength();
        Assert.Equal(2, bar.taskbarLevelBear);
        Assert.Equal(2, bed.Engine.Prefs.GetInt("taskbarLevelBear"));
    }

    /// <summary>Back in the crocodile's main scene from its side scene, with the task bar that the shrine shows.</summary>
    private static MissionChain BackInTheMainScene(StatsBed bed)
    {
        bed.Open(SceneCatalog.CrocMain);
        var chain = bed.Engine.FindObjectOfType<MissionChain>(includeInactive: true)!;
        // Lets the main scene run for a while before the callers read the chain's level.
        bed.Engine.RunFor(1.6f);
        return chain;
    }

    /// <summary>
    /// Mission 7 is the health mission under way, so one upgrade made away from the main scene must
    /// move the chain to 8.
    /// </summary>
    [Fact]
    public void A_health_upgrade_in_the_side_scene_completes_the_shown_health_mission_back_in_the_main_scene()
    {
        var bed = new StatsBed(Animal.Croc, p => { p.SetInt("taskLevelCroc", 7); p.SetInt("ShrineUnlockedCroc", 1); });
        bed.Open(SceneCatalog.CrocSide);
        bed.C.UpgradeHealth();

        Assert.Equal(8, BackInTheMainScene(bed).Level);
    }

    /// <summary>
    /// With the chain at mission 10, missions 7 and 2 (indexes 6 and 1) are passed and store no
    /// key, while 18 and 15 (indexes 17 and 14) lie ahead and keep their 1.
    /// </summary>
    [Fact]
    public void Side_scene_upgrades_ahead_of_their_missions_wait_for_them_and_passed_ones_store_nothing()
    {
        var bed = new StatsBed(Animal.Croc, p => { p.SetInt("taskLevelCroc", 10); p.SetInt("ShrineUnlockedCroc", 1); });
        bed.Open(SceneCatalog.CrocSide);
        bed.C.UpgradeHealth();
        bed.C.UpgradeHealth();
        var sensor = bed.Engine.FindObjectOfType<PlayerSecondSensorCroc>()!;
        sensor.UpgradeStrengthWithReward();
        sensor.UpgradeStrengthWithReward();

        var prefs = bed.Engine.Prefs;
        Assert.False(prefs.HasKey(MissionChain.AmountKey("Croc", 6)));
        Assert.False(prefs.HasKey(MissionChain.AmountKey("Croc", 1)));
        Assert.Equal(1f, prefs.GetFloat(MissionChain.AmountKey("Croc", 17)));
        Assert.Equal(1f, prefs.GetFloat(MissionChain.AmountKey("Croc", 14)));
        // Jumps the chain to mission 18 before the main scene loads; the amount already stored
        // completes it, giving 19.
        prefs.SetInt("taskLevelCroc", 18);
        Assert.Equal(19, BackInTheMainScene(bed).Level);
    }
}
