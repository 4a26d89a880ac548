/*
 * Checks on trigger stay as well as enter, so a player touching from too far wakes the animal on
 * coming closer.
 */
namespace Thornvey.Creatures.Wild;

public class GiraffeSensorCroc : WildSensorBase;
