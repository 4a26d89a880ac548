/*
 * Starts its animal's fight on a PlayerAttacker touch, then disables thisCollider until the animal
 * gives up.
 */
namespace Thornvey.Creatures.Wild;

public class ElephantSensorLion : WildSensorBase;
