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

public class EnemyFirstSensor : EnemyFirstSensorBase
{
    public DangerController? dangerController { get => controller as DangerController; set => controller = value; }
}

public class EnemyFirstSensorCroc : EnemyFirstSensorBase
{
    public DangerControllerCroc? dangerControllerCroc { get => controller as DangerControllerCroc; set => controller = value; }
}

public class EnemyFirstSensorBear : EnemyFirstSensorBase
{
    public DangerControllerBear? dangerControllerBear { get => controller as DangerControllerBear; set => controller = value; }
}

/// <summary>A prey hunter's corpse finder: a corpse of the scene's kinds entering it, while nothing is held, starts a trip.</summary>
public abstract class DangerPreyFinderBase : Component
{
    /// <summary>The prey hunter this finder belongs to.</summary>
    public DangerControllerBase? controller;

    protected override void OnTriggerEnter(Collider other)
    {
        var d = controller;
        if (d is null || d.hasMeat) return;
        int kind = d.CorpseKind(other.tag);
        if (kind >= 0) d.GoToCorpse(kind, other.gameObject);
    }

    protected override void Validate(SceneValidator v)
    {
        if (controller is null) v.Fail(this, "dangerController", "a corpse finder needs its predator");
    }
}

public class DangerPreyFinder : DangerPreyFinderBase
{
    public DangerController? dangerController { get => controller as DangerController; set => controller = value; }
}

public class DangerPreyFinderCroc : DangerPreyFinderBase
{
    public DangerControllerCroc? dangerControllerCroc { get => controller as DangerControllerCroc; set => controller = value; }
}

public class DangerPreyFinderBear : DangerPreyFinderBase
{
    public DangerControllerBear? dangerControllerBear { get => controller as DangerControllerBear; set => controller = value; }
}
