namespace Thornvey.Platform;

public enum Ease { Linear, InOutQuad, OutQuad }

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

/// <summary>
/// Moves of an object's position over a duration: to a world position, or to a local height. The move belongs to
/// the moved object, not to whoever started it, so it goes on when that one stops, and when the object is detached
/// from its parent on the way (a world move keeps its world path). A new move of an object replaces the one it had.
/// The object lands exactly on the end point.
/// </summary>
public static class Tween
{
    /// <summary>Moves to a world position over <paramref name="seconds"/>.</summary>
    public static TweenHandle Move(GameObject target, Vector3 position, float seconds, Ease ease = Ease.Linear)
        => Start(target, new TweenHandle(target.transform, position, seconds, false, false, ease));

    /// <summary>Moves the local height (y) to <paramref name="localY"/> over <paramref name="seconds"/>, keeping x and z.</summary>
    public static TweenHandle MoveLocalY(GameObject target, float localY, float seconds, Ease ease = Ease.Linear)
        => Start(target, new TweenHandle(target.transform, new Vector3(0, localY, 0), seconds, true, true, ease));

    /// <summary>Moves to a local position over <paramref name="seconds"/>.</summary>
    public static TweenHandle MoveLocal(GameObject target, Vector3 localPosition, float seconds, Ease ease = Ease.Linear)
        => Start(target, new TweenHandle(target.transform, localPosition, seconds, true, false, ease));

    /// <summary>Stops the object's move where it is.</summary>
    public static void Cancel(GameObject target) => target.GetComponent<TweenRunner>()?.Stop();

    public static bool IsTweening(GameObject target) => target.GetComponent<TweenRunner>() is { Active: not null };

    private static TweenHandle Start(GameObject target, TweenHandle h)
    {
        if (!(h.duration > 0))
        {
            TweenRunner.Apply(h, 1f);
            h.IsDone = true;
            target.GetComponent<TweenRunner>()?.Stop();
            h.onComplete?.Invoke();
            return h;
        }
        var runner = target.GetComponent<TweenRunner>() ?? target.AddComponent<TweenRunner>();
        runner.Run(h);
        return h;
    }

    internal static float Shape(Ease e, float t) => e switch
    {
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
        Ease.OutQuad => 1f - (1f - t) * (1f - t),
        _ => t,
    };
}

/// <summary>Runs an object's move once per frame; added to the object by <see cref="Tween"/>.</summary>
public sealed class TweenRunner : Component
{
    internal TweenHandle? Active { get; private set; }

    protected override void Awake() => Active = null;

    internal void Run(TweenHandle h)
    {
        if (Active is not null) Active.IsDone = true;
        Active = h;
    }

    internal void Stop()
    {
        if (Active is not null) Active.IsDone = true;
        Active = null;
    }

    protected override void Update()
    {
        var h = Active;
        if (h is null) return;
        if (!h.begun)
        {
            h.begun = true;
            h.from = h.local ? h.target.localPosition : h.target.position;
        }
        h.elapsed += Time.deltaTime;
        float t = MathX.Clamp01(h.elapsed / h.duration);
        Apply(h, Tween.Shape(h.ease, t));
        if (t < 1f) return;
        h.IsDone = true;
        Active = null;
        h.onComplete?.Invoke();
    }

    internal static void Apply(TweenHandle h, float k)
    {
        var tr = h.target;
        if (!h.begun) { h.begun = true; h.from = h.local ? tr.localPosition : tr.position; }
        if (h.heightOnly)
        {
            var lp = tr.localPosition;
            tr.localPosition = new Vector3(lp.X, MathX.LerpUnclamped(h.from.Y, h.to.Y, k), lp.Z);
        }
        else if (h.local) tr.localPosition = k >= 1f ? h.to : Vector3.Lerp(h.from, h.to, k);
        else tr.position = k >= 1f ? h.to : Vector3.Lerp(h.from, h.to, k);
    }
}
