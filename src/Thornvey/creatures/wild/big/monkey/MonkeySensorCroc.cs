/*
 * Types the inherited sensor's animal as a monkey; another kind reads null.
 */
namespace Thornvey.Creatures.Wild;

public class MonkeySensorCroc : WildSensorBase
{
    public MonkeyControllerCroc? monkeyControllerCroc { get => animal as MonkeyControllerCroc; set => animal = value; }
}
