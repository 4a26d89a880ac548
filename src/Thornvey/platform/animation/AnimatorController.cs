/*
 * Builds a state machine through chained calls, each appending to a public list and returning the
 * same controller. Transitions refer to states and parameters by name, and those names are not
 * checked when added, so states and transitions may be declared in either order. Event is the
 * exception, since it looks its state up at once. Lookups by state name go through a lazily built
 * index, and Problems checks the finished data, returning messages instead of throwing.
 */
namespace Thornvey.Platform;

/// <summary>
/// A state machine authored as scene data: parameters, states with clip lengths and events, transitions on the
/// parameters. One controller can be shared by many animators; each keeps its own parameters and state.
/// </summary>
public sealed class AnimatorController
{
    public string name;
    /// <summary>The state an animator starts in and goes back to on a rebind; the first state when empty.</summary>
    public string defaultState = "";
    public List<AnimatorParameter> parameters = new();
    public List<AnimatorState> states = new();
    public List<AnimatorTransition> transitions = new();

    private Dictionary<string, AnimatorState>? stateIndex;
    /// <summary>
    /// State count at the last index build; -1 equals no list count.
    /// </summary>
    private int indexedCount = -1;

    public AnimatorController(string name = "Controller") { this.name = name; }

    /// <summary>
    /// Defaults are stored as floats, so true becomes 1 and false 0.
    /// </summary>
    public AnimatorController Bool(string n, bool value = false) => Param(n, AnimatorParameterType.Bool, value ? 1 : 0);
    public AnimatorController Float(string n, float value = 0f) => Param(n, AnimatorParameterType.Float, value);
    public AnimatorController Int(string n, int value = 0) => Param(n, AnimatorParameterType.Int, value);
    public AnimatorController Trigger(string n) => Param(n, AnimatorParameterType.Trigger, 0);

    private AnimatorController Param(string n, AnimatorParameterType type, float value)
    {
        parameters.Add(new AnimatorParameter { name = n, type = type, defaultValue = value });
        return this;
    }

    public AnimatorController State(string n, float length, bool loop = true, float speed = 1f)
    {
        states.Add(new AnimatorState { name = n, length = length, loop = loop, speed = speed });
        // Only an empty default is filled, so the first state added wins unless a default was set
        // beforehand.
        if (defaultState.Length == 0) defaultState = n;
        return this;
    }

    /// <summary>An event on a state already added.</summary>
    public AnimatorController Event(string state, float normalizedTime, string function, object? argument = null)
    {
        // The state must already be in the list, otherwise this throws and nothing is added.
        var s = FindState(state) ?? throw new ArgumentException($"Animator controller '{name}' has no state '{state}'");
        s.events.Add(new AnimationEvent { time = normalizedTime, functionName = function, argument = argument });
        return this;
    }

    /// <summary>A move taken as soon as every condition holds.</summary>
    public AnimatorController Transition(string from, string to, params AnimatorCondition[] when)
    {
        // ToList copies the array, so a caller reusing it later does not alter this transition.
        transitions.Add(new AnimatorTransition { from = from, to = to, conditions = when.ToList() });
        return this;
    }

    /// <summary>A move taken once the state reaches <paramref name="exitTime"/> and every condition holds.</summary>
    public AnimatorController TransitionAt(string from, string to, float exitTime, params AnimatorCondition[] when)
    {
        transitions.Add(new AnimatorTransition { from = from, to = to, conditions = when.ToList(), hasExitTime = true, exitTime = exitTime });
        return this;
    }

    /// <summary>A move from whatever state is playing.</summary>
    public AnimatorController FromAny(string to, params AnimatorCondition[] when)
    {
        // A null from marks the any-state move; Problems prints it as "any" and skips the source
        // lookup.
        transitions.Add(new AnimatorTransition { from = null, to = to, conditions = when.ToList() });
        return this;
    }

    public AnimatorState? FindState(string stateName)
    {
        // The count is the only sign of change checked: going from 2 states to 3 triggers a
        // rebuild on the next lookup.
        if (stateIndex is null || indexedCount != states.Count)
        {
            stateIndex = new Dictionary<string, AnimatorState>(StringComparer.Ordinal);
            // TryAdd keeps the first state of a repeated name, where Add would throw before
            // Problems could report the duplicate.
            foreach (var s in states) stateIndex.TryAdd(s.name, s);
            indexedCount = states.Count;
        }
        return stateIndex.TryGetValue(stateName, out var st) ? st : null;
    }

    public AnimatorParameter? FindParameter(string n)
    {
        foreach (var p in parameters) if (p.name == n) return p;
        return null;
    }

    /// <summary>
    /// An empty or unknown name falls back to the first state; null comes back only when that
    /// lookup fails and the list is empty.
    /// </summary>
    public AnimatorState? DefaultState => FindState(defaultState) ?? (states.Count > 0 ? states[0] : null);

    /// <summary>Problems of the authored data, one line each.</summary>
    public List<string> Problems()
    {
        var list = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in states)
        {
            // Each repeat adds a line, so three states sharing a name give two.
            if (!seen.Add(s.name)) list.Add($"state '{s.name}' is defined twice");
            // The negated test also catches NaN, which `s.length <= 0` would let through.
            if (!(s.length > 0)) list.Add($"state '{s.name}' has clip length {s.length}; it must be above 0");
            foreach (var e in s.events)
                if (e.time < 0 || e.time > 1) list.Add($"event '{e.functionName}' of state '{s.name}' is at {e.time}; event times are 0..1");
        }
        // An empty default is not reported, as DefaultState then takes the first state.
        if (defaultState.Length > 0 && FindState(defaultState) is null) list.Add($"default state '{defaultState}' does not exist");
        foreach (var t in transitions)
        {
            string what = $"transition {(t.from ?? "any")} -> {t.to}";
            if (t.from is not null && FindState(t.from) is null) list.Add($"{what}: no state '{t.from}'");
            if (FindState(t.to) is null) list.Add($"{what}: no state '{t.to}'");
            if (t.conditions.Count == 0 && !t.hasExitTime) list.Add($"{what}: has neither a condition nor an exit time");
            foreach (var c in t.conditions)
            {
                // If and IfNot fit Bool and Trigger, the other modes Float and Int. Greater on a
                // Bool is therefore reported, while Equals on a Float passes.
                var p = FindParameter(c.parameter);
                if (p is null) list.Add($"{what}: no parameter '{c.parameter}'");
                else if (c.mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot
                         ? p.type is AnimatorParameterType.Float or AnimatorParameterType.Int
                         : p.type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger)
                    list.Add($"{what}: condition {c.mode} does not fit the {p.type} parameter '{c.parameter}'");
            }
        }
        return list;
    }
}
