namespace Thornvey.Platform;

/// <summary>
/// Plays an <see cref="AnimatorController"/>: parameters set by the game move it between states; each state's
/// clip runs for its length and calls its events, by method name, on the components of this object, when its
/// normalised time passes them (a looping clip calls them on every loop). It advances once per frame after the
/// per-frame work and sequences. A disabled animator stands still and sends no events; enabled again it goes on
/// where it was. Without a controller it only keeps parameters.
/// <para>The renderer reads <see cref="CurrentStateName"/> and <see cref="Progress"/> to pose the shapes.</para>
/// </summary>
public sealed class Animator : Component
{
    public AnimatorController? controller;
    /// <summary>Playback speed of every state.</summary>
    public float speed = 1f;

    private Dictionary<string, float>? values;
    private HashSet<(int, string, string?)>? warned;
    private AnimatorState? current;
    private float normalized;
    private float eventFrom;
    private bool eventFromInclusive;
    private int stateSerial;
    private AnimatorController? bound;

    /// <summary>Name of the playing state; empty without a controller.</summary>
    public string CurrentStateName => current?.name ?? "";
    /// <summary>Normalised time of the playing state: 0 at its start, 1 at its end; loops count on (2.5 is half way through the third).</summary>
    public float NormalizedTime => normalized;
    /// <summary>Progress within the current loop, 0..1.</summary>
    public float Progress => current is null ? 0f : current.loop ? normalized - MathF.Floor(normalized) : MathX.Clamp01(normalized);
    public float CurrentStateLength => current?.length ?? 0f;
    public bool IsLooping => current?.loop ?? false;
    public string PreviousStateName { get; private set; } = "";
    /// <summary>Counts state changes (plays, transitions, rebinds).</summary>
    public int StateChanges => stateSerial;

    protected override void Awake()
    {
        values = null;
        bound = null;
        warned = null;
        current = null;
        PreviousStateName = "";
        stateSerial = 0;
        Rebind();
    }

    protected override void Validate(SceneValidator v)
    {
        if (controller is null) return;
        foreach (var p in controller.Problems()) v.Fail(this, nameof(controller), $"controller '{controller.name}': {p}");
        foreach (var s in controller.states)
            foreach (var e in s.events)
                if (!HasReceiver(e)) v.Fail(this, nameof(controller), $"event '{e.functionName}' of state '{s.name}' has no public method on '{gameObject.name}'");
    }

    private bool HasReceiver(AnimationEvent e)
    {
        foreach (var c in gameObject.components)
            if (MethodTable.HasCallable(c.GetType(), e.functionName, e.argument is not null)
                || (e.argument is not null && MethodTable.HasCallable(c.GetType(), e.functionName, false))) return true;
        return false;
    }

    // ---- parameters ----

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f, AnimatorParameterType.Bool);
    public bool GetBool(string name) => Get(name) != 0f;
    public void SetFloat(string name, float value) => Set(name, value, AnimatorParameterType.Float);
    public float GetFloat(string name) => Get(name);
    public void SetInteger(string name, int value) => Set(name, value, AnimatorParameterType.Int);
    public int GetInteger(string name) => (int)Get(name);
    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => Set(name, 1f, AnimatorParameterType.Trigger);
    public void ResetTrigger(string name) => Set(name, 0f, AnimatorParameterType.Trigger);
    public bool IsTriggerSet(string name) => Get(name) != 0f;

    public bool HasParameter(string name) => controller is null ? values is not null && values.ContainsKey(name) : controller.FindParameter(name) is not null;

    /// <summary>A controller given (or swapped) after creation starts from its default state.</summary>
    private void Bind()
    {
        if (!ReferenceEquals(bound, controller) || values is null) Rebind();
    }

    private void Set(string name, float value, AnimatorParameterType type)
    {
        Bind();
        if (controller is not null && controller.FindParameter(name) is null)
        {
            if (FirstWarning(0, name, null))
                Log.Warning($"Animator on '{gameObject.Path}': controller '{controller.name}' has no parameter '{name}' ({type}); ignored");
            return;
        }
        values![name] = value;
    }

    private float Get(string name) => !ReferenceEquals(bound, controller) ? DefaultOf(name) : values is not null && values.TryGetValue(name, out var v) ? v : 0f;

    private float DefaultOf(string name)
    {
        var p = controller?.FindParameter(name);
        return p is null || p.type == AnimatorParameterType.Trigger ? 0f : p.defaultValue;
    }

    // Each fault is told once; the check comes before the line is formatted, so a repeated call makes no garbage.
    private bool FirstWarning(int kind, string name, string? where)
    {
        warned ??= new HashSet<(int, string, string?)>();
        return warned.Add((kind, name, where));
    }

    // ---- playback ----

    /// <summary>Plays a state from a normalised time (the layer is accepted for compatibility; there is one).</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        _ = layer;
        Bind();
        var s = controller?.FindState(stateName);
        if (s is null)
        {
            if (FirstWarning(1, stateName, null)) Log.Warning($"Animator on '{gameObject.Path}': no state '{stateName}' to play");
            return;
        }
        Enter(s, normalizedTime);
    }

    /// <summary>Back to the default state at its start, with every parameter at its default.</summary>
    public void Rebind()
    {
        values = new Dictionary<string, float>(StringComparer.Ordinal);
        bound = controller;
        if (controller is null) { current = null; normalized = 0; return; }
        foreach (var p in controller.parameters) values[p.name] = p.type == AnimatorParameterType.Trigger ? 0f : p.defaultValue;
        var s = controller.DefaultState;
        if (s is null) { current = null; normalized = 0; return; }
        Enter(s, 0f);
    }

    private void Enter(AnimatorState s, float at)
    {
        PreviousStateName = current?.name ?? "";
        current = s;
        normalized = float.IsFinite(at) ? MathF.Max(0f, at) : 0f;
        eventFrom = normalized;
        eventFromInclusive = true;
        stateSerial++;
    }

    protected override void LateUpdate() => Advance(Time.deltaTime);

    /// <summary>Moves the clip on by a frame: events passed, then at most one transition.</summary>
    internal void Advance(float dt)
    {
        Bind();
        if (current is null || controller is null) return;
        var s = current;
        float length = MathF.Max(s.length, 1e-4f);
        float now = normalized + MathF.Max(0f, dt * speed * s.speed) / length;
        if (!s.loop && now >= 1f - Hair) now = 1f;
        normalized = now;
        int serial = stateSerial;
        FireEvents(s, eventFrom, now, eventFromInclusive, serial);
        if (serial != stateSerial || !isActiveAndEnabled) return;
        eventFrom = now;
        eventFromInclusive = false;
        TryTransition();
    }

    // Event windows are (from, to] shifted by a hair, so frame times that add up to just under an event's time
    // (50 frames of 0.02 s reaching 0.99999994) still call it in that frame, and never twice.
    private const float Hair = 1e-5f;

    private void FireEvents(AnimatorState s, float from, float to, bool inclusive, int serial)
    {
        if (s.events.Count == 0 || to < from) return;
        float lo = inclusive ? from : from + Hair, hi = to + Hair;
        for (int i = 0; i < s.events.Count; i++)
        {
            var e = s.events[i];
            if (!s.loop)
            {
                if (e.time >= lo && e.time <= hi && (inclusive || e.time > lo) && !Fire(e, serial)) return;
                continue;
            }
            int k0 = (int)MathF.Floor(lo - e.time), k1 = (int)MathF.Floor(hi - e.time);
            for (int k = Math.Max(k0, -1); k <= k1 && k - k0 < 1000; k++)
            {
                float x = e.time + k;
                if (x >= lo && x <= hi && (inclusive || x > lo) && !Fire(e, serial)) return;
            }
        }
    }

    private readonly List<Component> receivers = new();

    /// <summary>Calls one event; false when the animator stopped, switched off or changed state meanwhile.</summary>
    private bool Fire(AnimationEvent e, int serial)
    {
        if (!isActiveAndEnabled || serial != stateSerial) return false;
        bool any = false;
        // The receivers as they stood when the event came (a receiver may add or remove components), in a list kept
        // between events: an event fired from inside a receiver works on its own end of it.
        int start = receivers.Count;
        receivers.AddRange(gameObject.components);
        try
        {
            for (int i = start; i < receivers.Count; i++)
            {
                var c = receivers[i];
                if (c.IsDestroyed) continue;
                var t = c.GetType();
                bool fits = MethodTable.HasCallable(t, e.functionName, e.argument is not null)
                            || (e.argument is not null && MethodTable.HasCallable(t, e.functionName, false));
                if (!fits) continue;
                any = true;
                MethodTable.Call(c, e.functionName, e.argument, Log);
                if (!isActiveAndEnabled || serial != stateSerial) return false;
            }
        }
        finally { receivers.RemoveRange(start, receivers.Count - start); }
        if (!any && FirstWarning(2, e.functionName, current?.name))
            Log.Warning($"Animator on '{gameObject.Path}': event '{e.functionName}' of state '{current?.name}' has no receiver");
        return true;
    }

    private void TryTransition()
    {
        var list = controller!.transitions;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.from is not null) continue;
            if (t.to == current!.name && !t.canTransitionToSelf) continue;
            if (Holds(t)) { Take(t); return; }
        }
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.from != current!.name) continue;
            if (t.hasExitTime && normalized < t.exitTime - Hair) continue;
            if (t.conditions.Count == 0 && !t.hasExitTime) continue;
            if (Holds(t)) { Take(t); return; }
        }
    }

    private bool Holds(AnimatorTransition t)
    {
        foreach (var c in t.conditions)
        {
            float v = Get(c.parameter);
            bool ok = c.mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.threshold,
                AnimatorConditionMode.Less => v < c.threshold,
                AnimatorConditionMode.Equals => (int)v == (int)c.threshold,
                _ => (int)v != (int)c.threshold,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void Take(AnimatorTransition t)
    {
        var target = controller!.FindState(t.to);
        if (target is null) return;
        foreach (var c in t.conditions)
            if (controller.FindParameter(c.parameter)?.type == AnimatorParameterType.Trigger) values![c.parameter] = 0f;
        Enter(target, t.offset);
    }
}
