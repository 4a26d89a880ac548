using Thornvey.Player;

namespace Thornvey.Creatures.Enemies;

/// <summary>
/// A thrown spear: flies by physics and finds its hit with a short ray behind its tip. It sticks where it hits (in
/// the crocodile when the ray meets a hit box, for 20) and goes back into the boss's hand <see cref="disappearTime"/>
/// later; a spear that hits nothing comes back the same time after the throw.
/// </summary>
public class SpearController : Component
{
    public bool hitted;
    public bool isThrown;
    public float rayOffset = 2f;
    public float damage = 20f;
    public float delta;
    public float disappearTime = 5f;
    [Required] public Transform? firstParent;
    public RaycastHit hit;
    public Rigidbody? rb;
    public int layerMask;
    public PlayerControllerCroc? playerControllerCroc;

    /// <summary>
    /// The ray meets ground, scenery and the animal's hit box only: the animal's other triggers and its body cover
    /// the hit box, and the village's triggers stand round the boss.
    /// </summary>
    private static readonly Predicate<Collider> NotATarget =
        static c => !c.CompareTag(BulletTakerBase.HitBoxTag) && (c.isTrigger || c.gameObject.layer == Layers.Player);

    protected override void Awake() => rb ??= GetComponent<Rigidbody>();

    protected override void OnEnable()
    {
        hitted = false;
        delta = disappearTime;
    }

    public void Thrown()
    {
        isThrown = true;
        hitted = false;
        delta = disappearTime;
    }

    protected override void Update()
    {
        if (hitted || isThrown)
        {
            delta -= Time.deltaTime;
            if (delta < 0f)
            {
                BackToHand();
                gameObject.SetActive(false);
                return;
            }
        }
        if (!isThrown) return;
        var f = transform.forward;
        if (!Physics.Raycast(new Ray(transform.position - f * rayOffset, f), out hit, 1f, layerMask, QueryTriggerInteraction.Collide, null, NotATarget)) return;
        if (rb is not null) rb.isKinematic = true;
        hitted = true;
        isThrown = false;
        if (hit.collider is { } c)
        {
            if (c.CompareTag(BulletTakerBase.HitBoxTag))
            {
                HitPlayer();
                transform.SetParent(c.transform, true);
            }
            Log.Info(c.gameObject.name);
        }
    }

    /// <summary>Back under the holder, at rest, with nothing pending.</summary>
    public void BackToHand()
    {
        if (rb is not null) rb.isKinematic = true;
        if (firstParent is not null)
        {
            transform.SetParent(firstParent, false);
            transform.localPosition = Vector3.Zero;
            transform.localRotation = Quaternion.Identity;
        }
        hitted = false;
        isThrown = false;
        delta = disappearTime;
    }

    public void HitPlayer() => playerControllerCroc?.PlayerLoseHealth(damage);
}
