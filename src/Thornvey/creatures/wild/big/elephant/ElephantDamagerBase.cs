using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>The elephant's charge hit-box: one push up and one blow per charge, then it goes off.</summary>
public abstract class ElephantDamagerBase : Component
{
    public float damage;
    public float force;
    public Rigidbody? playerRb;

    public PlayerMovement? victim;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(WildMoves.PlayerAttackerTag)) return;
        playerRb?.AddForce(transform.up * force, ForceMode.Impulse);
        victim?.PlayerLoseHealth(damage);
        gameObject.SetActive(false);
    }
}
