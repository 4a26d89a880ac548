/*
 * Wakes its animal through the base, which ignores a player the animal would give up on at once.
 */
namespace Thornvey.Creatures.Wild;

public class ElephantSensorCroc : WildSensorBase;
