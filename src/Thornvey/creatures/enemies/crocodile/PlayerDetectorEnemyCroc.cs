namespace Thornvey.Creatures.Enemies;

/// <summary>The close detector, on after a leap: the lion inside starts the running attack.</summary>
public class PlayerDetectorEnemyCroc : Component
{
    public EnemyCrocController? crocController;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(HuntermanGun.PlayerAttackerTag) || crocController is not { IsDestroyed: false, isDead: false } c) return;
        c.AttackPlayer();
    }
}
