using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>
/// The lion tutorial's first-danger zone, switched on by the sensor after the drink. Entering it shows the first
/// predator (7 s on the camera, then back to the lion, which the guide points at it), once per load. Without a
/// predator in the scene it only switches itself off.
/// </summary>
public sealed class FirstDangerWarner : Component
{
    public const string PlayerAttackerTag = AnimalChoser.PlayerAttackerTag;

    public PlayerController? playerController;
    public GameObject? firstDanger;
    public CamCam? camCam;
    public Collider? _collider;

    protected override void Awake()
    {
        playerController ??= FindObjectOfType<PlayerController>(includeInactive: true);
        _collider = GetComponent<Collider>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerAttackerTag)) return;
        if (firstDanger is not null && !firstDanger.IsDestroyed)
        {
            firstDanger.SetActive(true);
            playerController?.StopMovement();
            // The camera hosts the visit, so switching this zone off cannot strand a frozen lion.
            camCam?.FollowFirstDanger(firstDanger.transform);
        }
        if (_collider is not null) _collider.enabled = false;
    }
}
