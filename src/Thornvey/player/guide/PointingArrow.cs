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

/// <summary>Points at one authored target (the crocodile's arrow to the den in its first mission).</summary>
public sealed class MissionArrow : PointingArrow { }

/// <summary>Points at one authored target.</summary>
public sealed class ArrowForOneTarget : PointingArrow { }

/// <summary>A billboard: after all other per-frame work it looks at the main camera, on all three axes.</summary>
public sealed class FaceWithCamera : Component
{
    public Transform? cam;

    protected override void Awake()
    {
        cam = FindObjectsOfType<Camera>(includeInactive: true).FirstOrDefault(c => c.CompareTag("MainCamera"))?.transform;
    }

    protected override void LateUpdate()
    {
        if (cam is null || cam.gameObject.IsDestroyed) return;
        if (Vector3.DistanceSquared(cam.position, transform.position) < 1e-8f) return;
        transform.LookAt(cam);
    }
}

/// <summary>
/// The simple arrow where the mate leads without a full guide (the bear's scene): at the mate, then at the
/// breeding place. The mate and the camera switch it on and off and aim it.
/// </summary>
public sealed class ArrowControllerCroc : PointingArrow, Thornvey.Creatures.Family.IMateArrow
{
    public Transform? mother, breedPlace;

    protected override void Start() => target = mother;

    public void TargetIsMother() => target = mother;

    public void TargetIsBreedPlace() => target = breedPlace;
}
