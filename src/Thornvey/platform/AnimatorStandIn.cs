namespace Thornvey.Platform;

/// <summary>
/// TEMPORARY stand-in for the animator until the animation layer lands in platform/animation/: it only keeps
/// parameters, with the same calls as that animator (a trigger stays set until reset or consumed).
/// Delete this file when the real <c>Animator</c> arrives.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> values = new(StringComparer.Ordinal);

    public void SetTrigger(string name) => values[name] = 1f;
    public void ResetTrigger(string name) => values[name] = 0f;
    public bool IsTriggerSet(string name) => Get(name) != 0f;
    public void SetBool(string name, bool value) => values[name] = value ? 1f : 0f;
    public bool GetBool(string name) => Get(name) != 0f;

    private float Get(string name) => values.TryGetValue(name, out var v) ? v : 0f;
}
