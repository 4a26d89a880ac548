/*
 * Leaves the work to the base, which does nothing until a controller is assigned.
 */
namespace Thornvey.Creatures.Predators;

public class DangerPreyFinderCroc : DangerPreyFinderBase;
