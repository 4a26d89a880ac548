/*
 * Holds the single move an object can have and advances it each frame until its time is up. Tween
 * passes timed moves to Run, while a move without a duration skips the runner and goes straight to
 * Apply.
 */
namespace Thornvey.Platform;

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
        // The start is read at the first update, so shifts made between Run and that frame are
        // included.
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
        // Cleared before the callback, so a move started inside onComplete stays active.
        Active = null;
        h.onComplete?.Invoke();
    }

    internal static void Apply(TweenHandle h, float k)
    {
        var tr = h.target;
        if (!h.begun) { h.begun = true; h.from = h.local ? tr.localPosition : tr.position; }
        if (h.heightOnly)
        {
            // x and z are read afresh, so other code may change them during the move.
            var lp = tr.localPosition;
            tr.localPosition = new Vector3(lp.X, MathX.LerpUnclamped(h.from.Y, h.to.Y, k), lp.Z);
        }
        else if (h.local) tr.localPosition = k >= 1f ? h.to : Vector3.Lerp(h.from, h.to, k);
        else tr.position = k >= 1f ? h.to : Vector3.Lerp(h.from, h.to, k);
    }
}
