using Thornvey.Creatures.Health;
using Thornvey.Player;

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

/// <summary>A volume of the scene that switches off every bullet entering it.</summary>
public class BulletDestroyer : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(BulletController.BulletTag)) other.gameObject.SetActive(false);
    }
}

/// <summary>
/// A hit box of the player's animal: every bullet reaching it costs health (nothing once the animal is dead, which
/// its controller sees to), shows the next pooled hit effect on the bullet's side toward the hunter and flashes the body.
/// </summary>
public abstract class BulletTakerBase : Component
{
    public const string HitBoxTag = "BulletTaker";
    public const float BulletDamage = 20f;

    public List<GameObject> hitParticles = new();
    public int hitIndex;
    public int hitParticlesCount;
    public Transform? huntermanT;
    public Renderer? modelRenderer;
    public Material? normalMaterial, shinyMaterial;
    public WaitForSeconds pointOneSecondDelay = null!;

    /// <summary>The player animal the bullet hurts.</summary>
    public PlayerMovement? player;
    protected virtual float Damage => BulletDamage;

    protected override void Awake() => pointOneSecondDelay = new WaitForSeconds(0.1f);

    protected override void Start() => hitParticlesCount = hitParticles.Count;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(BulletController.BulletTag)) return;
        player?.PlayerLoseHealth(Damage);
        var point = huntermanT is null ? other.transform.position : other.ClosestPoint(huntermanT.position);
        MakeHitParticle(point);
    }

    public void MakeHitParticle(Vector3 point)
    {
        int n = Math.Min(hitParticlesCount, hitParticles.Count);
        if (n > 0)
        {
            if (hitIndex >= n) hitIndex = 0;
            var fx = hitParticles[hitIndex];
            fx.transform.position = point;
            fx.SetActive(true);
            fx.GetComponent<ParticleSystem>()?.Play();
            hitIndex = hitIndex + 1 >= n ? 0 : hitIndex + 1;
        }
        StartCoroutine(BlinkRed());
    }

    public IEnumerator BlinkRed() => HitFlash.Blink(modelRenderer, shinyMaterial, normalMaterial, pointOneSecondDelay);

    protected override void Validate(SceneValidator v)
    {
        if (hitParticles.Count == 0) v.Fail(this, nameof(hitParticles), "is empty; a hit needs an effect to show");
        if (player is null) v.Fail(this, "playerController", "is not set");
    }
}

public class BulletTaker : BulletTakerBase
{
    public PlayerController? playerController { get => player as PlayerController; set => player = value; }
}

public class BulletTakerCroc : BulletTakerBase
{
    public float damage = BulletDamage;
    public PlayerControllerCroc? playerControllerCroc { get => player as PlayerControllerCroc; set => player = value; }
    protected override float Damage => damage;
}

public class BulletTakerBear : BulletTakerBase
{
    public PlayerControllerBear? playerControllerBear { get => player as PlayerControllerBear; set => player = value; }
}
