namespace Thornvey.Platform;

/// <summary>A running value move; complete it or stop it through the handle.</summary>
public sealed class TweenHandle
{
    internal readonly Transform target;
    internal readonly bool local;
    internal readonly bool heightOnly;
    internal readonly Vector3 to;
    internal readonly float duration;
    internal readonly Ease ease;
    internal Vector3 from;
    internal float elapsed;
    internal bool begun;

    internal TweenHandle(Transform target, Vector3 to, float duration, bool local, bool heightOnly, Ease ease)
    {
        this.target = target; this.to = to; this.duration = duration; this.local = local; this.heightOnly = heightOnly; this.ease = ease;
    }

    public bool IsDone { get; internal set; }
    /// <summary>Called once when the move reaches its end (not when it is stopped or replaced).</summary>
    public Action? onComplete;

    public TweenHandle OnComplete(Action a) { onComplete = a; return this; }
}
