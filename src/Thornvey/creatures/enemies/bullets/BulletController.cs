namespace Thornvey.Creatures.Enemies;

/// <summary>
/// A hunter's bullet: a fixed distance a rendered frame along its forward. Our triggers meet every collider, so it
/// ends only at a player's hit box, a bullet destroyer, or solid ground and scenery: it passes the animal's
/// interaction trigger, creatures and other sensors. A miss switches off <see cref="MaxRange"/> from the muzzle.
/// </summary>
public class BulletController : Component
{
    public const string BulletTag = "Bullet";
    public const float MaxRange = 200f;

    public Rigidbody? bulletRb;
    public float bulletPower = 1f;
    /// <summary>Distance flown since the last shot.</summary>
    public float flown;

    protected override void Start() => bulletRb = GetComponent<Rigidbody>();

    /// <summary>Called by the gun at every shot, since a bullet reused in flight is not enabled again.</summary>
    public void Launch() => flown = 0f;

    protected override void Update()
    {
        var step = transform.forward * bulletPower;
        if (bulletRb is not null) bulletRb.MovePosition(transform.position + step);
        else transform.position += step;
        flown += bulletPower;
        if (flown >= MaxRange) gameObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Stops(other)) gameObject.SetActive(false);
    }

    public static bool Stops(Collider other)
    {
        if (other.CompareTag(BulletTakerBase.HitBoxTag) || other.GetComponent<BulletDestroyer>() is not null) return true;
        if (other.isTrigger) return false;
        int layer = other.gameObject.layer;
        return layer == Layers.Ground || layer == Layers.Default;
    }
}
