/*
 * Wakes the gorilla through the inherited trigger handling, which works on the base's animal
 * field.
 */
namespace Thornvey.Creatures.Wild;

public class GorillaSensorCroc : WildSensorBase
{
    /// <summary>
    /// A typed view of animal with no storage of its own; it reads null if animal holds another
    /// type.
    /// </summary>
    public GorillaControllerCroc? gorillaControllerCroc { get => animal as GorillaControllerCroc; set => animal = value; }
}
