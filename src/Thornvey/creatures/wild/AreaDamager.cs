using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>
/// A short-lived damage area (a broken melon's splash, an acid ball's pool): switched on, it hurts the crocodile's
/// attack trigger on entry and switches itself off after <see cref="timer"/> seconds.
/// </summary>
public class AreaDamager : Component
{
    public float timer = 0.2f;
    public float damage = 20f;
    [Required] public PlayerControllerCroc? playerControllerCroc;

    protected override void OnEnable() => Invoke(nameof(DisableIt), timer);

    public void DisableIt() => gameObject.SetActive(false);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(WildMoves.PlayerAttackerTag)) playerControllerCroc?.PlayerLoseHealth(damage);
    }
}

/// <summary>
/// An acid ball: it waits at <see cref="ballPlace"/> until thrown, and where it touches the ground it leaves its
/// damage area behind (standing upright, free of the ball) and is gone.
/// </summary>
public class AcidicBallController : Component
{
    public const string GroundTag = "Ground";

    [Required] public Transform damager;
    [Required] public Rigidbody rb;
    /// <summary>The thrower; scene data only, nothing reads it.</summary>
    public HippoControllerCroc? hippoControllerCroc;
    [Required] public Transform ballPlace;

    protected override void OnEnable()
    {
        rb.isKinematic = true;
        damager.SetParent(transform, worldPositionStays: false);
        damager.localPosition = Vector3.Zero;
        transform.SetParent(ballPlace, worldPositionStays: false);
        transform.localPosition = Vector3.Zero;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(GroundTag)) return;
        damager.gameObject.SetActive(true);
        damager.SetParent(null, worldPositionStays: true);
        damager.rotation = Quaternion.Identity;
        gameObject.SetActive(false);
    }
}
