/*
 * Pins down what one engine frame does and in which order: fixed steps, updates, delayed calls,
 * coroutines, late updates and dispatcher work. Order writes a journal entry from each of its
 * callbacks, and the tests drive frames of a chosen length through TestWorld and compare or count
 * the entries. DeltaProbe records the delta time seen inside fixed steps instead. The remaining
 * tests cover work posted to the dispatcher and a suspended engine.
 */
namespace Thornvey.Tests.Runtime;

public class FrameLoopTests
{
    private sealed class Order : Component
    {
        public List<string> journal = new();
        /// <summary>
        /// Starting the coroutine runs it up to its first yield at once, while the zero-delay
        /// Invoke still waits for its place after Update.
        /// </summary>
        protected override void Start() { Invoke(nameof(Delayed), 0f); StartCoroutine(Seq()); }
        protected override void FixedUpdate() => journal.Add("fixed");
        protected override void Update() => journal.Add("update");
        protected override void LateUpdate() => journal.Add("late");
        public void Delayed() => journal.Add("invoke");
        private IEnumerator Seq()
        {
            journal.Add("seq-first");
            // Yielding null waits for the next frame, so "seq" first appears in the second one.
            while (true) { yield return null; journal.Add("seq"); }
        }
    }

    [Fact]
    public void One_frame_runs_fixed_then_update_then_delayed_calls_then_sequences_then_late()
    {
        Order? o = null;
        var w = new TestWorld(b => o = b.Add<Order>(b.Object("O"))).Start();
        w.Frames(1, 0.02f);
        Assert.Equal(new[] { "seq-first", "fixed", "update", "invoke", "late" }, o!.journal);
        o.journal.Clear();
        w.Frames(1, 0.02f);
        Assert.Equal(new[] { "fixed", "update", "seq", "late" }, o.journal);
    }

    [Theory]
    [InlineData(1f / 60f, 60, 50)]   // 60 frames of 1/60 s = 1 s = 50 fixed steps
    [InlineData(0.1f, 10, 50)]       // slow frames catch up with several steps each
    [InlineData(0.01f, 4, 2)]
    public void Fixed_steps_follow_accumulated_time(float dt, int frames, int expectedSteps)
    {
        Order? o = null;
        var w = new TestWorld(b => o = b.Add<Order>(b.Object("O"))).Start();
        // In the 0.01 s case no single frame holds a 0.02 s step, but four add up to 0.04 s and
        // give two.
        w.Frames(frames, dt);
        Assert.Equal(expectedSteps, o!.journal.Count(j => j == "fixed"));
    }

    [Fact]
    public void A_long_hitch_is_capped_instead_of_spiralling()
    {
        Order? o = null;
        var w = new TestWorld(b => o = b.Add<Order>(b.Object("O"))).Start();
        // Uncapped, 5 s would need 250 steps of 0.02 s.
        w.Frames(1, 5f);
        Assert.Equal(8, o!.journal.Count(j => j == "fixed"));
        // The time the cap cut off is dropped, not replayed on the frames after the hitch.
        w.Frames(1, 1f / 60f);
        // The count includes the first 8 steps, so the short frame may add one at most.
        Assert.InRange(o.journal.Count(j => j == "fixed"), 8, 9);
    }

    [Fact]
    public void Fixed_step_sees_fixed_delta_time()
    {
        var seen = new List<float>();
        var w = new TestWorld(b => b.Add<DeltaProbe>(b.Object("D"), d => d.seen = seen)).Start();
        // Frames of 0.05 s differ from the 0.02 s step, so a probe that saw the frame's delta
        // would fail.
        w.Frames(3, 0.05f);
        Assert.All(seen, s => Assert.Equal(0.02f, s));
    }

    private sealed class DeltaProbe : Component
    {
        public List<float> seen = new();
        protected override void FixedUpdate() => seen.Add(Time.deltaTime);
    }

    [Fact]
    public void Dispatcher_work_posted_from_another_thread_runs_on_the_next_frame()
    {
        var w = new TestWorld().Start();
        int mainThread = Environment.CurrentManagedThreadId;
        int ranOn = -1;
        // Waiting guarantees that the post is done, so the unchanged -1 shows the work was queued
        // and not run on the posting thread.
        Task.Run(() => w.Engine.Dispatcher.Post(() => ranOn = Environment.CurrentManagedThreadId)).Wait();
        Assert.Equal(-1, ranOn);
        w.Frames(1);
        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void Suspended_engine_runs_no_components_but_still_drains_the_dispatcher()
    {
        Order? o = null;
        var w = new TestWorld(b => o = b.Add<Order>(b.Object("O"))).Start();
        // One normal frame gets Start and the first callbacks over with, so anything in the
        // cleared journal later must come from the suspended frames.
        w.Frames(1);
        o!.journal.Clear();
        w.Engine.Suspended = true;
        bool posted = false;
        int ticks = 0;
        w.Engine.AlwaysTick += _ => ticks++;
        w.Engine.Dispatcher.Post(() => posted = true);
        w.Frames(5);
        Assert.Empty(o.journal);
        Assert.True(posted);
        Assert.Equal(5, ticks);
    }
}
