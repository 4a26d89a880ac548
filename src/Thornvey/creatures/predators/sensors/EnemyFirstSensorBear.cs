namespace Thornvey.Creatures.Predators;

public class EnemyFirstSensorBear : EnemyFirstSensorBase
{
    public DangerControllerBear? dangerControllerBear { get => controller as DangerControllerBear; set => controller = value; }
}
