/*
 * Inherits the contact handling, in which the player's tag is tested first and decides whom the
 * predator attacks.
 */
namespace Thornvey.Creatures.Predators;

public class EnemyFirstSensorBear : EnemyFirstSensorBase;
