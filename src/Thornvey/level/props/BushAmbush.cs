/*
 * Answers the player's trigger contacts with one leaf effect on entry and another on exit, both
 * placed and played by Burst.
 */
namespace Thornvey.Level;

/// <summary>A bush that bursts leaves where the animal enters it, and again where it leaves.</summary>
public sealed class BushAmbush : Component
{
    public const string PlayerAttackerTag = AnimalChoser.PlayerAttackerTag;

    public ParticleSystem? leafExplosion1, leafExplosion2;
    public Collider? _collider;

    protected override void Awake() => _collider = GetComponent<Collider>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlayerAttackerTag)) Burst(leafExplosion1, other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PlayerAttackerTag)) Burst(leafExplosion2, other);
    }

    private void Burst(ParticleSystem? leaves, Collider player)
    {
        if (leaves is null) return;
        var at = player.transform.position;
        // The leaves move before they play, to the collider's closest point to the player; with no
        // collider they burst at the player's own position.
        leaves.transform.position = _collider is not null ? _collider.ClosestPoint(at) : at;
        leaves.Play();
    }
}
