/*
 * Takes all its behaviour from the base and stays idle while no ally is assigned.
 */
namespace Thornvey.Creatures.Predators;

public class DangerFighterDetectorCroc : DangerFighterDetectorBase;
