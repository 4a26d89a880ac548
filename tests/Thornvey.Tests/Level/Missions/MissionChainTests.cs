/*
 * Tests of the mission chain for both animals, driven through a MissionBed that starts at a chosen
 * or stored level and sends progress reports. A report adds to the stored amount of its mission;
 * once the current mission reaches its goal, the stored level rises, the reward panel replaces the
 * task panel, and EnableTask then shows the next mission. Mission numbers run from 1 to 29, while
 * preference keys and the taskAmounts array count from 0, so mission 7 is stored as "task6Amount"
 * plus the animal's suffix. Tests about reloads build two beds on one profile, the second reading
 * what the first stored.
 */
using Thornvey.Level;

namespace Thornvey.Tests.Level.Missions;

public class MissionChainTests
{
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void A_first_start_stores_level_one_and_shows_the_first_mission_with_nothing_counted(Animal animal)
    {
        // The bar is hidden here, yet the first mission's panel must already be active inside it.
        var bed = new MissionBed(animal, barShown: false);

        Assert.Equal(1, bed.StoredLevel);
        Assert.True(bed.TaskShown(1));
        Assert.False(bed.Bar.activeSelf);
        Assert.Equal(29, bed.Chain.lastTaskLevel);
        // Range(2, 28) yields missions 2 to 29, so together with the check on mission 1 this
        // proves that exactly one of the 29 panels is active.
        Assert.Equal(Enumerable.Range(2, 28).Select(_ => false), Enumerable.Range(2, 28).Select(bed.TaskShown));
        // Showing a mission must not write its amount; the key appears only once something has
        // been counted.
        Assert.DoesNotContain(bed.Game.Prefs.Keys, k => k.StartsWith("task0Amount"));
        Assert.Empty(bed.Game.Errors);
    }

    [Theory]
    [InlineData(Animal.Lion, "purchase", "taskLevelLion")]
    [InlineData(Animal.Croc, "LevelComplete", "taskLevelCroc")]
    public void The_first_mission_counts_three_deliveries_and_its_third_completes_it_with_one_event(Animal animal, string eventName, string parameter)
    {
        var bed = new MissionBed(animal);
        var labels = new List<string>();
        for (int r = 0; r < 2; r++) { bed.Report(1); labels.Add(bed.Label(1)); }

        Assert.Equal(new[] { "1 / 3", "2 / 3" }, labels);
        // The line is the amount divided by the goal, here 2 / 3, compared to four decimals.
        Assert.Equal(2f / 3f, bed.Line(1), 4);
        // Amounts are stored as floats and goals as ints, so reading either with the other getter
        // would miss the value.
        Assert.Equal(2f, bed.Game.Prefs.GetFloat("task0Amount" + bed.Suffix));
        Assert.Equal(3, bed.Game.Prefs.GetInt("howManyTask0" + bed.Suffix));
        Assert.Empty(bed.Events);

        bed.Report(1);

        Assert.Equal("3 / 3", bed.Label(1));
        Assert.False(bed.TaskShown(1));
        Assert.True(bed.RewardShown(1));
        Assert.Equal(2, bed.StoredLevel);
        Assert.Equal(new[] { HapticKind.Medium }, bed.Pulses);
        var e = Assert.Single(bed.Events);
        Assert.Equal(eventName, e.Name);
        // The event carries the new level, 2, and not the number of the mission just completed.
        Assert.Equal(2, Assert.Single(e.Parameters, p => p.Key == parameter).Value);
        Assert.Single(e.Parameters);

        // Completion stops at the reward panel. The next task panel stays off until EnableTask is
        // called, which also hides the reward.
        bed.Chain.EnableTask();
        Assert.False(bed.RewardShown(1));
        Assert.True(bed.TaskShown(2));
        Assert.Equal("0 / 1", bed.Label(2));
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void Reports_while_the_bar_is_hidden_or_for_a_future_mission_are_stored_but_complete_nothing(Animal animal)
    {
        var bed = new MissionBed(animal, barShown: false);
        // Three reports meet the goal of 3, but with the bar hidden the amount only grows to 3 and
        // the level stays at 1. The report for mission 7 is kept under index 6 in the same way.
        for (int r = 0; r < 3; r++) bed.Report(1);
        bed.Report(7);

        Assert.Equal(1, bed.StoredLevel);
        Assert.True(bed.TaskShown(1));
        Assert.Equal(3f, bed.Game.Prefs.GetFloat("task0Amount" + bed.Suffix));
        Assert.Equal(1f, bed.Game.Prefs.GetFloat("task6Amount" + bed.Suffix));
        Assert.Empty(bed.Events);
    }

    /// <summary>
    /// Missions 6 and 8 do not wait for the bar to be shown, but their number must still equal the
    /// stored level. At level 5 a full count for mission 6 leaves the level at 5; at level 6 it
    /// moves to 7.
    /// </summary>
    [Theory]
    [InlineData(6, 5, false)]
    [InlineData(6, 6, true)]
    [InlineData(8, 7, false)]
    public void Missions_six_and_eight_finish_only_at_their_own_level_even_with_the_bar_hidden(int mission, int level, bool completes)
    {
        var bed = new MissionBed(Animal.Lion, level, barShown: false);
        for (int r = 0; r < bed.Chain.GoalOf(mission); r++) bed.Report(mission);

        Assert.Equal(completes ? level + 1 : level, bed.StoredLevel);
    }

    [Theory]
    [InlineData(Animal.Lion, 7)]
    [InlineData(Animal.Croc, 7)]
    [InlineData(Animal.Croc, 8)]
    public void A_mission_reported_ahead_completes_by_itself_after_its_line_refills_once_shown(Animal animal, int ahead)
    {
        var bed = new MissionBed(animal, 5);
        // The whole goal is reported while mission 5 is current, so the amount is full but the
        // level must not jump.
        for (int r = 0; r < bed.Chain.GoalOf(ahead); r++) bed.Report(ahead);
        Assert.Equal(5, bed.StoredLevel);

        // Plays each mission before the early one to its own goal and calls EnableTask after each.
        // For ahead = 8 that is missions 5, 6 and 7, after which mission 8's panel shows with its
        // count already full.
        for (int n = 5; n < ahead; n++)
        {
            for (int r = 0; r < bed.Chain.GoalOf(n); r++) bed.Report(n);
            bed.Chain.EnableTask();
        }
        Assert.Equal(ahead, bed.StoredLevel);
        string goal = bed.Chain.GoalOf(ahead).ToString();
        Assert.Equal(goal + " / " + goal, bed.Label(ahead));

        // The label is full at once, but completion waits for the line to refill. Checking at 1.2
        // and again at 1.5 seconds pins the end of the refill between the two.
        bed.RunFor(1.2f);
        Assert.Equal(ahead, bed.StoredLevel);
        bed.RunFor(0.3f);
        Assert.Equal(ahead + 1, bed.StoredLevel);
        Assert.True(bed.RewardShown(ahead));
        Assert.False(bed.TaskShown(ahead));
        // A refill leaves the mission's own effect to the first-frame check: mission 8 still opens its entry there.
        Assert.Equal(ahead == 8 ? new[] { 0 } : new int[0], bed.OpenEntries());
    }

    [Theory]
    [InlineData(Animal.Lion, 4, 1)]
    [InlineData(Animal.Croc, 12, 4)]
    [InlineData(Animal.Lion, 17, 2)]
    public void Loading_with_the_current_missions_goal_already_met_shows_it_full_and_completes_after_the_refill(Animal animal, int level, int goal)
    {
        string s = animal == Animal.Lion ? "Lion" : "Croc";
        // Keys use the mission number minus one: level 12 with goal 4 stores task11AmountCroc = 4
        // and howManyTask11Croc = 4.
        int i = level - 1;
        var bed = new MissionBed(animal, level, p => { p.SetFloat("task" + i + "Amount" + s, goal); p.SetInt("howManyTask" + i + s, goal); });

        Assert.Equal(goal + " / " + goal, bed.Label(level));
        // The label reads full while the line starts again near zero; the small upper bound leaves
        // room for the start of the refill.
        Assert.InRange(bed.Line(level), 0f, 0.05f);
        bed.RunFor(1.2f);
        Assert.Equal(level, bed.StoredLevel);
        bed.RunFor(0.3f);
        Assert.Equal(level + 1, bed.StoredLevel);
        Assert.Single(bed.Events);
        Assert.False(bed.Chain.isFilling);
    }

    /// <summary>
    /// The first two rows hold a level below 1, which becomes 1 while a valid amount is kept: level
    /// -3 with amount 1 still shows "1 / 3". The last row has a valid level but a goal of 0, which
    /// gives way to the mission's own goal of 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 3, "0 / 3")]
    [InlineData(-3, 1f, 3, "1 / 3")]
    [InlineData(1, 2f, 0, "2 / 3")]
    public void A_corrupt_stored_level_or_goal_is_logged_and_the_first_missions_own_values_used(int level, float amount, int storedGoal, string label)
    {
        var bed = new MissionBed(Animal.Lion, level, p => { p.SetFloat("task0AmountLion", amount); p.SetInt("howManyTask0Lion", storedGoal); });

        Assert.Equal(1, bed.Chain.Level);
        Assert.True(bed.TaskShown(1));
        Assert.Equal(label, bed.Label(1));
        // One warning per load is expected, naming the chain that found the bad value, and no
        // error.
        Assert.Single(bed.Game.Warnings, w => w.Contains("TaskbarManagerLion"));
        Assert.Empty(bed.Game.Errors);
    }

    [Fact]
    public void A_reload_restores_only_the_current_missions_count()
    {
        string profile = LevelGame.NewProfile();
        var first = new MissionBed(Animal.Croc, 12, profile: profile);
        first.Report(12);
        first.Report(12);
        first.Report(14);
        first.Game.Engine.RunFrames(1);

        var again = new MissionBed(Animal.Croc, profile: profile);
        Assert.Equal("2 / 4", again.Label(12));
        Assert.Equal(0.5f, again.Line(12), 4);
        // Mission 14 was reported before the reload, but only the current mission's amount is read
        // back. Its count therefore restarts at 0, and the next report writes 1 instead of 2.
        Assert.Equal(0f, again.Chain.taskAmounts[13]);
        again.Report(14);
        Assert.Equal(1f, again.Game.Prefs.GetFloat("task13AmountCroc"));
    }

    /// <summary>
    /// Columns are the animal, the stored level, the open entries and the spawner calls made on
    /// load. Open entries add up as the level grows, but enemies do not: the lion releases enemy1
    /// at level 3 and only enemy2 at level 10.
    /// </summary>
    public static TheoryData<Animal, int, int[], string[]> Loads => new()
    {
        { Animal.Lion, 3, new int[0], new[] { "enemy1" } },
        { Animal.Lion, 10, new[] { 0 }, new[] { "enemy2" } },
        { Animal.Lion, 17, new[] { 0 }, new[] { "tribes" } },
        { Animal.Lion, 21, new[] { 0, 3 }, new string[0] },
        { Animal.Lion, 27, new[] { 0, 3, 4, 5 }, new string[0] },
        { Animal.Croc, 11, new[] { 0, 1 }, new string[0] },
        { Animal.Croc, 14, new[] { 0, 1, 2 }, new string[0] },
        { Animal.Croc, 17, new[] { 0, 1, 2 }, new string[0] },
        { Animal.Croc, 20, new[] { 0, 1, 2 }, new[] { "tribes" } },
        { Animal.Croc, 30, new[] { 0, 1, 2, 3, 4, 5 }, new string[0] },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void A_stored_level_restores_the_place_entries_and_the_enemies_its_mission_needs(Animal animal, int level, int[] entries, string[] released)
    {
        var bed = new MissionBed(animal, level, barShown: false);

        Assert.Equal(entries, bed.OpenEntries());
        Assert.Equal(released, bed.Spawners.calls);
        // The first test short-circuits, so at level 30, past the last mission, no panel is looked
        // up and both sides are false.
        Assert.Equal(level <= 29, level <= 29 && bed.TaskShown(level));
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(5, false, false)]
    [InlineData(29, false, true)]
    public void The_crocodiles_hand_hints_follow_the_stored_level(int level, bool handTut, bool animalHand)
    {
        var bed = new MissionBed(Animal.Croc, level);
        var croc = (TaskbarManagerCroc)bed.Chain;

        Assert.Equal(handTut, croc.handTut!.activeSelf);
        Assert.Equal(animalHand, croc.animalButtonHand!.activeSelf);
        // The first delivery hides the tutorial hand, even though mission 1 needs three.
        if (level == 1) { bed.Report(1); Assert.False(croc.handTut.activeSelf); }
    }

    /// <summary>
    /// Columns are the animal, the mission completed and the one effect expected; an empty string
    /// means that completion changes nothing observed here.
    /// </summary>
    public static TheoryData<Animal, int, string> Effects => new()
    {
        { Animal.Lion, 2, "enemy1" },
        { Animal.Lion, 8, "entry0" },
        { Animal.Lion, 9, "enemy2" },
        { Animal.Lion, 16, "tribes" },
        { Animal.Lion, 26, "entry5" },
        { Animal.Croc, 10, "entry1" },
        { Animal.Croc, 13, "entry2" },
        { Animal.Croc, 19, "tribes" },
        { Animal.Croc, 28, "hand on" },
        { Animal.Croc, 29, "hand off" },
        { Animal.Croc, 5, "" },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Completing_a_mission_runs_its_own_effect(Animal animal, int mission, string effect)
    {
        var bed = new MissionBed(animal, mission);
        var before = bed.OpenEntries();
        // Loading at this level may already have opened entries or released enemies, so the
        // entries are noted and the calls cleared to leave only what completion causes.
        bed.Spawners.calls.Clear();
        if (bed.Chain is TaskbarManagerCroc c && mission == 29) Assert.True(c.animalButtonHand!.activeSelf);

        for (int r = 0; r < bed.Chain.GoalOf(mission); r++) bed.Report(mission);

        var seen = bed.Spawners.calls.Concat(bed.OpenEntries().Except(before).Select(k => "entry" + k)).ToList();
        // The hand is looked at only for missions 28 and 29; for other missions its state would
        // add an entry that completion did not cause.
        if (bed.Chain is TaskbarManagerCroc croc && mission >= 28) seen.Add(croc.animalButtonHand!.activeSelf ? "hand on" : "hand off");
        Assert.Equal(effect.Length == 0 ? new string[0] : new[] { effect }, seen);
        Assert.Equal(mission + 1, bed.StoredLevel);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void The_last_mission_leaves_the_chain_finished_with_no_panel_shown(Animal animal)
    {
        string profile = LevelGame.NewProfile();
        var bed = new MissionBed(animal, 29, profile: profile);
        bed.Report(29);
        Assert.Equal(30, bed.StoredLevel);

        // Level 30 has no mission, so EnableTask must hide the reward without showing a panel. A
        // reload must also show none, and a late report for mission 29 must leave the level at 30.
        bed.Chain.EnableTask();
        Assert.False(bed.RewardShown(29));
        Assert.All(bed.Chain.tasks, t => Assert.False(t.activeSelf));
        bed.Game.Engine.RunFrames(1);

        var again = new MissionBed(animal, profile: profile);
        Assert.All(again.Chain.tasks, t => Assert.False(t.activeSelf));
        again.Report(29);
        Assert.Equal(30, again.StoredLevel);
    }

    [Fact]
    public void A_report_by_number_runs_on_the_next_delayed_call_pass()
    {
        var bed = new MissionBed(Animal.Croc, 12);
        bed.Chain.InvokeMission(12);
        // InvokeMission only schedules the report, so nothing is counted until a frame has run.
        Assert.Equal(0f, bed.Chain.taskAmounts[11]);

        bed.Frames(1);
        Assert.Equal("1 / 4", bed.Label(12));
        // Three calls within one frame must count separately: 1 + 3 reaches the goal of 4, whereas
        // merged calls would stop at 2.
        for (int r = 0; r < 3; r++) bed.Chain.InvokeMission(12);
        bed.Frames(1);
        Assert.Equal(13, bed.StoredLevel);
    }

    /// <summary>
    /// The numbers lie just outside 1 to 29 on both sides, plus a negative one. Each goes through
    /// the direct call and through the delayed one.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(30, false)]
    [InlineData(-4, false)]
    [InlineData(0, true)]
    [InlineData(30, true)]
    [InlineData(-4, true)]
    public void A_report_by_an_unknown_number_is_logged_and_advances_nothing(int n, bool now)
    {
        var bed = new MissionBed(Animal.Lion);
        var keys = bed.Game.Snapshot();

        if (now) bed.Chain.ProgressInTask(n);
        else bed.Chain.InvokeMission(n);
        // The frames give a delayed report time to run, so the unchanged snapshot covers its
        // effect too.
        bed.Frames(2);

        Assert.Equal(keys, bed.Game.Snapshot());
        Assert.Contains(bed.Game.Warnings, w => w.Contains("no mission " + n));
        Assert.Empty(bed.Game.Errors);
    }

    [Fact]
    public void The_bar_nudges_after_forty_idle_seconds_and_a_report_restarts_the_wait()
    {
        var bed = new MissionBed(Animal.Lion, barShown: false);
        var animator = bed.Chain.thisAnimator!;

        bed.RunFor(30f);
        // Mission 5 is not current, yet its report restarts the wait. At 60 seconds only 30 have
        // been idle, and the nudge comes at about 70, when 40 have passed.
        bed.Report(5);
        bed.RunFor(30f);
        Assert.False(animator.IsTriggerSet(MissionChain.WarnTrigger));
        bed.RunFor(10.5f);
        Assert.True(animator.IsTriggerSet(MissionChain.WarnTrigger));

        // The trigger is cleared so that the next checks see a second nudge and not the first.
        // About half a second of the new wait is already gone, so 39 more gives 39.5, still short,
        // and 1.5 more gives 41.
        animator.ResetTrigger(MissionChain.WarnTrigger);
        bed.RunFor(39f);
        Assert.False(animator.IsTriggerSet(MissionChain.WarnTrigger));
        bed.RunFor(1.5f);
        Assert.True(animator.IsTriggerSet(MissionChain.WarnTrigger));
    }
}
