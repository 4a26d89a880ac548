/*
 * Checks the Animator as a state machine driven by parameters, by clip time and by named events.
 * Most tests use a Rig: one object with an Animator, the Predator controller and a Receiver that
 * records the event methods called on it. A test sets parameters or calls Play, runs frames of
 * 0.02 s, and compares the state name, the normalised time and the recorded calls. Later tests
 * swap in small controllers, leave the controller out, or load a scene with broken controller
 * data.
 */
using System.Numerics;
using Thornvey.Platform;
using Thornvey.Tests.Physics;

namespace Thornvey.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The animator calls these methods by the names given in the controller's events, so renaming
    /// one means changing its event too. Step only counts: the garbage test needs a handler that
    /// allocates nothing, and the recording methods build strings.
    /// </summary>
    public sealed class Receiver : Component
    {
        public readonly List<string> calls = new();
        public Animator? animator;
        public void HitPlayer() => calls.Add($"hit@{animator!.NormalizedTime:0.00}");
        public void RunAgain() => calls.Add("again");
        public void Footprint(int foot) => calls.Add($"foot{foot}");
        public void Die() => animator!.enabled = false;
        public int steps;
        public void Step() => steps++;
    }

    /// <summary>
    /// Event and exit times are shares of the clip, not seconds. Attack does not loop: it hits at
    /// 0.4, calls RunAgain at its very end and leaves for Idle at that same point. Walk has a
    /// footfall at 0.25 and 0.75 of each loop.
    /// </summary>
    private static AnimatorController Predator() => new AnimatorController("Predator")
        .Bool("IsWalking").Float("Speed").Int("Pose").Trigger("Attack").Trigger("Dead")
        .State("Idle", 2f)
        .State("Walk", 1f)
        .State("Run", 0.5f)
        .State("Sit", 3f)
        .State("Attack", 1f, loop: false)
        .State("Dead", 1f, loop: false)
        .Event("Attack", 0.4f, "HitPlayer")
        .Event("Attack", 1f, "RunAgain")
        .Event("Walk", 0.25f, "Footprint", 1)
        .Event("Walk", 0.75f, "Footprint", 2)
        .Transition("Idle", "Walk", AnimatorCondition.If("IsWalking"))
        .Transition("Walk", "Idle", AnimatorCondition.IfNot("IsWalking"))
        .Transition("Walk", "Run", AnimatorCondition.Greater("Speed", 2f))
        .Transition("Run", "Walk", AnimatorCondition.Less("Speed", 2f))
        .Transition("Idle", "Sit", AnimatorCondition.Equal("Pose", 3))
        .Transition("Idle", "Attack", AnimatorCondition.If("Attack"))
        .TransitionAt("Attack", "Idle", 1f)
        .FromAny("Dead", AnimatorCondition.If("Dead"));

    private sealed class Rig
    {
        public readonly PhysicsKit Kit = new();
        public readonly Animator Animator;
        public readonly Receiver Receiver;

        public Rig()
        {
            var go = Kit.Make("Lion", Vector3.Zero);
            // The receiver shares the animator's object, where the events look for their methods.
            Receiver = go.AddComponent<Receiver>();
            Animator = go.AddComponent<Animator>();
            Animator.controller = Predator();
            Receiver.animator = Animator;
        }

        /// <summary>
        /// Fifty of these frames make one second, which is how the frame counts below turn into
        /// clip times.
        /// </summary>
        public void Frames(int n) => Kit.Engine.RunFrames(n, 0.02f);
        public string State => Animator.CurrentStateName;
    }

    /// <summary>
    /// Each row holds a label, the parameters to set and the state expected three frames later.
    /// Three frames leave time for chains such as Idle to Walk to Run. The rows at a threshold of 2
    /// with a speed of exactly 2 show that Greater is strict.
    /// </summary>
    public static TheoryData<string, Action<Animator>, string> Moves => new()
    {
        { "a bool starts the walk", a => a.SetBool("IsWalking", true), "Walk" },
        { "a float above its threshold runs", a => { a.SetBool("IsWalking", true); a.SetFloat("Speed", 3f); }, "Run" },
        { "a float at its threshold does not", a => { a.SetBool("IsWalking", true); a.SetFloat("Speed", 2f); }, "Walk" },
        { "an int equal to its value sits", a => a.SetInteger("Pose", 3), "Sit" },
        { "an int of another value does not", a => a.SetInteger("Pose", 2), "Idle" },
        { "a trigger attacks", a => a.SetTrigger("Attack"), "Attack" },
        { "a reset trigger does nothing", a => { a.SetTrigger("Attack"); a.ResetTrigger("Attack"); }, "Idle" },
        { "a move from any state", a => { a.SetBool("IsWalking", true); a.SetTrigger("Dead"); }, "Dead" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Parameters_move_the_state_machine(string name, Action<Animator> set, string expected)
    {
        // The name only labels the row in the test results.
        _ = name;
        var r = new Rig();
        r.Frames(1);
        Assert.Equal("Idle", r.State);
        set(r.Animator);
        r.Frames(3);
        Assert.Equal(expected, r.State);
    }

    [Fact]
    public void A_trigger_is_used_up_by_its_transition()
    {
        var r = new Rig();
        r.Animator.SetTrigger("Attack");
        r.Frames(1);
        Assert.Equal("Attack", r.State);
        Assert.False(r.Animator.IsTriggerSet("Attack"));
        // Sixty frames are 1.2 s, past the end of the 1 s attack. If the trigger were still set,
        // Idle would go straight back to Attack, and the ten extra frames would show it.
        r.Frames(60);
        Assert.Equal("Idle", r.State);
        r.Frames(10);
        Assert.Equal("Idle", r.State);
    }

    [Fact]
    public void Events_fire_when_the_clip_passes_their_times_and_the_exit_time_ends_the_state()
    {
        var r = new Rig();
        r.Frames(1);
        r.Animator.SetTrigger("Attack");
        // This frame makes the transition and leaves the clip at 0. Nineteen more reach 0.38,
        // before the hit, and the twentieth reaches 0.40 and fires it.
        r.Frames(1);
        Assert.Equal("Attack", r.State);
        r.Frames(19);
        Assert.Empty(r.Receiver.calls);
        r.Frames(1);
        Assert.Equal(new[] { "hit@0.40" }, r.Receiver.calls);
        r.Frames(29);
        Assert.Single(r.Receiver.calls);
        Assert.Equal("Attack", r.State);
        // After 29 quiet frames the clip stands at 0.98, and this one brings it to 1. The last
        // event is sent and the state left in the same frame, so an event at the very end is not
        // lost to the exit.
        r.Frames(1);
        Assert.Equal(new[] { "hit@0.40", "again" }, r.Receiver.calls);
        Assert.Equal("Idle", r.State);
        Assert.Equal("Attack", r.Animator.PreviousStateName);
    }

    [Fact]
    public void A_looping_clip_calls_its_events_on_every_loop_with_their_arguments()
    {
        var r = new Rig();
        r.Animator.SetBool("IsWalking", true);
        r.Frames(1);
        Assert.Equal("Walk", r.State);
        // The events fall at 0.25, 0.75, 1.25, 1.75 and 2.25, five in all. NormalizedTime keeps
        // counting whole loops, while Progress holds only the part within the current loop.
        r.Frames(125); // 2.5 loops of a 1 s walk
        Assert.Equal(new[] { "foot1", "foot2", "foot1", "foot2", "foot1" }, r.Receiver.calls);
        Assert.Equal(2.5f, r.Animator.NormalizedTime, 2);
        Assert.Equal(0.5f, r.Animator.Progress, 2);
    }

    [Fact]
    public void Play_at_a_normalised_time_skips_what_lies_before_it()
    {
        var r = new Rig();
        // Play takes effect without a frame. Starting at 0.5 passes over the hit at 0.4, and 25
        // frames later the clip reaches its end, so only RunAgain is called.
        r.Animator.Play("Attack", 0, 0.5f);
        Assert.Equal("Attack", r.State);
        Assert.Equal(0.5f, r.Animator.NormalizedTime);
        r.Frames(25);
        Assert.Equal(new[] { "again" }, r.Receiver.calls);
        // An event exactly at the starting time is not skipped: it fires on the next frame.
        r.Animator.Play("Walk", 0, 0.25f);
        r.Frames(1);
        Assert.Equal("foot1", r.Receiver.calls[^1]);
    }

    [Fact]
    public void Rebind_goes_back_to_the_first_state_with_default_parameters()
    {
        var r = new Rig();
        r.Animator.SetBool("IsWalking", true);
        r.Animator.SetFloat("Speed", 3f);
        r.Frames(3);
        Assert.Equal("Run", r.State);
        r.Animator.Rebind();
        Assert.Equal("Idle", r.State);
        Assert.Equal(0f, r.Animator.NormalizedTime);
        Assert.False(r.Animator.GetBool("IsWalking"));
        Assert.Equal(0f, r.Animator.GetFloat("Speed"));
        // Walking would start again here if Rebind had reset only the state and left IsWalking
        // set.
        r.Frames(3);
        Assert.Equal("Idle", r.State);
    }

    [Fact]
    public void A_disabled_animator_stands_still_and_sends_no_events()
    {
        var r = new Rig();
        r.Animator.SetTrigger("Attack");
        // One frame enters the attack and nine advance it to 0.18. The 60 frames spent disabled
        // would cover the whole clip. The last 15 take it to 0.48, which passes the hit but not
        // the end.
        r.Frames(10);
        r.Animator.enabled = false;
        float t = r.Animator.NormalizedTime;
        r.Frames(60);
        Assert.Empty(r.Receiver.calls);
        Assert.Equal(t, r.Animator.NormalizedTime);
        r.Animator.enabled = true;
        r.Frames(15);
        Assert.Equal(new[] { "hit@0.40" }, r.Receiver.calls);
    }

    [Fact]
    public void An_event_that_switches_the_animator_off_stops_the_later_events_of_the_frame()
    {
        var r = new Rig();
        // One frame of 0.02 s is 0.2 of this 0.1 s clip, so both events fall due in the same step.
        // Die comes first and switches the animator off, and HitPlayer must then be dropped.
        var c = new AnimatorController("Blow").State("Hit", 0.1f, loop: false).Event("Hit", 0.1f, "Die").Event("Hit", 0.2f, "HitPlayer");
        r.Animator.controller = c;
        r.Frames(3);
        Assert.False(r.Animator.enabled);
        Assert.Empty(r.Receiver.calls);
    }

    /// <summary>A walk cycle's footfall, a swim stroke's splash: events that come every loop make no garbage.</summary>
    [Fact]
    public void Events_of_a_looping_clip_make_no_garbage()
    {
        var r = new Rig();
        r.Animator.controller = new AnimatorController("Walker").State("Walk", 0.2f).Event("Walk", 0.5f, nameof(Receiver.Step));
        // A warm-up of five loops, so that work done only on first use is over before allocation
        // is measured.
        r.Frames(50);
        long bytes = long.MaxValue;
        // The best of three rounds: a round can catch the runtime recompiling a hot method.
        for (int round = 0; round < 3; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            r.Frames(100);
            bytes = Math.Min(bytes, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        // With the warm-up, 350 frames are 7 s, or 35 loops of 0.2 s with one step each. The check
        // makes sure the zero below is not due to events that never fired.
        Assert.InRange(r.Receiver.steps, 30, 36);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Unknown_names_log_once_and_change_nothing()
    {
        var r = new Rig();
        r.Animator.SetBool("Nope", true);
        // The name is repeated on purpose: Single demands exactly one matching warning, so a
        // message for each call would fail.
        r.Animator.SetBool("Nope", true);
        r.Animator.Play("Nowhere");
        Assert.Equal("Idle", r.State);
        var lines = r.Kit.Engine.Log.Recent.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        Assert.Single(lines, l => l.Contains("'Nope'"));
        Assert.Single(lines, l => l.Contains("'Nowhere'"));
    }

    /// <summary>
    /// With no controller there is no transition to use up a trigger, so it is still set after two
    /// steps, and the state name is empty rather than null.
    /// </summary>
    [Fact]
    public void Without_a_controller_parameters_are_kept()
    {
        var k = new PhysicsKit();
        var a = k.Make("Plain", Vector3.Zero).AddComponent<Animator>();
        a.SetFloat("Magnitude", 0.7f);
        a.SetTrigger("Shake");
        k.Steps(2);
        Assert.Equal(0.7f, a.GetFloat("Magnitude"));
        Assert.True(a.IsTriggerSet("Shake"));
        Assert.Equal("", a.CurrentStateName);
    }

    /// <summary>
    /// One controller holds all the faults looked for below: a clip of length 0, a Greater test on
    /// a trigger, a transition to a state that does not exist and has no condition or exit time,
    /// and an event that no component here receives.
    /// </summary>
    private sealed class BadScene : SceneDefinition
    {
        public override string Name => "Bad";
        public override int BuildIndex => 7;
        public override void Build(SceneBuilder b)
        {
            var go = b.Object("Vulture");
            b.Add<Animator>(go, a => a.controller = new AnimatorController("Vulture")
                .Trigger("Fly").State("Perch", 1f).State("Fly", 0f).Event("Perch", 0.5f, "Squawk")
                .Transition("Perch", "Fly", AnimatorCondition.Greater("Fly", 1f)).Transition("Fly", "Gone"));
        }
    }

    [Fact]
    public void Broken_controller_data_fails_the_scene_load_with_one_line_each()
    {
        var k = new PhysicsKit();
        k.Engine.SceneManager.Register(new BadScene());
        // The load must be refused and still list all the problems, not stop at the first one.
        Assert.False(k.Engine.SceneManager.LoadNow(7));
        var problems = k.Engine.SceneManager.LastLoadProblems;
        Assert.Contains(problems, p => p.Contains("state 'Fly' has clip length 0"));
        Assert.Contains(problems, p => p.Contains("no state 'Gone'"));
        Assert.Contains(problems, p => p.Contains("neither a condition nor an exit time"));
        Assert.Contains(problems, p => p.Contains("Greater does not fit the Trigger parameter 'Fly'"));
        Assert.Contains(problems, p => p.Contains("event 'Squawk'"));
    }
}
