namespace Thornvey.Creatures.Wild;

public class GiraffeSensorLion : WildSensorBase
{
    public GiraffeControllerLion? giraffeController { get => animal as GiraffeControllerLion; set => animal = value; }
}
