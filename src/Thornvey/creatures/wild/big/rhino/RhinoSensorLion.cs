/*
 * Types the inherited sensor's animal as a rhino; another kind reads null.
 */
namespace Thornvey.Creatures.Wild;

public class RhinoSensorLion : WildSensorBase
{
    public RhinoControllerLion? rhinoController { get => animal as RhinoControllerLion; set => animal = value; }
}
