namespace Thornvey.Creatures.Predators;

public class DangerPreyFinder : DangerPreyFinderBase
{
    public DangerController? dangerController { get => controller as DangerController; set => controller = value; }
}
