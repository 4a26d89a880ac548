/*
 * Plays the lake crocodile's whole cycle in a built lion scene: resting, waking, walking up,
 * leaping, biting, giving up and dying. Each test gets the scene from Open, puts the lion at a
 * chosen distance with LionAt, lets frames run and reads the controller's state. Two detectors
 * take turns: bigDetector is on while the crocodile rests with its agent off, and detectorCollider
 * comes on with the leap to start the running attack. Going home puts both back and switches the
 * agent off again, so these flags tell which phase it is in.
 */
using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Predators;
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Humans;

/// <summary>The lion lake's crocodile, in the lion scene as the game builds it.</summary>
public class EnemyCrocTests
{
    private static (HunterBed bed, EnemyCrocController croc) Open()
    {
        var bed = new HunterBed(Animal.Lion, huntersOn: false);
        // It comes to the lake with the guide's upgrade stone step.
        bed.Find<ArrowController>().TargetIsUpgradeStone();
        // The crocodile arrives through the step above, so one frame runs before the controller is
        // looked up and handed to a test.
        bed.Engine.RunFrames(1);
        return (bed, bed.Find<EnemyCrocController>());
    }

    /// <summary>Puts the lion beside the crocodile, on its forward side, <paramref name="metres"/> from it.</summary>
    private static void LionAt(HunterBed bed, EnemyCrocController croc, float metres)
        => bed.PutPlayer(croc.transform.position + croc.transform.forward * metres);

    private static float Gap(HunterBed bed, EnemyCrocController croc) => Vector3.Distance(bed.Player.transform.position, croc.transform.position);

    [Fact]
    public void The_crocodile_lies_on_the_lake_shore_with_its_health_marked_as_the_huge_prey_crocodile()
    {
        var (bed, croc) = Open();
        var home = croc.crocHome!.position;
        // Only X and Z are compared, so the height of the shore does not count towards the 15 to
        // 30 from the point (38, 30).
        Assert.InRange(Vector2.Distance(new Vector2(home.X, home.Z), new Vector2(38, 30)), 15f, 30f);
        var sensor = croc.GetComponentInChildren<DangerSensor>()!;
        Assert.True(sensor.itsHugePey && sensor.itsCroc);
        Assert.Equal("Crocodile", sensor.hugePreyname);
        Assert.Same(croc, sensor.enemyCrocController);
        // The close detector has to be wider than the distance at which the walk stops, or a lion
        // at that distance would lie outside it and not set off the attack.
        Assert.True(((SphereCollider)croc.detectorCollider!).radius > croc.remainTargetDistance);
        Assert.False(croc.detectorCollider.enabled);
        Assert.True(croc.bigDetector!.enabled);
        Assert.False(croc.agent!.enabled);
    }

    [Fact]
    public void The_lion_coming_near_wakes_the_walk_which_leaps_in_reach_and_bites_running()
    {
        var (bed, croc) = Open();
        LionAt(bed, croc, 9f);
        bed.Seconds(0.3f);
        Assert.False(croc.bigDetector!.enabled);
        Assert.True(croc.agent!.enabled);
        Assert.Equal(croc.walkSpeed, croc.agent.speed);
        // The lion waits: the crocodile walks up, leaps, and its close detector starts the running attack.
        bool attacked = false, barShown = false;
        // At most 720 single frames. Both flags are collected with |= after each frame, because
        // either may be true for a short while only and a check at the end could miss it.
        for (int i = 0; i < 60 * 12 && !attacked; i++)
        {
            bed.Frames(1);
            attacked |= croc.attacking;
            barShown |= croc.healthCanvas!.activeSelf;
        }
        Assert.True(attacked);
        Assert.True(barShown);
        bed.Seconds(3f);
        Assert.True(bed.Player.healthAmount < 1f, "bites landed");
    }

    [Fact]
    public void A_bite_in_reach_costs_30_and_pushes_the_lion_20_along_the_crocodile()
    {
        var (bed, croc) = Open();
        LionAt(bed, croc, 1.5f);
        bed.Frames(1);
        var body = bed.Player.GetComponent<Rigidbody>()!;
        float before = bed.Player.healthAmount;
        croc.HitPlayerCroc();
        // healthAmount is a share of the maximum, so 30 points are divided by maxHealth: with a
        // maximum of 100 the share would drop by 0.3.
        Assert.Equal(before - 30f / bed.Player.maxHealth, bed.Player.healthAmount, 4);
        // Velocity times mass gives the impulse back, so the expected 20 holds whatever the lion
        // weighs. The dot product above 0.99 allows about 8 degrees off the crocodile's forward
        // direction.
        var push = body.pushVelocity * body.mass;
        Assert.Equal(20f, push.Length(), 1);
        Assert.True(Vector3.Dot(push.Normalized(), croc.transform.forward) > 0.99f);

        LionAt(bed, croc, 6f);
        before = bed.Player.healthAmount;
        // The same call from 6 away costs nothing, so the bite tests the distance itself when it
        // lands and does not rely on the attack having started in reach.
        croc.HitPlayerCroc();
        Assert.Equal(before, bed.Player.healthAmount);
    }

    [Fact]
    public void The_running_attack_triggers_one_attack_per_bite_and_ends_beyond_8_from_the_crocodile()
    {
        var (bed, croc) = Open();
        LionAt(bed, croc, 1.5f);
        croc.AttackPlayer();
        bed.Frames(1);
        Assert.True(croc.hitting);
        // The trigger is cleared by hand so that a second one would show. It stays clear on the
        // next frame because hitting is still true, and RunAgain is what lets the next bite begin.
        croc.animator!.ResetTrigger(EnemyCrocController.AttackTrigger);
        bed.Frames(1);
        Assert.False(croc.animator.IsTriggerSet(EnemyCrocController.AttackTrigger));
        croc.RunAgain();
        bed.Frames(1);
        Assert.True(croc.hitting);

        // 8.5 is just past the limit of 8. The attack ends within two frames, and the 10 seconds
        // after that leave time for the way home, where the agent and the bar go off.
        LionAt(bed, croc, 8.5f);
        bed.Frames(2);
        Assert.False(croc.attacking);
        bed.Seconds(10f);
        Assert.False(croc.agent!.enabled);
        Assert.False(croc.healthCanvas!.activeSelf);
    }

    [Fact]
    public void A_restart_mid_attack_with_the_detector_on_attacks_at_once_instead_of_stranding()
    {
        var (bed, croc) = Open();
        LionAt(bed, croc, 1.5f);
        // With the detector already on and the lion inside it, the restarted walk cannot count on
        // a new entry to begin the attack.
        croc.detectorCollider!.enabled = true;
        croc.AttackPlayer();
        bed.Frames(2);
        // The lion's trigger touching the crocodile's own body restarts the walk, which is already in reach.
        croc.WalkToPlayer();
        bed.Frames(2);
        Assert.True(croc.attacking);
        Assert.Equal(croc.runSpeed, croc.agent!.speed);
    }

    [Fact]
    public void A_dodged_leap_keeps_the_walk_testing_and_goes_home_beyond_13()
    {
        var (bed, croc) = Open();
        LionAt(bed, croc, 2f);
        croc.WalkToPlayer();
        // The leap happens at once; the lion is gone before the close detector's first contact step.
        Assert.True(croc.detectorCollider!.enabled);
        // 10 lies between the reach of the leap and the limit of 13, so the crocodile keeps
        // walking and its destination follows the lion. At 14 it turns back, and the 30 seconds
        // cover the walk home.
        LionAt(bed, croc, 10f);
        bed.Seconds(0.5f);
        Assert.False(croc.attacking);
        Assert.Equal(bed.Player.transform.position.Flat(), croc.agent!.destination.Flat(), new Vec3Near(0.5f));
        LionAt(bed, croc, 14f);
        bed.Seconds(30f);
        Assert.False(croc.agent.enabled);
        Assert.True(croc.bigDetector!.enabled);
        Assert.False(croc.detectorCollider.enabled);
    }

    [Fact]
    public void After_its_death_the_detectors_find_no_controller_and_do_nothing()
    {
        var (bed, croc) = Open();
        var sensor = croc.GetComponentInChildren<DangerSensor>()!;
        var big = croc.bigDetector!.GetComponent<BigDetectorCrocEnemy>()!;
        // Taken before the killing blow, so that any later movement breaks the exact comparison at
        // the end.
        var at = croc.transform.position;
        sensor.DangerTakesDamage(bed.Player.transform, 100000f, false);
        Assert.True(croc.IsDestroyed);
        Assert.Equal("Dead", sensor.name);
        // A living crocodile wakes for a lion at 9, so 6 is well inside the big detector. That it
        // stays enabled shows that no walk was started.
        LionAt(bed, big.crocController!, 6f);
        bed.Seconds(1f);
        Assert.True(croc.bigDetector.enabled);
        Assert.Equal(at, croc.transform.position);
    }

    private sealed class Vec3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Two points within the tolerance count as equal, and equal values must share a hash code,
        /// so one constant serves for all. The comparer suits a single comparison but would make a
        /// slow hash set key.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
