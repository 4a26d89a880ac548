/*
 * Checks that stat upgrades reach the trackers that count them: the mission chain for lion and
 * croc, the milestone bar for the bear. Each test upgrades through the bed's controller and reads
 * the tracker straight after, with the stats that must not count bought first.
 */
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Player.Stats;

/// <summary>What the upgrades report: the health missions of the two chains and the bear's milestone bar.</summary>
public sealed class UpgradeReportTests
{
    [Theory]
    [InlineData(Animal.Lion, 7, 15)]
    [InlineData(Animal.Croc, 7, 18)]
    public void Health_levels_two_and_three_report_their_missions(Animal animal, int second, int third)
    {
        var bed = new StatsBed(animal);
        var chain = bed.Engine.FindObjectOfType<MissionChain>()!;
        // Missions are numbered from 1 and the array from 0, so mission 7 sits at index 6.
        float[] Counts() => new[] { chain.taskAmounts[second - 1], chain.taskAmounts[third - 1] };

        bed.C.UpgradeEnergy();
        bed.C.UpgradeSpeed();
        bed.C.UpgradeStrength();
        Assert.Equal(new[] { 0f, 0f }, Counts());
        bed.C.UpgradeHealth();
        Assert.Equal(new[] { 1f, 0f }, Counts());
        bed.C.UpgradeHealth();
        Assert.Equal(new[] { 1f, 1f }, Counts());
        // The step to level four must leave both missions at 1.
        bed.C.UpgradeHealth();
        Assert.Equal(new[] { 1f, 1f }, Counts());
    }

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
}
