namespace Thornvey.Creatures.Predators;

public class DangerPreyFinderBear : DangerPreyFinderBase
{
    public DangerControllerBear? dangerControllerBear { get => controller as DangerControllerBear; set => controller = value; }
}
