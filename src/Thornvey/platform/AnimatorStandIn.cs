namespace Thornvey.Platform;

/// <summary>
/// TEMPORARY stand-in for the animator until the animation layer lands in platform/: it only keeps
/// parameters and counts triggers, so UI counters can be told to play "PowerLost" and tests can see it.
/// Delete this file when the real <c>Animator</c> arrives and keep the calls (SetTrigger, SetBool).
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, int> triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);

    public void SetTrigger(string name) => triggers[name] = TriggerCount(name) + 1;
    public void ResetTrigger(string name) => triggers.Remove(name);
    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    /// <summary>How often a trigger was set since the last reset (what a test reads).</summary>
    public int TriggerCount(string name) => triggers.TryGetValue(name, out var n) ? n : 0;
}
