namespace Thornvey.Platform;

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
