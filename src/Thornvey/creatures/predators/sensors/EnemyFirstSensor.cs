/*
 * Uses the base unchanged, so a contact drops any held piece before the fight starts.
 */
namespace Thornvey.Creatures.Predators;

public class EnemyFirstSensor : EnemyFirstSensorBase;
