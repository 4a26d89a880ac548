/*
 * Gets its whole fight from the elephant base, which gives up once the player is beyond 15.
 */
namespace Thornvey.Creatures.Wild;

public class ElephantControllerLion : ElephantControllerBase;
