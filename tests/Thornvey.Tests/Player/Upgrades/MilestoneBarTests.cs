/*
 * Drives the bear's milestone bar through upgrades and huge prey kills and checks its line, bank,
 * warnings and stored keys. Before the first kill two upgrades fill the two-head line and later
 * ones go to a bank; a kill moves on to the three-head line and pays out part of that bank. Fills
 * run over time, so the helper lets each one finish before the next. A reload starts the scene
 * again on the same store, which must rebuild the same picture.
 */
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Player.Stats;

public sealed class MilestoneBarTests
{
    private sealed class Bar
    {
        public readonly StatsBed Bed = new(Animal.Bear);
        /// <summary>
        /// Looked up on each use, because a reload replaces the controller and its bar.
        /// </summary>
        public TaskbarManagerBear M => ((PlayerControllerBear)Bed.C).taskbarManagerBear!;

        public void Upgrades(int n)
        {
            for (int i = 0; i < n; i++)
            {
                M.IncreaseLine();
                // At half a bar per second a step of 0.11 takes 0.22 s and one of 0.13 takes 0.26
                // s, so 0.4 s covers either.
                Bed.Engine.RunFor(0.4f); // each fill is done before the next
            }
        }

        public bool Warning(int k) => M.hugePreyWarningPanels[k].activeSelf;

        public void Reload() => Bed.Open();
    }

    [Fact]
    public void The_first_start_writes_the_five_keys()
    {
        var p = new Bar().Bed.Engine.Prefs;
        // The fallback is -1, so reading 0 proves that the key was written and is not just
        // missing.
        Assert.Equal((0, 0f, 0, 0, 0), (p.GetInt("taskbarLevelBear", -1), p.GetFloat("taskbarRemainBear", -1f),
            p.GetInt("firstHugePreyIsKilledBear", -1), p.GetInt("secondHugePreyIsKilledBear", -1), p.GetInt("thirdHugePreyIsKilledBear", -1)));
    }

    /// <summary>
    /// The first two upgrades add 0.11 each to the line. From the third on the line stays at 0.22
    /// and each adds 0.13 to the bank, so four upgrades bank 0.26.
    /// </summary>
    [Theory]
    [InlineData(1, 0.11f, 0f, false)]
    [InlineData(2, 0.22f, 0f, true)]
    [InlineData(3, 0.22f, 0.13f, true)]
    [InlineData(4, 0.22f, 0.26f, true)]
    public void Before_the_first_kill_two_upgrades_fill_the_line_and_later_ones_are_banked(int n, float line, float bank, bool warned)
    {
        var b = new Bar();
        b.Upgrades(n);
        Assert.Equal(line, b.M.lineAmountForTwoHead, 4);
        Assert.Equal(line, b.M.taskbarLineWithTwoHead!.fillAmount, 4);
        Assert.Equal(bank, b.M.taskbarRemainBear, 4);
        Assert.Equal(warned, b.Warning(0));
        Assert.Equal(!warned, b.M.upgradeWarningPanel!.activeSelf);
        Assert.Equal(bank, b.Bed.Engine.Prefs.GetFloat("taskbarRemainBear"), 4);
    }

    [Fact]
    public void The_first_upgrade_fills_the_line_at_half_a_bar_per_second()
    {
        var b = new Bar();
        b.M.IncreaseLine();
        b.Bed.Engine.RunFor(0.1f);
        // A tenth of a second should fill about 0.05; the range leaves room for the frame step.
        Assert.InRange(b.M.lineAmountForTwoHead, 0.03f, 0.08f);
        Assert.True(b.M.filling);
        b.Bed.Engine.RunFor(0.2f);
        Assert.Equal(0.11f, b.M.lineAmountForTwoHead, 4);
        Assert.False(b.M.filling);
    }

    /// <summary>
    /// A kill adds 0.16 plus at most two banked upgrades, 0.26. With six upgrades the bank holds
    /// 0.52: the first kill gives 0.42 and leaves 0.26, the second gives 0.42 + 0.16 + 0.26 = 0.84.
    /// With four the second kill finds an empty bank and gives 0.58.
    /// </summary>
    [Theory]
    [InlineData(4, 0.42f, 0f, 0.58f)]
    [InlineData(6, 0.42f, 0.26f, 0.84f)]
    public void Kills_show_the_banked_upgrades_on_the_three_head_line(int upgrades, float afterFirst, float bankLeft, float afterSecond)
    {
        var b = new Bar();
        b.Upgrades(upgrades);

        b.M.FirstHugePreyIsKilled();
        Assert.Equal((false, true, true), (b.M.taskbarWithTwoHead!.activeSelf, b.M.taskbarWithThreeHead!.activeSelf, b.M.firstCirlceFilled!.activeSelf));
        Assert.Equal(afterFirst, b.M.lineAmountForThreeHead, 4);
        Assert.Equal(bankLeft, b.M.taskbarRemainBear, 4);
        Assert.Equal((false, true), (b.Warning(0), b.Warning(1)));

        b.M.SecondHugePreyIsKilled();
        Assert.Equal(afterSecond, b.M.lineAmountForThreeHead, 4);
        Assert.Equal(0f, b.M.taskbarRemainBear);
        Assert.False(b.Warning(1));
        // The third warning needs the second stretch filled as well, which takes six upgrades in
        // all.
        Assert.Equal(upgrades >= 6, b.Warning(2));
    }

    [Fact]
    public void After_the_third_kill_upgrades_change_nothing()
    {
        var b = new Bar();
        // Two upgrades before each kill fill every stretch exactly, so nothing is left in the
        // bank.
        b.Upgrades(2);
        b.M.FirstHugePreyIsKilled();
        b.Upgrades(2);
        b.M.SecondHugePreyIsKilled();
        b.Upgrades(2);
        Assert.True(b.Warning(2));
        b.M.ThirdHugePreyIsKilled();
        float line = b.M.lineAmountForThreeHead;

        // Goes through the player's own upgrade, not the bar, to show that the count stays at 6 by
        // that path too.
        b.Bed.C.UpgradeHealth();
        b.Bed.Engine.RunFor(0.5f);

        Assert.Equal((6, line), (b.M.taskbarLevelBear, b.M.lineAmountForThreeHead));
        Assert.Equal(6, b.Bed.Engine.Prefs.GetInt("taskbarLevelBear"));
        Assert.Equal((false, false, true), (b.Warning(2), b.M.upgradeWarningPanel!.activeSelf, b.M.thirdCirlceFilled!.activeSelf));
    }

    [Theory]
    [InlineData(1, false, false, 0.11f, 0f)]
    [InlineData(4, false, false, 0.22f, 0f)]
    [InlineData(4, true, false, 0f, 0.42f)]
    [InlineData(6, true, true, 0f, 0.84f)]
    public void A_reload_rebuilds_the_line_from_the_count_the_bank_and_the_milestones(int upgrades, bool first, bool second, float two, float three)
    {
        var b = new Bar();
        // Splits the upgrades into up to two before the first kill, two before the second and the
        // rest after: 6 becomes 2, 2, 2, while 4 becomes 2, 2, 0 and 1 becomes 1, 0, 0.
        b.Upgrades(Math.Min(upgrades, 2));
        if (first) b.M.FirstHugePreyIsKilled();
        b.Upgrades(Math.Min(upgrades, 4) - Math.Min(upgrades, 2));
        if (second) b.M.SecondHugePreyIsKilled();
        b.Upgrades(upgrades - Math.Min(upgrades, 4));
        // Taken before the reload, since the bar read afterwards belongs to the new scene.
        float shown = first ? b.M.lineAmountForThreeHead : b.M.lineAmountForTwoHead;

        b.Reload();

        Assert.Equal(first ? three : two, first ? b.M.lineAmountForThreeHead : b.M.lineAmountForTwoHead, 4);
        Assert.Equal(shown, first ? b.M.lineAmountForThreeHead : b.M.lineAmountForTwoHead, 4);
        Assert.Equal(first, b.M.taskbarWithThreeHead!.activeSelf);
        Assert.Equal(second, b.M.secondCirlceFilled!.activeSelf);
    }

    /// <summary>
    /// The number alone picks the milestone, so 2 sets the second without the first. Numbers
    /// outside 1 to 3 set none and leave a warning.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(2, false, true, false)]
    [InlineData(3, false, false, true)]
    [InlineData(0, false, false, false)]
    [InlineData(4, false, false, false)]
    public void A_huge_prey_reaches_the_milestone_of_its_number(int number, bool first, bool second, bool third)
    {
        var b = new Bar();
        b.M.HugePreyIsKilled(number);
        Assert.Equal((first, second, third), (b.M.firstHugePreyIsKilledBear, b.M.secondHugePreyIsKilledBear, b.M.thirdHugePreyIsKilledBear));
        Assert.Equal(first, b.Bed.Engine.Prefs.GetInt("firstHugePreyIsKilledBear") > 0);
        Assert.Equal(number is < 1 or > 3, b.Bed.Warnings.Any(w => w.Contains("Huge prey number")));
    }
}
