/*
 * Adds no members of its own, so its whole behaviour comes from EnemyFirstSensorBase.
 */
namespace Thornvey.Creatures.Predators;

public class EnemyFirstSensorCroc : EnemyFirstSensorBase;
