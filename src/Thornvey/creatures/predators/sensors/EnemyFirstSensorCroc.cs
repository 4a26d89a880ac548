namespace Thornvey.Creatures.Predators;

public class EnemyFirstSensorCroc : EnemyFirstSensorBase
{
    public DangerControllerCroc? dangerControllerCroc { get => controller as DangerControllerCroc; set => controller = value; }
}
