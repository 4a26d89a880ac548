using Thornvey.Creatures.Health;
using Thornvey.Player;

namespace Thornvey.Creatures.Enemies;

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
