/*
 * Adds nothing to the base, which starts the fight once its ally field is set.
 */
namespace Thornvey.Creatures.Predators;

public class DangerFighterDetector : DangerFighterDetectorBase;
