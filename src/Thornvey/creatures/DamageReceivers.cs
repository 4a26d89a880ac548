namespace Thornvey.Creatures;

/// <summary>
/// SEAM(creatures): what the player's blows call on a predator's sensor (DangerSensor, DangerSensorCroc,
/// DangerSensorBear) and on a bear-scene tribe warrior's sensor (TribeSensorBear). Those sensors are written
/// elsewhere; each implements this so the player's side can find it on the object it hit.
/// </summary>
public interface IDangerTakesDamage
{
    /// <summary>
    /// Lowers the 0..1 health by damage over the maximum health, shakes the camera (not when
    /// <paramref name="fighter"/>) and blinks; at or below 0.05 the creature dies, drops its tag and, unless
    /// <paramref name="fighter"/>, pays its reward a second later. Does nothing once dead.
    /// </summary>
    void DangerTakesDamage(Transform attackerT, float damage, bool fighter);
}

/// <summary>SEAM(creatures): a vulture's sensor (VultureSensor and its copies), struck while an attack window is open.</summary>
public interface IVultureTakesDamage
{
    void DangerTakesDamage(Transform attackerT, float damage);
}

/// <summary>
/// SEAM(creatures): the enemy health of human enemies and lion or crocodile tribe warriors
/// (HealthControllerEnemy, HealthControllerEnemyCroc), struck by the fight stance.
/// </summary>
public interface IReduceHealth
{
    /// <summary>Health −= damage over the maximum; at or below 0.05 the enemy dies and becomes "Untagged".</summary>
    void ReduceHealth(Transform attackerT, float damage);

    /// <summary>
    /// Metres from the enemy's middle to the edge of its body: the fight stance reaches this much further. A person
    /// is 0; a big animal's middle stands well over the stance's 2 m from a head that touches its flank.
    /// </summary>
    float BodyReach => 0f;
}
