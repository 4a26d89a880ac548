namespace Thornvey.Creatures.Wild;

public class ElephantSensorCroc : WildSensorBase
{
    public ElephantControllerCroc? elephantControllerCroc { get => animal as ElephantControllerCroc; set => animal = value; }
}
