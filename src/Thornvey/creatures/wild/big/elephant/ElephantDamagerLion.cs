/*
 * Lands one blow per activation, because the inherited trigger handler switches the object off
 * after a hit.
 */
namespace Thornvey.Creatures.Wild;

public class ElephantDamagerLion : ElephantDamagerBase;
