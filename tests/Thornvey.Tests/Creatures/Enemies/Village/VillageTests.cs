/*
 * Runs the crocodile scene with the village switched on and checks how villagers follow and go
 * home, and how the village boss dodges, resets and throws spears. Open prepares the scene, and
 * Duel builds on it by waking the boss with a motionless target 6 m ahead. The tests set playerT
 * and playerIsNear directly in place of the sensors, then run simulated time and read the public
 * state. Two spears are shared by all throws, so the spear test depends on the order of its
 * throws.
 */
using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Humans;

/// <summary>The crocodile's village people, in the crocodile scene with the village bought.</summary>
public class VillageTests
{
    /// <summary>
    /// Switching on env stands for buying the village. The frame after it lets the newly active
    /// components start before a test looks them up.
    /// </summary>
    private static HunterBed Open()
    {
        var bed = new HunterBed(Animal.Croc, huntersOn: false);
        bed.Find<VillageUnlockerCroc>().env.SetActive(true);
        bed.Frames(1);
        return bed;
    }

    private static Transform StandIn(HunterBed bed, Vector3 at)
    {
        var t = bed.Engine.CreateObject("StandIn").transform;
        t.position = at;
        return t;
    }

    [Fact]
    public void A_woken_villager_follows_however_far_until_the_crocodile_leaves_the_village_then_runs_home()
    {
        var bed = Open();
        var area = bed.Find<VillagerManagerCroc>();
        Assert.Equal(4, area.villagerControllers.Count);
        var v = area.villagerControllers[0];
        // home is read only after the village has run for a while, and before the villager is sent
        // away from it.
        bed.Seconds(2.5f);
        var home = v.home;
        // The target is 30 m off and does not move, so two seconds of running cannot reach it and
        // the villager must still be following.
        var far = StandIn(bed, v.transform.position + new Vector3(30, 0, 0));
        v.playerT = far;
        v.playerIsNear = true;
        bed.Seconds(2f);
        Assert.True(v.playerIsNear);
        Assert.True(v.isRunning);
        Assert.True(Vector3.Distance(v.transform.position, home) > 3f);

        // Called directly, in place of the crocodile walking out. The target stays where it was,
        // so only this call can end the chase.
        area.LeavePlayer();
        bed.Seconds(15f);
        Assert.True(v.atHome);
        Assert.False(v.animator!.GetBool(TribeControllerBase.RunningParameter));
        Assert.True(Vector3.Distance(v.transform.position, home) < VillagerController.HomeReached);
    }

    /// <summary>
    /// The target has no behaviour of its own, so every change in distance or direction during the
    /// duel comes from the boss.
    /// </summary>
    private static (HunterBed bed, VillageBossControllerCroc boss, Transform target) Duel()
    {
        var bed = Open();
        var boss = bed.Find<VillageBossControllerCroc>();
        var target = StandIn(bed, boss.transform.position + boss.transform.forward * 6f);
        boss.playerT = target;
        boss.playerIsNear = true;
        return (bed, boss, target);
    }

    /// <summary>
    /// The side of a dodge depends on the one before it, so a single boss is taken through three
    /// dodges. Each must lie a quarter turn from the line to the target.
    /// </summary>
    [Fact]
    public void The_boss_dodges_a_quarter_turn_left_then_right_then_left()
    {
        var (bed, boss, target) = Duel();
        float[] expected = { -90f, 90f, -90f };
        foreach (var turn in expected)
        {
            // Waits just past the delay before a dodge, so that dodgeRot has been chosen for this
            // turn.
            bed.Seconds(boss.dodgeDelta + 0.05f);
            // Worked out anew each time, because the boss may have moved in the dodge before. The
            // 8 degrees of tolerance below cover movement since dodgeRot was set.
            var look = MathX.LookRotation(target.position - boss.transform.position);
            var wanted = look * MathX.Euler(0, turn, 0);
            Assert.True(MathX.Angle(boss.dodgeRot, wanted) < 8f, $"turn {turn}");
            // Cuts the dodge short and arms the next one, so each round again begins with the full
            // delay. The memory of the last side is not touched, and that is what makes the turns
            // alternate.
            boss.StopAllCoroutines();
            boss.isDodging = false;
            boss.waitToDodge = true;
        }
    }

    [Fact]
    public void A_boss_killed_mid_dodge_stays_put_and_a_reset_leaves_no_dodge_or_cast()
    {
        var (bed, boss, _) = Duel();
        // Waits at most 360 frames, about 6 s, for a dodge to begin. Should none come, the
        // isDodging check below fails.
        for (int i = 0; i < 60 * 6 && !boss.isDodging; i++) bed.Frames(1);
        bed.Frames(10);
        Assert.True(boss.isDodging);
        boss.healthControllerEnemyCroc!.ReduceHealth(bed.Player.transform, 100000f);
        bed.Frames(1);
        // Taken one frame after the kill, so any later sideways movement would come from a dodge
        // that outlived the boss. Height is not compared.
        var at = boss.transform.position;
        bed.Seconds(3f);
        Assert.Equal(at.X, boss.transform.position.X, 2);
        Assert.Equal(at.Z, boss.transform.position.Z, 2);
        Assert.False(boss.castCircle!.activeSelf);

        // The reset needs a living boss, so it gets a scene of its own.
        var (bed2, boss2, _) = Duel();
        bed2.Seconds(boss2.dodgeTime + 0.1f);
        // Stopping the game resets the boss. When it runs again nothing has woken him, so he must
        // stand exactly still for 3 s; a dodge or cast left over would show.
        bed2.Level.gameIsRunning = false;
        bed2.Frames(1);
        Assert.False(boss2.playerIsNear);
        Assert.True(boss2.sensorCollider!.enabled);
        bed2.Level.gameIsRunning = true;
        var still = boss2.transform.position;
        bed2.Seconds(3f);
        Assert.False(boss2.isDodging);
        Assert.False(boss2.isShooting);
        Assert.Equal(still, boss2.transform.position);
    }

    [Fact]
    public void A_spear_at_the_hit_box_costs_20_and_sticks_and_a_missed_spear_comes_back_after_5_s()
    {
        var (bed, boss, target) = Duel();
        var p = bed.Player.transform;
        boss.playerT = p;
        boss.transform.position = p.position + p.forward * 6f;
        boss.spearForce = 24f;
        float before = bed.Player.healthAmount;
        // A spear has to be readied before it is thrown; each throw in this test is this pair of
        // calls.
        boss.EnableNextSpear();
        boss.ShootSpear();
        var first = boss.spearScripts[0];
        bed.Seconds(1.5f);
        Assert.Equal(before - 20f / bed.Player.maxHealth, bed.Player.healthAmount, 4);
        Assert.True(first.hitted);
        // Sticking means that the spear becomes a child of the hit box and so moves along with the
        // animal.
        Assert.Equal("HitBox", first.transform.Parent!.name);

        // The second spear is thrown at the sky and hits nothing.
        boss.playerT = StandIn(bed, boss.transform.position + new Vector3(0, 200, 0.1f));
        boss.EnableNextSpear();
        boss.ShootSpear();
        var second = boss.spearScripts[1];
        // After the second throw the index is back at 0, so the next throw takes the first spear
        // again.
        Assert.Equal(0, boss.spearIndex);
        // 4.8 s and then 0.4 s straddle the 5 s after which a missed spear is put away.
        bed.Seconds(4.8f);
        Assert.True(second.gameObject.activeSelf);
        bed.Seconds(0.4f);
        Assert.False(second.gameObject.activeSelf);
        Assert.Same(boss.spearCon, second.transform.Parent);
        Assert.Equal(Vector3.Zero, second.transform.localPosition);

        // The third throw takes the first spear back into the hand before it flies.
        boss.EnableNextSpear();
        // The first spear was still stuck in the hit box. Readying it must bring it back under
        // spearCon, make it kinematic so that physics leaves it alone, and clear both flags of its
        // last flight.
        Assert.Same(boss.spearCon, first.transform.Parent);
        Assert.True(boss.spearRbs[0].isKinematic);
        Assert.False(first.hitted || first.isThrown);
    }
}
