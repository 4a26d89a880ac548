/*
 * Types the inherited sensor's animal as a hippo; another kind reads null.
 */
namespace Thornvey.Creatures.Wild;

public class HippoSensorCroc : WildSensorBase
{
    public HippoControllerCroc? hippoControllerCroc { get => animal as HippoControllerCroc; set => animal = value; }
}
