namespace Thornvey.Creatures.Wild;

public class ElephantSensorLion : WildSensorBase
{
    public ElephantControllerLion? elephantController { get => animal as ElephantControllerLion; set => animal = value; }
}
