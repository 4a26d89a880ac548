/*
 * Relies on the base for everything: a corpse starts a trip only while the predator holds no meat.
 */
namespace Thornvey.Creatures.Predators;

public class DangerPreyFinder : DangerPreyFinderBase;
