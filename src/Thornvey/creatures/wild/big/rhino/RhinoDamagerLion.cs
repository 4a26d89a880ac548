using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>The rhino's horn: every contact of the player's attack trigger costs health; no push.</summary>
public class RhinoDamagerLion : Component
{
    public PlayerController? playerController;
    public float damage;
    public float force;
    public Rigidbody? playerRb;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(WildMoves.PlayerAttackerTag)) playerController?.PlayerLoseHealth(damage);
    }
}
