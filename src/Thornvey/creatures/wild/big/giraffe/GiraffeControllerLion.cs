/*
 * Gets its fight from the giraffe base, which moves to the next grazing point before each attack.
 */
namespace Thornvey.Creatures.Wild;

public class GiraffeControllerLion : GiraffeControllerBase;
