using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>
/// A short-lived damage area (a broken melon's splash, an acid ball's pool): switched on, it hurts the crocodile's
/// attack trigger on entry and switches itself off after <see cref="timer"/> seconds.
/// </summary>
public class AreaDamager : Component
{
    public float timer = 0.2f;
    public float damage = 20f;
    [Required] public PlayerControllerCroc? playerControllerCroc;

    protected override void OnEnable() => Invoke(nameof(DisableIt), timer);

    public void DisableIt() => gameObject.SetActive(false);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(WildMoves.PlayerAttackerTag)) playerControllerCroc?.PlayerLoseHealth(damage);
    }
}
