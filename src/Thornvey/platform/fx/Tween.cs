namespace Thornvey.Platform;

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
