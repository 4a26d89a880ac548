namespace Thornvey.Creatures.Enemies;

/// <summary>The jeep's trigger: the crocodile coming near makes it flee.</summary>
public class JeepSensorCroc : EngageSensor
{
    public JeepController? jeepController { get => owner as JeepController; set => owner = value; }
}
