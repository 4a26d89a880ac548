/*
 * Repeats the base's run, attack and stun, with kicks landing only within 5 units.
 */
namespace Thornvey.Creatures.Wild;

public class GiraffeControllerCroc : GiraffeControllerBase;
