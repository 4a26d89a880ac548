/*
 * Relies on its animal to re-enable the trigger when a fight ends, since waking disables it.
 */
namespace Thornvey.Creatures.Wild;

public class GiraffeSensorLion : WildSensorBase;
