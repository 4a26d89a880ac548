/*
 * Drives one prey along an authored path on a test bed and checks its controller state after a set
 * number of frames or seconds. Each test builds a fresh bed from a start position, a seed and
 * named path points, may give a walk or run order, advances the bed, then reads fields such as
 * pointIndex, eating and currentSpeed. The order has to come before time is advanced, since a prey
 * without one just grazes where it was placed. Seeds matter in two tests, which repeat over
 * several of them to show that the grazing phase and the length of a stop vary.
 */
using Thornvey.Creatures.Prey;

namespace Thornvey.Tests.Creatures.Prey;

/// <summary>The mover: path points and their arrival radii, eating points, speeds, falling and landing.</summary>
public class PreyMoverTests
{
    /// <summary>
    /// The origin at standing height, so a path point's two numbers are also its X and Z distances
    /// from the prey.
    /// </summary>
    private static readonly Vector3 Start = new(0, PreyBed.Height, 0);

    [Fact]
    public void A_placed_prey_grazes_in_place_on_the_ground_in_its_own_phase()
    {
        // Phases are rounded to two decimals before they go into the set, so tiny differences in
        // animation time do not pass for different phases.
        var phases = new HashSet<float>();
        for (int seed = 1; seed <= 6; seed++)
        {
            var bed = PreyBed.WithMover(out var prey, Start, seed, ("A", new Vector2(0, 20)));
            bed.For(2f);
            Assert.True(prey.eating);
            Near(Start, prey.transform.position);
            Assert.Equal(0, prey.pointIndex);
            var anim = prey.preyAnimator!;
            Assert.Equal(PreyController.EatingState, anim.CurrentStateName);
            phases.Add(MathF.Round(anim.NormalizedTime, 2));
        }
        // Two distinct phases among the six seeds are enough; some seeds may share one.
        Assert.True(phases.Count > 1, "every prey grazes in the same phase");
    }

    // A walking prey reaches a point within 2, a running one within 3; on either side of those by a clear margin.
    [Theory]
    [InlineData(true, 1.9f, true)]
    [InlineData(true, 2.1f, false)]
    [InlineData(false, 2.9f, true)]
    [InlineData(false, 3.1f, false)]
    public void A_point_counts_as_reached_within_the_arrival_radius(bool walk, float distance, bool reached)
    {
        // B lies 40 ahead, far outside both radii, so the index stops at 1 once A is reached.
        // Walking with A at 1.9 gives 1, while 2.1 leaves it at 0.
        var bed = PreyBed.WithMover(out var prey, Start, 12345, ("A", new Vector2(0, distance)), ("B", new Vector2(0, 40)));
        Order(prey, walk);
        bed.Frames();
        Assert.Equal(reached ? 1 : 0, prey.pointIndex);
    }

    [Fact]
    public void After_the_last_point_the_prey_goes_on_to_the_first()
    {
        // Both points lie inside the running radius of 3, so no real travel is needed: the index
        // goes from 0 to 1 in the first frame and wraps to 0 in the second.
        var bed = PreyBed.WithMover(out var prey, Start, 12345, ("A", new Vector2(0, 1)), ("B", new Vector2(0, 1.5f)));
        prey.PreysRunAway();
        bed.Frames(2);
        Assert.Equal(0, prey.pointIndex);
    }

    [Theory]
    [InlineData(true, "Spot_eat", true)]
    [InlineData(true, "eatingSpot", true)]
    [InlineData(true, "Spot", false)]
    [InlineData(true, "Spot_Eat", false)] // the name test is case-sensitive
    [InlineData(false, "Spot_eat", false)] // a running prey passes eating points
    public void Only_a_walking_prey_stops_at_a_point_named_with_eat(bool walk, string pointName, bool stops)
    {
        // At distance 1 the near point is inside the walking and the running radius, so the index
        // moves to 1 in all five cases and they differ just in whether the prey stops.
        var bed = PreyBed.WithMover(out var prey, Start, 12345, (pointName, new Vector2(0, 1)), ("Far", new Vector2(0, 40)));
        Order(prey, walk);
        bed.Frames();
        Assert.Equal(1, prey.pointIndex);
        Assert.Equal(stops, prey.eating);
        // The walk-on is a delayed call looked up by name, so it must be pending exactly when the
        // prey has stopped.
        Assert.Equal(stops, prey.IsInvoking(PreyController.GoToNextEatingPointCall));
        if (stops)
        {
            Assert.False(prey.walking);
            Assert.False(prey.preyAnimator!.GetBool(PreyController.IsWalking));
            Assert.False(prey.preyAnimator.GetBool(PreyController.IsRunning));
        }
    }

    [Fact]
    public void A_stop_at_an_eating_point_lasts_8_9_or_10_seconds_then_the_prey_walks_on()
    {
        var seen = new HashSet<int>();
        for (int seed = 1; seed <= 12; seed++)
        {
            var bed = PreyBed.WithMover(out var prey, Start, seed, ("Spot_eat", new Vector2(0, 1)), ("Far", new Vector2(0, 40)));
            prey.PreysWalk();
            bed.Frames();
            Assert.True(prey.eating);
            float stopped = bed.Now;
            // Just short of the shortest stop of 8 seconds, so a stop that ends early is caught
            // here and not hidden by the rounding below.
            bed.For(7.9f);
            Assert.True(prey.eating, "the stop ended before 8 s");
            while (prey.eating && bed.Now - stopped < 11f) bed.Frames();
            float lasted = bed.Now - stopped;
            int whole = (int)MathF.Round(lasted);
            // The walk-on happens on a frame, so a stop may overrun its whole number of seconds by
            // up to one frame of 1/60 s. A 9 second stop may thus measure from 9.000 to about
            // 9.017, with 0.001 of slack for float error.
            Assert.InRange(lasted - whole, -0.001f, 1f / 60f + 0.001f);
            Assert.InRange(whole, 8, 10);
            seen.Add(whole);
            Assert.True(prey.walking);
            Assert.True(prey.preyAnimator!.GetBool(PreyController.IsWalking));
        }
        Assert.True(seen.Count > 1, "every stop lasts the same");
    }

    [Fact]
    public void A_run_order_during_a_stop_makes_the_pending_walk_on_do_nothing()
    {
        var bed = PreyBed.WithMover(out var prey, Start, 12345, ("Spot_eat", new Vector2(0, 1)), ("Far", new Vector2(0, 40)));
        prey.PreysWalk();
        bed.Frames();
        // One second into the stop the walk-on is still pending, as the shortest stop lasts 8.
        bed.For(1f);
        prey.PreysRunAway();
        // Together with the second before it this makes 11 seconds, past the longest stop of 10,
        // so the pending call has come due by now. Had it still acted, the prey would be walking
        // again.
        bed.For(10f);
        Assert.False(prey.IsInvoking(PreyController.GoToNextEatingPointCall));
        Assert.False(prey.eating);
        Assert.False(prey.walking);
    }

    // Walking eases toward a quarter of the running speed; both with the default top speed of 3.
    [Theory]
    [InlineData(true, 0.75f, "Walk")]
    [InlineData(false, 3f, "Run")]
    public void Speed_eases_toward_its_aim_and_the_prey_heads_for_its_point(bool walk, float speed, string state)
    {
        // Equal X and Z put the point on a heading of 45 degrees. It is about 42 away, and 3
        // seconds at the top speed of 3 cover at most 9, so the prey cannot arrive and turn
        // elsewhere during the test.
        var bed = PreyBed.WithMover(out var prey, Start, 12345, ("Far", new Vector2(30, 30)));
        Order(prey, walk);
        bed.For(3f);
        Assert.Equal(speed, prey.currentSpeed, 2);
        Assert.Equal(state, prey.preyAnimator!.CurrentStateName);
        // The angle is wrapped first, so a full turn more or less does not matter, and is then
        // compared to the nearest whole degree.
        Assert.Equal(45f, MathX.WrapAngle(prey.RotationYAxis), 0);
        var moved = prey.transform.position - Start;
        Assert.Equal(PreyBed.Height, prey.transform.position.Y, 3);
        Assert.True(moved.X > 0.5f && moved.Z > 0.5f, $"moved {moved}");
    }

    [Fact]
    public void A_prey_set_walking_without_a_path_stands_where_it_is()
    {
        var bed = PreyBed.WithMover(out var prey, Start);
        prey.PreysWalk();
        bed.For(1f);
        Assert.Equal(0f, prey.currentSpeed);
        Near(Start, prey.transform.position);
        Assert.Empty(bed.Errors);
        // The exception count is checked beside the error list, so a failed lookup in the empty
        // path cannot pass as a prey standing still.
        Assert.Equal(0, bed.Engine.ExceptionCount);
    }

    [Fact]
    public void With_no_ground_under_it_a_prey_falls_with_gravity()
    {
        // Beyond the edge of the ground.
        var at = new Vector3(120, 10, 0);
        var bed = PreyBed.WithMover(out var prey, at);
        bed.For(1f);
        Assert.False(prey.fittingEnabled);
        Assert.True(prey.inAir);
        float after1 = prey.transform.position.Y;
        bed.For(1f);
        float after2 = prey.transform.position.Y;
        // v = -1 - 15 t: about 8.5 in the first second, 23.5 in the next.
        Assert.InRange(at.Y - after1, 7.5f, 9.5f);
        // Speed grows from 16 to 31 during this second, a mean of 23.5. The range leaves room for
        // the error of stepping frame by frame.
        Assert.InRange(after1 - after2, 22f, 25f);
    }

    [Fact]
    public void A_falling_prey_lands_on_the_ground_and_stands_fitted_again()
    {
        // With the fall speed of 1 + 15 t, a drop of 12 takes about 1.2 seconds (1.2 + 7.5 × 1.44
        // = 12). The check at 0.2 s therefore finds the prey in the air, and the one at 3.2 s
        // leaves it about 2 seconds to settle.
        var bed = PreyBed.WithMover(out var prey, new Vector3(0, PreyBed.Height + 12f, 0));
        bed.For(0.2f);
        Assert.False(prey.fittingEnabled);
        bed.For(3f);
        Assert.True(prey.fittingEnabled);
        Assert.False(prey.inAir);
        Assert.Equal(PreyBed.Height, prey.transform.position.Y, 2);
        // Compared exactly: landing has to bring back the starting offset itself, not a value
        // close to it.
        Assert.Equal(prey.initialYOffset, prey.YOffset);
    }

    private static void Near(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private static void Order(PreyController p, bool walk)
    {
        if (walk) p.PreysWalk(); else p.PreysRunAway();
    }
}
