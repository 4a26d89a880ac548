/*
 * Adds no code of its own; the controller's CorpseKind decides by tag which corpses count, a
 * negative result meaning none.
 */
namespace Thornvey.Creatures.Predators;

public class DangerPreyFinderBear : DangerPreyFinderBase;
