namespace Thornvey.Creatures.Wild;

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
