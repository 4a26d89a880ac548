namespace Thornvey.Platform;

/// <summary>A plain duration to wait in a sequence; create once and share freely.</summary>
public sealed class WaitForSeconds
{
    public readonly float seconds;
    public WaitForSeconds(float seconds) { this.seconds = seconds; }
}

/// <summary>A duration on unscaled time.</summary>
public sealed class WaitForSecondsRealtime
{
    public readonly float seconds;
    public WaitForSecondsRealtime(float seconds) { this.seconds = seconds; }
}

public sealed class WaitUntil
{
    public readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) { this.condition = condition; }
}

public sealed class WaitWhile
{
    public readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) { this.condition = condition; }
}

/// <summary>Resumes the sequence right after the next fixed step.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}

/// <summary>Handle of a running sequence.</summary>
public sealed class Coroutine
{
    internal readonly Component host;
    internal readonly Stack<IEnumerator> stack = new();
    internal readonly string? startedByName;
    internal object? waitingOn;
    internal double resumeAt;
    internal int lastStepFrame;
    internal bool waitsFixed;
    public bool IsFinished { get; internal set; }

    internal Coroutine(Component host, IEnumerator routine, string? name)
    {
        this.host = host;
        stack.Push(routine);
        startedByName = name;
    }
}

/// <summary>
/// Runs the timed sequences. A sequence steps at most once per frame; waits resume on the first frame at which
/// at least their duration has passed. Switching the host's object off, removing or destroying the host ends
/// its sequences; disabling the host component does not.
/// </summary>
public sealed class CoroutineRunner
{
    /// <summary>Frame times are sums of float deltas; a wait that is due within this is due now.</summary>
    internal const double TimeEpsilon = 1e-5;
    private readonly Engine engine;
    private readonly List<Coroutine> running = new();
    private bool anyFinished;

    internal CoroutineRunner(Engine engine) { this.engine = engine; }

    public int Count => running.Count;

    internal Coroutine? Start(Component host, IEnumerator routine, string? name)
    {
        if (host.destroyed || !host.gameObject.activeInHierarchy)
        {
            engine.Log.Warning($"Sequence {name ?? routine.GetType().Name} not started: '{host.gameObject.Path}' is inactive");
            return null;
        }
        var c = new Coroutine(host, routine, name);
        (host.routines ??= new List<Coroutine>()).Add(c);
        running.Add(c);
        Step(c);
        return c;
    }

    internal void Stop(Coroutine c)
    {
        if (c.IsFinished) return;
        Finish(c);
    }

    internal void StopNamed(Component host, string name)
    {
        if (host.routines is null) return;
        foreach (var c in host.routines.ToArray()) if (c.startedByName == name) Finish(c);
    }

    internal void StopAll(Component host)
    {
        if (host.routines is null || host.routines.Count == 0) return;
        foreach (var c in host.routines.ToArray()) Finish(c);
    }

    private void Finish(Coroutine c)
    {
        c.IsFinished = true;
        c.host.routines?.Remove(c);
        anyFinished = true;
    }

    /// <summary>Resumes the sequences whose waits are over (once per frame, after the delayed calls).</summary>
    internal void ResumeFrame()
    {
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var c = running[i];
            if (c.IsFinished || c.waitsFixed) continue;
            if (c.lastStepFrame == engine.Time.frameCount) continue;
            if (!Ready(c)) continue;
            Step(c);
        }
        Compact();
    }

    /// <summary>Resumes sequences waiting for the fixed step.</summary>
    internal void ResumeFixed()
    {
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var c = running[i];
            if (c.IsFinished || !c.waitsFixed) continue;
            c.waitsFixed = false;
            Step(c);
        }
    }

    private bool Ready(Coroutine c)
    {
        switch (c.waitingOn)
        {
            case null: return true;
            case WaitForSeconds:
                return engine.TimeExact + TimeEpsilon >= c.resumeAt;
            case WaitForSecondsRealtime:
                return engine.UnscaledTimeExact + TimeEpsilon >= c.resumeAt;
            case WaitUntil u: return u.condition();
            case WaitWhile w: return !w.condition();
            case Coroutine other: return other.IsFinished;
            default: return true;
        }
    }

    private void Step(Coroutine c)
    {
        c.lastStepFrame = engine.Time.frameCount;
        while (true)
        {
            if (c.IsFinished) return;
            var top = c.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                engine.Log.Error($"Sequence on {c.host.GetType().Name} ('{c.host.gameObject.Path}') failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                Finish(c);
                return;
            }
            if (c.IsFinished) return; // stopped from inside its own step
            if (!more)
            {
                c.stack.Pop();
                if (c.stack.Count == 0) { Finish(c); return; }
                continue; // the enclosing sequence goes on in the same step
            }
            var y = top.Current;
            switch (y)
            {
                case IEnumerator nested:
                    c.stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    c.resumeAt = engine.TimeExact + w.seconds;
                    break;
                case WaitForSecondsRealtime r:
                    c.resumeAt = engine.UnscaledTimeExact + r.seconds;
                    break;
                case WaitForFixedUpdate:
                    c.waitsFixed = true;
                    break;
            }
            c.waitingOn = y;
            return;
        }
    }

    internal void Compact()
    {
        if (!anyFinished) return;
        running.RemoveAll(static c => c.IsFinished);
        anyFinished = false;
    }
}

/// <summary>Delayed calls by method name. Several may be pending; they survive stop-all and die with their component.</summary>
public sealed class InvokeScheduler
{
    private sealed class Pending
    {
        public required Component target;
        public required string name;
        public required System.Reflection.MethodInfo method;
        public double due;
        public float repeat;
        public long seq;
        public bool cancelled;
    }

    private readonly Engine engine;
    private readonly List<Pending> pending = new();
    // Reused each frame: a due call must not cost a new list.
    private readonly List<Pending> dueNow = new();
    private long nextSeq;

    internal InvokeScheduler(Engine engine) { this.engine = engine; }

    public int Count => pending.Count;

    internal void Schedule(Component target, string name, float delay, float repeat)
    {
        var m = MethodTable.NoArgs(target.GetType(), name);
        if (m is null)
        {
            engine.Log.Error($"Delayed call to unknown method '{name}' on {target.GetType().Name} ('{target.gameObject.Path}')");
            return;
        }
        pending.Add(new Pending { target = target, name = name, method = m, due = engine.TimeExact + Math.Max(0f, delay), repeat = repeat, seq = nextSeq++ });
    }

    internal void Cancel(Component target, string? name)
    {
        foreach (var p in pending)
            if (p.target == target && (name is null || p.name == name)) p.cancelled = true;
    }

    internal bool IsPending(Component target, string? name)
    {
        foreach (var p in pending)
            if (!p.cancelled && p.target == target && (name is null || p.name == name)) return true;
        return false;
    }

    /// <summary>Runs the calls that are due, earliest first.</summary>
    internal void Run()
    {
        double now = engine.TimeExact + CoroutineRunner.TimeEpsilon;
        var due = dueNow;
        due.Clear();
        foreach (var p in pending)
            if (!p.cancelled && p.due <= now) due.Add(p);
        if (due.Count > 0)
        {
            due.Sort(static (a, b) => a.due != b.due ? a.due.CompareTo(b.due) : a.seq.CompareTo(b.seq));
            foreach (var p in due)
            {
                if (p.cancelled || p.target.destroyed) { p.cancelled = true; continue; }
                if (p.repeat > 0) p.due += p.repeat; else p.cancelled = true;
                try { p.method.Invoke(p.target, null); }
                catch (System.Reflection.TargetInvocationException e)
                {
                    engine.Log.Error($"Delayed call {p.target.GetType().Name}.{p.name} failed: {e.InnerException?.GetType().Name}: {e.InnerException?.Message}\n{e.InnerException?.StackTrace}");
                }
            }
        }
        due.Clear();
        pending.RemoveAll(static p => p.cancelled);
    }

    internal void DropFor(Component c) => Cancel(c, null);
}
