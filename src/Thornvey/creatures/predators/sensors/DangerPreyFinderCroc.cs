namespace Thornvey.Creatures.Predators;

public class DangerPreyFinderCroc : DangerPreyFinderBase
{
    public DangerControllerCroc? dangerControllerCroc { get => controller as DangerControllerCroc; set => controller = value; }
}
