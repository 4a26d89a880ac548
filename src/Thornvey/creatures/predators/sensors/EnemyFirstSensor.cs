namespace Thornvey.Creatures.Predators;

public class EnemyFirstSensor : EnemyFirstSensorBase
{
    public DangerController? dangerController { get => controller as DangerController; set => controller = value; }
}
