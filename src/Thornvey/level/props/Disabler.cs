namespace Thornvey.Level;

/// <summary>
/// Keeps a far scatter group off while the camera is farther than <see cref="dis"/> along x. Only the horizontal
/// x distance counts: a group straight ahead of the camera stays on however deep it lies.
/// </summary>
public sealed class Disabler : Component
{
    public float disToCam;
    public Transform? cameraT;
    public float dis = 60f;
    public GameObject? mainGroup;

    protected override void Start()
    {
        cameraT = FindObjectsOfType<Camera>(includeInactive: true).FirstOrDefault(c => c.CompareTag("MainCamera"))?.transform;
        mainGroup = transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
    }

    protected override void Update()
    {
        if (cameraT is null || mainGroup is null) return;
        disToCam = MathF.Abs(transform.position.X - cameraT.position.X);
        bool near = disToCam < dis;
        if (mainGroup.activeSelf != near) mainGroup.SetActive(near);
    }
}
