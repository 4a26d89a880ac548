/*
 * The timing and lifetime of coroutines and of delayed calls made with Invoke are pinned down
 * here. Make starts a world with a single Host, whose iterators and methods write to a log; a test
 * starts some of them, steps a fixed number of frames and compares the log. Because entries are
 * compared in order and some carry the frame number, the tests fix both when a step runs and which
 * runs first. The two mechanisms end differently: switching the object off stops coroutines but
 * not delayed calls, and StopAllCoroutines leaves delayed calls pending.
 */
namespace Thornvey.Tests.Runtime;

public class SequenceTests
{
    private sealed class Host : Component
    {
        public readonly List<string> log = new();
        public WaitForSeconds shared = new(0.5f);

        /// <summary>
        /// Never finishes by itself, so its log grows by one entry per frame until something stops
        /// it.
        /// </summary>
        public IEnumerator Ticker(string tag)
        {
            log.Add(tag + "0");
            for (int i = 1; ; i++) { yield return null; log.Add(tag + i); }
        }

        /// <summary>
        /// Yields the one wait object held by the host, so two running Waiters share it.
        /// </summary>
        public IEnumerator Waiter(string tag)
        {
            log.Add(tag + "start");
            yield return shared;
            log.Add(tag + "done@" + Time.frameCount);
        }

        public IEnumerator Named()
        {
            log.Add("named");
            yield return null;
            log.Add("named-2");
        }

        /// <summary>
        /// Yields the inner iterator itself without calling StartCoroutine, leaving the scheduler
        /// to run it to its end before going on.
        /// </summary>
        public IEnumerator Outer()
        {
            log.Add("outer-a");
            yield return Inner();
            log.Add("outer-b");
        }

        private IEnumerator Inner()
        {
            log.Add("inner-a");
            yield return null;
            log.Add("inner-b");
        }

        public void Ping() => log.Add("ping@" + Time.frameCount);
        public void Pong() => log.Add("pong@" + Time.frameCount);
    }

    private static (TestWorld w, Host h) Make()
    {
        Host? h = null;
        var w = new TestWorld(b => h = b.Add<Host>(b.Object("H"))).Start();
        return (w, h!);
    }

    [Fact]
    public void First_step_runs_at_once_then_one_step_per_frame()
    {
        var (w, h) = Make();
        // The body runs up to its first yield inside StartCoroutine, so t0 is logged before any
        // frame.
        h.StartCoroutine(h.Ticker("t"));
        Assert.Equal(new[] { "t0" }, h.log);
        w.Frames(3);
        Assert.Equal(new[] { "t0", "t1", "t2", "t3" }, h.log);
    }

    [Fact]
    public void Shared_wait_object_times_each_sequence_from_its_own_start()
    {
        var (w, h) = Make();
        h.StartCoroutine(h.Waiter("a"));       // starts at t = 0
        w.Frames(15, 0.02f);                   // t = 0.3
        // If the wait object kept the start time itself, starting b here would push back a's end
        // as well.
        h.StartCoroutine(h.Waiter("b"));       // starts at t = 0.3
        w.Frames(30, 0.02f);                   // t = 0.9
        // a resumes at the first frame with t >= 0.5 (frame 25), b at t >= 0.8 (frame 40).
        Assert.Equal(new[] { "astart", "bstart", "adone@25", "bdone@40" }, h.log);
    }

    [Fact]
    public void Switching_host_object_off_ends_its_sequences_but_disabling_the_component_does_not()
    {
        var (w, h) = Make();
        h.StartCoroutine(h.Ticker("t"));
        h.enabled = false;
        w.Frames(2);
        Assert.Equal(new[] { "t0", "t1", "t2" }, h.log);
        h.gameObject.SetActive(false);
        // Switching the object on again must not revive the sequence: the log stays at t2 and none
        // is counted as running.
        h.gameObject.SetActive(true);
        w.Frames(2);
        Assert.Equal(new[] { "t0", "t1", "t2" }, h.log);
        Assert.Equal(0, h.RunningCoroutineCount);
    }

    [Fact]
    public void Stop_one_by_handle_and_stop_all()
    {
        var (w, h) = Make();
        var a = h.StartCoroutine(h.Ticker("a"));
        h.StartCoroutine(h.Ticker("b"));
        w.Frames(1);
        h.StopCoroutine(a);
        w.Frames(1);
        // Within a frame the sequences step in the order they were started; after a is stopped
        // only b adds an entry.
        Assert.Equal(new[] { "a0", "b0", "a1", "b1", "b2" }, h.log);
        h.StopAllCoroutines();
        w.Frames(2);
        Assert.Equal(5, h.log.Count);
    }

    [Fact]
    public void Started_by_name_and_unknown_name_logs_and_starts_nothing()
    {
        var (w, h) = Make();
        Assert.NotNull(h.StartCoroutine("Named"));
        Assert.Null(h.StartCoroutine("DecreasePowerAmountForNowhere"));
        w.Frames(1);
        Assert.Equal(new[] { "named", "named-2" }, h.log);
        Assert.Contains(w.Errors, e => e.Contains("DecreasePowerAmountForNowhere") && e.Contains("Host"));
        // The sequence has already run to its end here, so this only shows that stopping a
        // finished one by name does not throw.
        h.StopCoroutine("Named");
    }

    [Fact]
    public void Nested_sequence_runs_inside_its_parent()
    {
        var (w, h) = Make();
        h.StartCoroutine(h.Outer());
        Assert.Equal(new[] { "outer-a", "inner-a" }, h.log);
        // One frame resumes Inner, ends it and carries on in Outer; no extra frame passes between
        // inner-b and outer-b.
        w.Frames(1);
        Assert.Equal(new[] { "outer-a", "inner-a", "inner-b", "outer-b" }, h.log);
    }

    [Fact]
    public void Sequence_on_inactive_object_does_not_start()
    {
        var (w, h) = Make();
        h.gameObject.SetActive(false);
        // The null result goes with an empty log: not even the part before the first yield has
        // run.
        Assert.Null(h.StartCoroutine(h.Ticker("t")));
        Assert.Empty(h.log);
    }

    [Fact]
    public void Delayed_calls_stack_survive_stop_all_and_die_with_the_component()
    {
        var (w, h) = Make();
        h.Invoke(nameof(Host.Ping), 0.1f);
        h.Invoke(nameof(Host.Ping), 0.2f);
        h.Invoke(nameof(Host.Pong), 0.05f);
        h.StopAllCoroutines();
        Assert.True(h.IsInvoking(nameof(Host.Ping)));
        w.Frames(10, 0.02f);
        // A call runs at the first frame whose time reaches its delay: with 0.02 s steps, 0.05 s
        // falls to frame 3, 0.1 s to frame 5 and 0.2 s to frame 10. The second Ping adds to the
        // first and does not replace it.
        Assert.Equal(new[] { "pong@3", "ping@5", "ping@10" }, h.log);
        Assert.False(h.IsInvoking(nameof(Host.Ping)));

        h.Invoke(nameof(Host.Ping), 0.1f);
        // Removing the component drops its pending Ping, so the count stays at the three earlier
        // entries.
        h.gameObject.RemoveComponent(h);
        w.Frames(10, 0.02f);
        Assert.Equal(3, h.log.Count);
    }

    [Fact]
    public void Cancel_and_unknown_delayed_call()
    {
        var (w, h) = Make();
        h.Invoke(nameof(Host.Ping), 0.1f);
        h.Invoke(nameof(Host.Pong), 0.1f);
        // Cancelling goes by method name, so Pong, due at the same time, still runs.
        h.CancelInvoke(nameof(Host.Ping));
        h.Invoke("NoSuchMethod", 0.1f);
        w.Frames(10, 0.02f);
        Assert.Equal(new[] { "pong@5" }, h.log);
        Assert.Contains(w.Errors, e => e.Contains("NoSuchMethod"));
    }

    [Fact]
    public void Delayed_call_runs_on_an_inactive_object()
    {
        var (w, h) = Make();
        h.Invoke(nameof(Host.Ping), 0.04f);
        // Switched off before the call is due at 0.04 s, which is frame 2; a coroutine would have
        // ended here.
        h.gameObject.SetActive(false);
        w.Frames(3, 0.02f);
        Assert.Equal(new[] { "ping@2" }, h.log);
    }
}
