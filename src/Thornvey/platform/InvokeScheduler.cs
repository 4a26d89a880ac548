/*
 * Keeps pending calls, each tied to a component and a method found by name, and invokes them once
 * engine time reaches their due time. Schedule adds entries, Cancel and DropFor only flag them,
 * and Run removes the flagged ones at its end. Run loops over the separate dueNow list, so an
 * invoked method can schedule or cancel calls without breaking the loop.
 */
namespace Thornvey.Platform;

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

    /// <summary>
    /// Includes cancelled entries until Run clears them.
    /// </summary>
    public int Count => pending.Count;

    internal void Schedule(Component target, string name, float delay, float repeat)
    {
        var m = MethodTable.NoArgs(target.GetType(), name);
        if (m is null)
        {
            engine.Log.Error($"Delayed call to unknown method '{name}' on {target.GetType().Name} ('{target.gameObject.Path}')");
            return;
        }
        // A negative delay counts as zero.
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
            // List.Sort is not stable, so seq keeps calls with equal due times in scheduling
            // order.
            due.Sort(static (a, b) => a.due != b.due ? a.due.CompareTo(b.due) : a.seq.CompareTo(b.seq));
            foreach (var p in due)
            {
                // An earlier call in this pass may have cancelled this one or destroyed its
                // target.
                if (p.cancelled || p.target.destroyed) { p.cancelled = true; continue; }
                // Counted from the old due time so lateness does not add up: due 1.0 with repeat
                // 0.5, run at 1.2, is next due at 1.5. Done before the call, so the method can
                // cancel its own repeat.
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
