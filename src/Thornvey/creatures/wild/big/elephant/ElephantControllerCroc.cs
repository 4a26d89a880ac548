/*
 * Fights by the base's cycle of aim, charge and stun, starting with its run speed of 7.
 */
namespace Thornvey.Creatures.Wild;

public class ElephantControllerCroc : ElephantControllerBase;
