/*
 * Inherits the whole detection; a sensor entering while the ally is already attacking is ignored.
 */
namespace Thornvey.Creatures.Predators;

public class DangerFighterDetectorBear : DangerFighterDetectorBase;
