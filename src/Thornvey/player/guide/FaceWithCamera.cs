namespace Thornvey.Player;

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
