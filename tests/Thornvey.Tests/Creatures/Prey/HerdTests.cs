/*
 * Checks how a herd goes from grazing to alarm and back, drops its dead and refills. Each test
 * gets a bed with one herd from PreyBed.WithHerd and reads the herd's own live list through
 * PreyBed.Members, so counts change as the herd changes. Alarm puts a tagged attacker into a
 * member's trigger, while MarkDead followed by Sweep removes members without a real kill. A sweep
 * only schedules the size check, so tests run 2.1 s before they look for a refill, and a player
 * standing near can put that refill off to a later retry.
 */
using Thornvey.Creatures.Prey;
using Thornvey.Scenes.Creatures;

namespace Thornvey.Tests.Creatures.Prey;

/// <summary>The herds: the alarm and the calm, dropping the dead, and refilling out of the player's sight.</summary>
public class HerdTests
{
    public static TheoryData<HerdKind> AllKinds() => new() { HerdKind.Zebras, HerdKind.Ostriches, HerdKind.Buffalos, HerdKind.Deers, HerdKind.Preys };

    /// <summary>
    /// The size check is scheduled under a method name that differs by herd type, and IsInvoking
    /// finds it by that string, so renaming such a method means changing it here too. The last arm
    /// serves the generic herd.
    /// </summary>
    private static string CheckCall(HerdKind kind) => kind switch
    {
        HerdKind.Zebras => "CheckNumberOfZebras",
        HerdKind.Ostriches => "CheckNumberOfOstriches",
        HerdKind.Buffalos => "CheckNumberOfBuffalos",
        HerdKind.Deers => "CheckNumberOfDeers",
        _ => "CheckNumberOfPreys",
    };

    /// <summary>
    /// Distances are taken from the alarm sensor and not from the member's root, because the
    /// calm-down limit is tested against this point.
    /// </summary>
    private static Vector3 SensorAt(PreyController p) => p.hunterSensor!.transform.position;

    /// <summary>Puts an attacker into a member's alarm trigger and lets the physics see it.</summary>
    private static Transform Alarm(PreyBed bed, PreyController member, string tag = "PlayerAttacker")
    {
        // Half a unit off the sensor's centre, which the attacker's own 0.6 radius still covers.
        var attacker = bed.Attacker(SensorAt(member) + new Vector3(0.5f, 0, 0), tag);
        bed.Frames(3);
        return attacker;
    }

    /// <summary>Puts the attacker this far from a point, straight east of it.</summary>
    private static void Place(Transform attacker, Vector3 from, float distance) => attacker.position = from + new Vector3(distance, 0, 0);

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void One_contact_sets_the_whole_herd_running_and_far_away_it_calms_and_walks(HerdKind kind)
    {
        var (bed, herd) = PreyBed.WithHerd(PreyBed.Spec(kind));
        var members = PreyBed.Members(herd);
        var attacker = Alarm(bed, members[0]);

        Assert.True(herd.managerIsWarned);
        Assert.All(members, m =>
        {
            Assert.False(m.eating);
            Assert.False(m.walking);
            Assert.True(m.preyAnimator!.GetBool(PreyController.IsRunning));
        });
        // Time enough for the members to speed up to the running speed of 3.
        bed.For(2.5f);
        Assert.All(members, m => Assert.Equal(3f, m.currentSpeed, 1));

        // 29 and 31 lie on either side of the calm-down distance of 30. The members have been
        // running, so the attacker is placed from where the sensor is now, and a single frame is
        // enough for the watch to react.
        Place(attacker, SensorAt(members[0]), 29f);
        bed.Frames();
        Assert.True(herd.managerIsWarned);
        Place(attacker, SensorAt(members[0]), 31f);
        bed.Frames();
        Assert.False(herd.managerIsWarned);
        Assert.All(members, m => Assert.True(m.walking));
        bed.For(2.5f);
        // Walking speed is 0.75, but a member may already have stopped to graze, so eating passes
        // as well.
        Assert.All(members, m => Assert.True(m.eating || MathF.Abs(m.currentSpeed - 0.75f) < 0.05f, $"speed {m.currentSpeed}"));
    }

    // The named herds take any tag with "Attacker" in it; the generic herd only the player's and a grown child's.
    [Theory]
    [InlineData(HerdKind.Zebras, "PlayerAttacker", true)]
    [InlineData(HerdKind.Zebras, "ChildAttacker", true)]
    [InlineData(HerdKind.Deers, "ChildAttacker", true)]
    [InlineData(HerdKind.Zebras, "TailAttacker", true)]
    [InlineData(HerdKind.Zebras, "Player", false)]
    [InlineData(HerdKind.Preys, "PlayerAttacker", true)]
    [InlineData(HerdKind.Preys, "ChildAttacker", true)]
    [InlineData(HerdKind.Preys, "TailAttacker", false)]
    [InlineData(HerdKind.Preys, "attacker", false)]
    public void Which_contacts_alarm_a_herd(HerdKind kind, string tag, bool alarms)
    {
        var (bed, herd) = PreyBed.WithHerd(PreyBed.Spec(kind));
        Alarm(bed, PreyBed.Members(herd)[1], tag);
        Assert.Equal(alarms, herd.managerIsWarned);
        // A herd starts out grazing, so members still eating show that the contact was ignored.
        Assert.All(PreyBed.Members(herd), m => Assert.Equal(!alarms, m.eating));
    }

    [Fact]
    public void A_second_contact_changes_nothing_the_watch_keeps_to_the_first_attacker()
    {
        var (bed, herd) = PreyBed.WithHerd(PreyBed.Spec(HerdKind.Zebras));
        var members = PreyBed.Members(herd);
        var first = Alarm(bed, members[0]);
        var second = Alarm(bed, members[2], "ChildAttacker");
        Assert.True(herd.managerIsWarned);
        // One coroutine means that the second contact did not start a watch of its own.
        Assert.Equal(1, herd.RunningCoroutineCount);

        Place(first, SensorAt(members[0]), 31f);
        bed.Frames();
        Assert.False(herd.managerIsWarned);
        // Confirms the premise: the second attacker is still beside member 2, so the herd calmed
        // only because the first one left.
        Assert.True(Vector3.Distance(second.position, SensorAt(members[2])) < 5f);
    }

    // The named herds measure to the alarmed member, the generic herd to member 0.
    [Theory]
    [InlineData(HerdKind.Zebras, false)]
    [InlineData(HerdKind.Preys, true)]
    public void The_calm_down_watch_measures_from_the_alarmed_member_or_member_0(HerdKind kind, bool stillAlarmed)
    {
        var (bed, herd) = PreyBed.WithHerd(PreyBed.Spec(kind));
        var members = PreyBed.Members(herd);
        var attacker = Alarm(bed, members[3]);
        // 31 from member 3, on member 0's side of it, so well within 30 of member 0.
        var away = Vector3.Normalize((SensorAt(members[0]) - SensorAt(members[3])).Flat());
        // If member 0 is d away from member 3, this point is 31 - d from member 0. The zebras
        // measure 31 and calm down, while the generic herd measures less than 29 and stays
        // alarmed.
        attacker.position = SensorAt(members[3]) + away * 31f;
        Assert.True(Vector3.Distance(attacker.position, SensorAt(members[0])) < 29f);
        bed.Frames();
        Assert.Equal(stillAlarmed, herd.managerIsWarned);
    }

    [Fact]
    public void A_dead_member_no_longer_alarms_its_herd()
    {
        // Far apart, so the attacker stands in the dead member's alarm trigger only.
        var layout = PreyBed.Spec(HerdKind.Zebras);
        layout.spacing = 12f;
        var (bed, herd) = PreyBed.WithHerd(layout);
        var members = PreyBed.Members(herd);
        var killer = bed.Engine.CreateObject("Killer").transform;
        // The kill switches off the victim's alarm sensor, so the attacker placed there next
        // touches nothing that could warn the herd. No time has passed, so the dead member is
        // still in the list and its position can still be read.
        PreyBed.SensorOf(members[1]).MakePreyDeadd(killer);
        Alarm(bed, members[1]);
        Assert.False(herd.managerIsWarned);
    }

    [Fact]
    public void A_sweep_drops_every_dead_member_at_once_and_checks_the_size_2_s_later()
    {
        var (bed, herd) = PreyBed.WithHerd(PreyBed.Spec(HerdKind.Zebras, members: 8));
        var members = PreyBed.Members(herd);
        var dead = new[] { members[1], members[4], members[6] };
        foreach (var d in dead) PreyBed.MarkDead(d);
        PreyBed.Sweep(herd);
        Assert.Equal(5, members.Count);
        Assert.DoesNotContain(members, m => dead.Contains(m));
        // The sweep only removes: 8 - 3 leaves 5, and the size check is left waiting on its timer.
        Assert.True(herd.IsInvoking("CheckNumberOfZebras"));
    }

    // Ten zebras with minimum 3: the refill comes with the seventh death (three left), not before.
    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void A_herd_is_refilled_when_it_is_down_to_its_minimum(int deaths, bool refilled)
    {
        var (bed, herd) = PreyBed.WithHerd(PreyBed.Spec(HerdKind.Zebras, members: 10));
        var members = PreyBed.Members(herd);
        // Starts at 1 to keep member 0 alive, since a herd with survivors refills at member 0.
        for (int i = 1; i <= deaths; i++) PreyBed.MarkDead(members[i]);
        PreyBed.Sweep(herd);
        bed.For(2.1f);
        if (!refilled)
        {
            Assert.Equal(10 - deaths, members.Count);
            // Four left is above the minimum, so the check ends without scheduling itself again;
            // the next one needs another sweep.
            Assert.False(herd.IsInvoking("CheckNumberOfZebras"));
            return;
        }
        // The size after a refill is the herd's current maximum, which lies between 5 and 7, so
        // the test compares with that field and not with a fixed number.
        Assert.InRange(members.Count, 5, 7);
        Assert.Equal(herd.maxNumberOfPreys, members.Count);
        Assert.InRange(herd.minNumberOfPreys, 2, 4);
    }

    [Fact]
    public void With_the_player_near_member_0_the_refill_waits_5_s_at_a_time_then_copies_appear_at_member_0()
    {
        // One death takes the four down to the minimum of 3, and the player stands 20 from the
        // herd's centre, inside the 30 that holds a refill back.
        var (bed, herd) = PreyBed.WithHerd(PreyBed.Spec(HerdKind.Zebras, members: 4), player: new Vector3(0, PreyBed.Height, -20));
        var members = PreyBed.Members(herd);
        var zero = members[0];
        PreyBed.MarkDead(members[3]);
        PreyBed.Sweep(herd);
        bed.For(2.1f);
        Assert.Equal(3, members.Count);
        // The check found the player too near and scheduled itself again; after 5 s more the same
        // happens once more.
        Assert.True(herd.IsInvoking("CheckNumberOfZebras"));
        bed.For(5f);
        Assert.Equal(3, members.Count);
        Assert.True(herd.IsInvoking("CheckNumberOfZebras"));

        // Beyond 30 of member 0, the next retry refills.
        bed.Player.position = zero.transform.position + new Vector3(0, 0, -31f);
        // Retries come 5 s apart, so the refill must arrive within 5 s of the player's leaving.
        // The 6 s limit keeps the loop from running forever if it does not.
        float asked = bed.Now;
        while (members.Count == 3 && bed.Now - asked < 6f) bed.Frames();
        Assert.InRange(bed.Now - asked, 0f, 5f);
        Assert.InRange(members.Count, 5, 7);
        // Survivors keep the front of the list and copies are added behind them, so everything
        // from index 3 on is new. The positions are compared in the frame the copies appear,
        // before they can walk off.
        var copies = members.Skip(3).ToList();
        Assert.All(copies, c =>
        {
            Assert.Equal(zero.transform.position.X, c.transform.position.X, 3);
            Assert.Equal(zero.transform.position.Z, c.transform.position.Z, 3);
            Assert.Same(herd.transform, c.transform.Parent);
            Assert.True(c.gameObject.activeSelf);
        });
        Assert.Same(copies[^1].gameObject, ((ZebrasManager)herd).zebraIns);

        // The copies graze for a second, then the whole herd walks.
        bed.For(0.9f);
        Assert.All(copies, c => Assert.True(c.eating));
        bed.For(0.2f);
        Assert.All(members, m => Assert.True(m.walking));
        Assert.Empty(bed.Errors);
    }

    [Fact]
    public void The_walk_order_after_a_refill_calms_an_alarmed_herd_at_once()
    {
        var (bed, herd) = PreyBed.WithHerd(PreyBed.Spec(HerdKind.Zebras, members: 4));
        var members = PreyBed.Members(herd);
        Alarm(bed, members[0]);
        Assert.True(herd.managerIsWarned);
        PreyBed.MarkDead(members[3]);
        PreyBed.Sweep(herd);
        // The refill has happened at 2 s but its walk order is due at 3 s, so the herd is still
        // alarmed here.
        bed.For(2.1f);
        Assert.True(herd.managerIsWarned);
        bed.For(1f);
        // The attacker was not moved away, so it is the walk order that ends the alarm, and the
        // watch coroutine stops with it.
        Assert.False(herd.managerIsWarned);
        Assert.True(herd.forceWalk);
        Assert.Equal(0, herd.RunningCoroutineCount);
        Assert.All(members, m => Assert.True(m.walking));
    }

    // A herd whose last member died refills at its own spawn point, out of the player's sight of that point.
    [Theory]
    [InlineData(HerdKind.Zebras)]
    [InlineData(HerdKind.Ostriches)]
    [InlineData(HerdKind.Buffalos)]
    [InlineData(HerdKind.Preys)]
    public void An_emptied_herd_refills_at_its_own_spawn_point(HerdKind kind)
    {
        var center = new Vector2(10, 10);
        var (bed, herd) = PreyBed.WithHerd(PreyBed.Spec(kind, members: 3, center: center), player: new Vector3(10, PreyBed.Height, -10));
        var members = PreyBed.Members(herd);
        // The herd dies out while alarmed, so the check near the end also shows that the warning
        // does not carry over to the new members.
        Alarm(bed, members[0]);
        foreach (var m in members) PreyBed.MarkDead(m);
        PreyBed.Sweep(herd);
        bed.For(2.1f);
        Assert.Empty(members);
        bed.For(5f); // the player is within 30 of the spawn point
        Assert.Empty(members);
        Assert.True(herd.IsInvoking(CheckCall(kind)));

        // Now 50 from the spawn point, so the next retry may refill. The loop gives up at 20 s of
        // scene time if no member appears.
        bed.Player.position = new Vector3(10, PreyBed.Height, -40);
        while (members.Count == 0 && bed.Now < 20f) bed.Frames();
        Assert.InRange(members.Count, 5, 7);
        var spawn = herd.transform.position;
        Assert.All(members, m => Assert.True(Vector3.Distance(spawn, m.transform.position) < 0.01f, $"{m.transform.position} vs {spawn}"));
        bed.For(1.1f);
        Assert.False(herd.managerIsWarned);
        Assert.All(members, m => Assert.True(m.walking));
        Assert.Empty(bed.Errors);
        Assert.Equal(0, bed.Engine.ExceptionCount);
    }

    [Fact]
    public void An_emptied_herd_with_a_refill_point_comes_back_there_while_the_player_stays_by_its_middle()
    {
        var center = new Vector2(10, 10);
        var (bed, herd) = PreyBed.WithHerd(PreyBed.Spec(HerdKind.Preys, members: 3, center: center), player: new Vector3(10, PreyBed.Height, -10));
        // Assigned after the bed is built, which works because the herd looks at the point when it
        // refills.
        herd.refillPoint = bed.Engine.CreateObject("RefillPoint").transform;
        herd.refillPoint.position = new Vector3(10, PreyBed.Height, 50);
        var members = PreyBed.Members(herd);
        foreach (var m in members) PreyBed.MarkDead(m);
        PreyBed.Sweep(herd);
        bed.For(2.1f);
        // 20 m from the herd's middle, 60 m from the refill point.
        Assert.InRange(members.Count, 5, 7);
        Assert.All(members, m => Assert.True(Vector3.Distance(herd.refillPoint.position, m.transform.position) < 0.01f, $"{m.transform.position}"));
        Assert.Empty(bed.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_deer_herd_of_one_or_none_refills_at_its_own_position_at_once(int left)
    {
        var center = new Vector2(10, 10);
        // The player is only 2 from the spawn point, where the other herds would wait; one or no
        // deer left skips that rule.
        var (bed, herd) = PreyBed.WithHerd(PreyBed.Spec(HerdKind.Deers, members: 3, center: center), player: new Vector3(10, PreyBed.Height, 8));
        var members = PreyBed.Members(herd);
        // Copied into a list of its own before the sweep, because the herd's list changes
        // underneath.
        var survivors = members.Take(left).ToList();
        foreach (var m in members.Skip(left)) PreyBed.MarkDead(m);
        PreyBed.Sweep(herd);
        bed.For(2.1f);
        Assert.InRange(members.Count, 5, 7);
        var spawn = herd.transform.position;
        // Only the copies stand at the spawn point. A survivor keeps its own place on the ground
        // and at the front of the list.
        Assert.All(members.Skip(left), m => Assert.True(Vector3.Distance(spawn, m.transform.position) < 0.01f));
        Assert.Equal(survivors, members.Take(left));
    }

    [Fact]
    public void A_deer_herd_of_two_waits_for_the_player_to_leave_as_the_others_do()
    {
        var (bed, herd) = PreyBed.WithHerd(PreyBed.Spec(HerdKind.Deers, members: 3), player: new Vector3(0, PreyBed.Height, -10));
        // Raised to 3 so that the two deer left surely call for a refill, and only the player, 10
        // away, can be what delays it.
        herd.minNumberOfPreys = 3;
        var members = PreyBed.Members(herd);
        PreyBed.MarkDead(members[2]);
        PreyBed.Sweep(herd);
        bed.For(2.1f);
        Assert.Equal(2, members.Count);
        Assert.True(herd.IsInvoking("CheckNumberOfDeers"));
    }

    [Fact]
    public void A_killed_member_is_dropped_by_its_herd_and_the_herd_refills()
    {
        // Goes the whole way from a real kill to the refill, with no MarkDead or Sweep, so it also
        // covers the link by which a corpse tells its herd.
        var (bed, herd) = PreyBed.WithHerd(PreyBed.Spec(HerdKind.Preys, members: 4));
        var members = PreyBed.Members(herd);
        var victim = members[2];
        var killer = bed.Engine.CreateObject("Killer").transform;
        PreyBed.SensorOf(victim).MakePreyDeadd(killer);
        // The herd drops the victim half a second after the spin, so this ends just past the drop.
        // The next 2.1 s covers the size check, which finds three left and refills.
        bed.For(PreyHerds.SpinSeconds + 0.6f);
        Assert.DoesNotContain(victim, members);
        bed.For(2.1f);
        Assert.InRange(members.Count, 5, 7);
        Assert.Empty(bed.Errors);
    }
}
