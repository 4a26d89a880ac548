/*
 * Starts the bear's level from a stored upgrade level, triggers one upgrade step and compares the
 * row's pay button index with the buttons that are still visible. The index is zero-based and
 * trails the level by one: level 4 shows button 3, and the step to level 5 gives index 4, past the
 * four buttons. One theory covers that last step, and one fact an ordinary step from level 2 to 3.
 */
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Player.Upgrades;

/// <summary>The bear's speed, health and energy rows step past their fourth button; the others stay at their last.</summary>
public sealed class BearPayButtonTests
{
    public static TheoryData<string, Upgrade, string> LastSteps => new()
    {
        { "rewarded speed", Upgrade.Speed, nameof(PlayerSecondSensorBase.UpgradeSpeedWithReward) },
        { "rewarded health", Upgrade.Health, nameof(PlayerSecondSensorBase.UpgradeHealthWithReward) },
        { "speed for meat", Upgrade.Speed, nameof(PlayerSecondSensorBear.CheckMeatForUpgradeInSpeedLvl4) },
        { "energy for meat", Upgrade.Energy, nameof(PlayerSecondSensorBear.CheckMeatForUpgradeInEnergyLvl4) },
    };

    [Theory]
    [MemberData(nameof(LastSteps))]
    public void The_step_from_the_fourth_button_moves_the_index_to_4_and_the_row_goes(string what, Upgrade u, string operation)
    {
        // The discard arm stands for energy, so a new row for another upgrade needs its own arm
        // here and in the index switch below.
        string key = u switch { Upgrade.Speed => "SpeedLevel", Upgrade.Health => "HealthLevel", _ => "EnergyLevel" } + "Bear";
        var bed = new UpgradeBed(Animal.Bear, p => p.SetInt(key, 4));
        bed.SetMeat(2, 10);
        bed = bed.Open();
        Assert.Equal(new[] { 3 }, bed.Shown(u));

        // The operation is reached by name, so rewarded and meat-paid steps share one test body. A
        // false result fails the case under its label.
        Assert.True(bed.S.SendMessage(operation), what);

        Assert.Equal(5, bed.S.LevelOf(u));
        int index = u switch { Upgrade.Speed => bed.S.speedPayButtonIndex, Upgrade.Health => bed.S.healthPayButtonIndex, _ => bed.S.energyPayButtonIndex };
        Assert.Equal(4, index);
        // At the top the controller hides the row; no button beyond the four is addressed.
        Assert.DoesNotContain(bed.S.PayButtons(u), b => b.activeInHierarchy);
    }

    [Fact]
    public void A_rewarded_step_below_the_last_shows_the_next_button()
    {
        var bed = new UpgradeBed(Animal.Bear, p => p.SetInt("SpeedLevelBear", 2));
        Assert.Equal(new[] { 1 }, bed.Shown(Upgrade.Speed));
        bed.S.UpgradeSpeedWithReward();
        Assert.Equal(2, bed.S.speedPayButtonIndex);
        Assert.Equal(new[] { 2 }, bed.Shown(Upgrade.Speed));
    }
}
