namespace Thornvey.Player;

/// <summary>
/// An arrow that turns about the vertical axis toward its target every frame, unsmoothed. With no target, a
/// removed one or one straight above or below, it keeps the rotation it had: there is no way to face then.
/// An arrow authored beside the animal but not under it (the guides, created after the level manager) rides
/// along with <see cref="followT"/> at <see cref="followOffset"/>.
/// </summary>
public abstract class PointingArrow : Component
{
    public Transform? target;
    /// <summary>What the arrow rides beside; unset, it stays where it is.</summary>
    public Transform? followT;
    public Vector3 followOffset;

    protected override void LateUpdate()
    {
        if (followT is not null && !followT.gameObject.IsDestroyed) transform.position = followT.position + followOffset;
        PointAt(transform, target);
    }

    /// <summary>Turns <paramref name="self"/> toward the target on the horizontal plane; false when it cannot.</summary>
    public static bool PointAt(Transform self, Transform? target)
    {
        if (target is null || target.gameObject.IsDestroyed) return false;
        var d = target.position - self.position;
        d.Y = 0f;
        if (d.LengthSquared() < 1e-8f) return false;
        self.rotation = MathX.LookRotation(Vector3.Normalize(d));
        return true;
    }
}
