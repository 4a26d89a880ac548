/*
 * Checks the arithmetic of single movement steps on the MovementBed, and the states that override
 * the stick: exhaustion, a stop, a level that is not running, an automatic walk and a fight. Tests
 * hold a stick vector, run a counted number of 0.02 s frames and compare speed, position and
 * animation with values worked out by hand. Where easing is involved they either check the first
 * step exactly or run long enough for it to settle. Some states are set straight on the
 * controller's fields instead of being played out.
 */
using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Player.Movement;

/// <summary>One fixed step of the stick: speed, walk animation, running effects, and how the animal slows.</summary>
public class MovementStepTests
{
    /// <summary>
    /// Holds only for a bed built with the lion, which is the default; the cast throws if the
    /// controller is of another type.
    /// </summary>
    private static PlayerController Lion(MovementBed bed) => (PlayerController)bed.Controller;

    /// <summary>
    /// Reads running from the first four foot trails and asserts that the wind and the camera's
    /// flag agree with them, so each call is also a check that the three effects switch together.
    /// </summary>
    private static bool Running(MovementBed bed)
    {
        var lion = Lion(bed);
        bool trails = lion.footTrails.Take(4).All(t => t.emitting);
        Assert.Equal(trails, lion.windParticle.isPlaying);
        Assert.Equal(trails, bed.Camera.animalIsRunning);
        return trails;
    }

    [Fact]
    public void From_rest_one_step_at_full_stick_reaches_one_metre_per_second_and_two_centimetres()
    {
        var bed = new MovementBed().Start();
        var from = bed.Position;
        bed.Stick(new Vector3(0, 0, 1));
        bed.Frames(1);
        Assert.Equal(1.0f, bed.Controller.currentSpeed, 5);
        var moved = bed.Position - from;
        // The new speed already counts in the step that sets it: 1.0 m/s × 0.02 s = 0.02 m.
        Assert.Equal(0.02f, moved.Z, 5);
        Assert.Equal(0f, moved.X, 5);
        Assert.Equal(0f, bed.Position.Y, 4);
        Assert.True(bed.Controller.moving && bed.Controller.MoveForward);
        // The walk animation eases toward the stick's length at rate 2.
        Assert.Equal(0.04f, bed.Magnitude, 5);
        // The lion's dust grows with the speed.
        Assert.Equal(0.5f, Lion(bed).dustParticle.localScale.X, 5);
    }

    /// <summary>
    /// The limit is inclusive: 0.85 runs and 0.8499 walks. A stick below it still moves the animal,
    /// only without the running effects.
    /// </summary>
    [Theory]
    [InlineData(0.85f, true)]
    [InlineData(0.8499f, false)]
    [InlineData(1f, true)]
    [InlineData(0.5f, false)]
    public void Animal_runs_from_a_stick_length_of_085(float length, bool runs)
    {
        var bed = new MovementBed().Start();
        bed.Stick(new Vector3(0, 0, length));
        bed.Frames(3);
        Assert.Equal(runs, Running(bed));
        Assert.True(bed.Controller.moving);
    }

    [Fact]
    public void An_exhausted_animal_walks_at_full_stick_and_its_walk_aims_lower()
    {
        var bed = new MovementBed().Start();
        var c = bed.Controller;
        c.HeCanRun = false;
        c.maxSpeed = 2.5f;
        c.slowFactor = 0.4f;
        bed.Stick(new Vector3(0, 0, 1));
        // Six seconds of steps. At 4 % of the gap per step, what is left of the animation's easing
        // is far below the three decimals checked.
        bed.Frames(300);
        Assert.False(Running(bed));
        Assert.Equal(2.5f, c.currentSpeed, 3);
        // The walk animation aims at stick length times slowFactor, here 1 × 0.4.
        Assert.Equal(0.4f, bed.Magnitude, 3);
    }

    public static TheoryData<string> Slowdowns() => new() { "dead zone", "lifted" };

    [Theory]
    [MemberData(nameof(Slowdowns))]
    public void Five_metres_per_second_eases_to_46_in_one_step(string how)
    {
        var bed = new MovementBed().Start();
        var lion = Lion(bed);
        bed.Stick(new Vector3(0, 0, 1));
        bed.Frames(200);
        Assert.True(Running(bed));
        Assert.Equal(5f, bed.Controller.currentSpeed, 3);
        // Taken before the stick changes, because the two ways of stopping differ only in what
        // they do to this value.
        float restBefore = lion.spine!.returnToRest;
        float magnitude = bed.Magnitude;

        // 0.0999 is short enough to count as no stick although the finger is down. Lifting instead
        // leaves mainDir at full length, so there the slowing comes from the pointer alone.
        if (how == "dead zone") bed.Stick(new Vector3(0, 0, 0.0999f));
        else bed.Lift();
        bed.Frames(1);

        Assert.Equal(4.6f, bed.Controller.currentSpeed, 3);
        Assert.False(bed.Controller.moving);
        Assert.False(bed.Controller.MoveForward);
        Assert.False(Running(bed));
        Assert.Equal(magnitude * (1 - 0.06f), bed.Magnitude, 4);
        // With the finger still down the spine starts to sway again; a lifted finger leaves it as it was.
        if (how == "dead zone") Assert.True(lion.spine.returnToRest < restBefore);
        else Assert.Equal(restBefore, lion.spine.returnToRest);
    }

    [Fact]
    public void Running_stiffens_the_spine_and_walking_lets_it_sway()
    {
        var bed = new MovementBed().Start();
        var spine = Lion(bed).spine!;
        bed.Stick(new Vector3(0, 0, 1));
        // Five seconds in each gait lets both values settle. They swap ends: running takes
        // returnToRest to 1 and sway to 0, walking does the reverse.
        bed.Frames(250);
        Assert.InRange(spine.returnToRest, 0.98f, 1f);
        Assert.InRange(spine.sway, 0f, 0.02f);
        bed.Stick(new Vector3(0, 0, 0.5f));
        bed.Frames(250);
        Assert.InRange(spine.returnToRest, 0f, 0.02f);
        Assert.InRange(spine.sway, 0.98f, 1f);
    }

    [Fact]
    public void Touching_something_solid_holds_the_spine_stiff_until_the_touch_ends()
    {
        // The rock's near face is at z = 3.5, and its layer is not the ground layer, so it is an
        // obstacle and not something to stand on.
        var bed = new MovementBed(scene: b => MovementBed.Block(b, "Rock", new Vector3(0, 1, 4), new Vector3(2, 2, 1), layer: Layers.Default)).Start();
        var lion = Lion(bed);
        bed.Stick(new Vector3(0, 0, 0.5f));
        int guard = 0;
        while (!lion.noSpine && guard++ < 300) bed.Frames(1);
        Assert.True(lion.noSpine, "never touched the rock");
        // Exactly 1 as soon as the touch is noticed: the stiffness is set outright, not eased in.
        Assert.Equal(1f, lion.spine!.returnToRest);
        bed.Frames(20);
        // Walking still, but the spine does not blend toward the sway while the rock is touched.
        Assert.Equal(1f, lion.spine.returnToRest);
        guard = 0;
        while (lion.noSpine && guard++ < 300) bed.Frames(1);
        Assert.False(lion.noSpine, "never left the rock");
        bed.Frames(5);
        Assert.True(lion.spine.returnToRest < 1f);
    }

    [Fact]
    public void Stop_movement_freezes_at_once_and_start_movement_lets_it_go()
    {
        var bed = new MovementBed().Start();
        var c = bed.Controller;
        bed.Stick(new Vector3(0, 0, 1));
        bed.Frames(100);
        Assert.True(Running(bed));

        c.StopMovement();
        // Checked before any frame runs, so the stop has to clear speed, animation and effects
        // within the call.
        Assert.Equal(0f, c.currentSpeed);
        Assert.Equal(0f, bed.Magnitude);
        Assert.False(c.MoveForward);
        Assert.False(Running(bed));
        var at = bed.Position;
        bed.Frames(50);
        // The stick is still held at full length for these 50 frames, and the position must not
        // change by even a rounding error.
        Assert.Equal(at, bed.Position);
        Assert.Equal(0f, c.currentSpeed);

        // No new press is needed: the stick held all along takes effect again.
        c.StartMovement();
        bed.Frames(10);
        Assert.True(bed.Position.Z > at.Z + 0.1f);
    }

    [Fact]
    public void Nothing_moves_while_the_level_is_not_running()
    {
        var bed = new MovementBed().Start();
        Lion(bed).gameManager!.gameIsRunning = false;
        bed.Stick(new Vector3(0, 0, 1));
        bed.Frames(30);
        Assert.Equal(Vector3.Zero, bed.Position);
        Assert.Equal(0f, bed.Controller.currentSpeed);
    }

    [Fact]
    public void During_an_automatic_walk_the_stick_is_ignored_but_the_body_still_moves_and_fits()
    {
        var bed = new MovementBed().Start();
        var c = bed.Controller;
        c.autoRun = true;
        // Nothing eases this speed while autoRun is on, so 50 steps of 0.02 s at 2 m/s make 2 m.
        // The animal still faces +z, so the stick pointing right would show up as movement in X.
        c.currentSpeed = 2f;
        bed.Stick(new Vector3(1, 0, 0));
        bed.Frames(50);
        Assert.Equal(2f, c.currentSpeed);
        Assert.Equal(2f, bed.Position.Z, 3);
        Assert.Equal(0f, bed.Position.X, 3);
        Assert.Equal(0f, bed.Position.Y, 4);
    }

    [Theory]
    [InlineData(2.0f, true)]
    [InlineData(2.01f, false)]
    public void A_fight_ends_when_the_enemy_is_beyond_the_fight_distance(float distance, bool goesOn)
    {
        GameObject enemy = null!;
        var bed = new MovementBed(after: (b, body, _) =>
        {
            enemy = b.Object("Enemy");
            enemy.tag = PlayerMovement.EnemyTag;
        }).Start();
        var c = bed.Controller;
        // The distance is measured from the head, not from the animal's position, so the enemy is
        // placed relative to headT. Exactly 2.0 still counts as within reach.
        enemy.transform.position = c.headT!.position + new Vector3(distance, 0, 0);
        c.isFighting = true;
        c.enemyTarget = enemy.transform;
        // Puts the collider in the state that the end of a fight must undo; left on, the check
        // below could not tell whether it was switched back.
        c.secondCollider!.enabled = false;
        bed.Animator.SetBool(PlayerMovement.FightingParameter, true);
        bed.Frames(1);
        Assert.Equal(goesOn, c.isFighting);
        Assert.Equal(goesOn, bed.Animator.GetBool(PlayerMovement.FightingParameter));
        Assert.Equal(!goesOn, c.secondCollider.enabled);

        // An opponent that stops being an enemy (it died) ends the fight too.
        enemy.tag = GameObject.Untagged;
        // In the 2.0 row the fight is still on and the lost tag is what ends it. In the 2.01 row
        // it is already over and has to stay so.
        bed.Frames(1);
        Assert.False(c.isFighting);
        Assert.True(c.secondCollider.enabled);
    }
}
