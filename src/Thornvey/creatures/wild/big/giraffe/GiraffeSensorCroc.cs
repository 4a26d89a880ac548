namespace Thornvey.Creatures.Wild;

public class GiraffeSensorCroc : WildSensorBase
{
    public GiraffeControllerCroc? giraffeControllerCroc { get => animal as GiraffeControllerCroc; set => animal = value; }
}
