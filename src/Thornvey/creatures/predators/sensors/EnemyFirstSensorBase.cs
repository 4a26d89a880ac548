namespace Thornvey.Creatures.Predators;

/// <summary>
/// A predator's first sensor, the outer trigger around it: the player's attack trigger or the ally entering it
/// starts a fight (a held piece is dropped first). Only the start of a contact counts, so a target that stays
/// inside is not fought again; the predator's health switches this object off at death.
/// </summary>
public abstract class EnemyFirstSensorBase : Component
{
    public const string PlayerAttackerTag = "PlayerAttacker", DangerFighterTag = "DangerFighter";

    /// <summary>The predator this sensor surrounds.</summary>
    public DangerControllerBase? controller;

    protected override void OnTriggerEnter(Collider other)
    {
        var d = controller;
        if (d is null) return;
        bool player = other.CompareTag(PlayerAttackerTag);
        if (!player && !other.CompareTag(DangerFighterTag)) return;
        if (d.hasMeat) d.DropTheMeat();
        if (player) d.AttackPlayer();
        else d.AttackDangerFighter();
    }

    protected override void Validate(SceneValidator v)
    {
        if (controller is null) v.Fail(this, "dangerController", "a first sensor needs its predator");
    }
}
