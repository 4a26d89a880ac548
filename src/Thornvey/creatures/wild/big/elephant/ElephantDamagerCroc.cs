/*
 * Pushes and hurts the player on the first PlayerAttacker touch, then deactivates its own object.
 */
namespace Thornvey.Creatures.Wild;

public class ElephantDamagerCroc : ElephantDamagerBase;
