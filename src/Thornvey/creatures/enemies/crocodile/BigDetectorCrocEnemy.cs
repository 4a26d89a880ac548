namespace Thornvey.Creatures.Enemies;

/// <summary>The large detector: the lion coming in starts the walk; it stays off until the crocodile is home.</summary>
public class BigDetectorCrocEnemy : Component
{
    public EnemyCrocController? crocController;
    public Collider? thisCollider;

    protected override void Awake() => thisCollider = GetComponent<Collider>();

    protected override void OnTriggerEnter(Collider other)
    {
        // After the death the controller is gone: nothing to wake.
        if (!other.CompareTag(HuntermanGun.PlayerAttackerTag) || crocController is not { IsDestroyed: false, isDead: false } c) return;
        c.WalkToPlayer();
        if (thisCollider is not null) thisCollider.enabled = false;
    }
}
