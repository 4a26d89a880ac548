namespace Thornvey.Creatures.Health;

/// <summary>
/// How a dead body leaves the scene: straight down toward the world height <paramref name="Depth"/> (not an offset),
/// and once within half a unit of it the body's object goes off. <paramref name="Steady"/>: <paramref name="Rate"/>
/// units a second; otherwise each frame closes a share of Rate x frame time of what is left, slowing as it nears.
/// The kinds differ only in this data, so each kind names its sink; the wait before it and what is frozen first stay
/// with the creature.
/// </summary>
public sealed record CorpseSink(float Depth, float Rate, bool Steady)
{
    /// <summary>Within this of the target the body is gone.</summary>
    public const float Reach = 0.5f;

    /// <summary>
    /// Predators, vultures, prey, the bear's hunter and tribesmen: toward height -5, easing (from height 0 about 23 s
    /// at 60 frames a second).
    /// </summary>
    public static readonly CorpseSink Easing = new(-5f, 0.1f, Steady: false);

    /// <summary>The enemies of the shared enemy health: toward height -3 at a steady 0.3 units a second.</summary>
    public static readonly CorpseSink Straight = new(-3f, 0.3f, Steady: true);

    /// <summary>Sinks <paramref name="body"/> a step a frame, then switches <paramref name="off"/> off.</summary>
    public IEnumerator Sink(Transform body, GameObject off, GameTime time)
    {
        var p = body.position;
        var target = new Vector3(p.X, Depth, p.Z);
        while (Vector3.Distance(body.position, target) > Reach)
        {
            float step = Rate * time.deltaTime;
            body.position = Steady ? MathX.MoveTowards(body.position, target, step) : MathX.Lerp(body.position, target, step);
            yield return null;
        }
        off.SetActive(false);
    }
}
