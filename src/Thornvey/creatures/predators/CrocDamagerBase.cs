using Thornvey.Creatures.Enemies;

namespace Thornvey.Creatures.Predators;

/// <summary>
/// What the crocodile's spike burst and tail share: on each activation the damage is read afresh from the stored
/// player damage (times five), and every contact that begins hurts an enemy or a predator it touches.
/// </summary>
public abstract class CrocDamagerBase : Component
{
    public const string PlayerDamageKey = "PlayerDamageCroc";
    public const int DamageFactor = 5;
    public const string EnemyTag = "Enemy", DangerSensorTag = "DangerSensor";

    public float damage;

    /// <summary>After a damage upgrade the next activation counts the new value.</summary>
    protected override void OnEnable() => damage = Prefs.GetInt(PlayerDamageKey) * DamageFactor;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(EnemyTag) && other.gameObject.GetComponentInParent<HealthControllerEnemyCroc>() is { } enemy)
        {
            enemy.ReduceHealth(transform, damage);
            AfterEnemyHit(other);
        }
        if (other.CompareTag(DangerSensorTag) && other.gameObject.GetComponentInParent<DangerSensorCroc>() is { } danger)
        {
            danger.DangerTakesDamage(transform, damage, false);
            AfterDangerHit(danger);
        }
    }

    protected virtual void AfterEnemyHit(Collider other) { }
    protected virtual void AfterDangerHit(DangerSensorCroc danger) { }
}
