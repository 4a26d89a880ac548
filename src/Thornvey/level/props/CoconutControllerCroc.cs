using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>A thrown coconut: any contact ends it; the crocodile's hit box takes its damage.</summary>
public sealed class CoconutControllerCroc : Component
{
    public const string BulletTakerTag = "BulletTaker";

    public float damage = 10f;
    public Rigidbody? rb;
    public PlayerControllerCroc? playerController;
    public CoconutManager? coconutManager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(BulletTakerTag)) playerController?.PlayerLoseHealth(damage);
        if (rb is not null) rb.isKinematic = true;
        coconutManager?.EnableHitParticle(transform);
        gameObject.SetActive(false);
    }
}
