using Thornvey.Player;

namespace Thornvey.Creatures.Predators;

/// <summary>The lion scene's den raiders and task enemies.</summary>
public class DangerManager : TaskDangerManager
{
    public PlayerSecondSensor? playerSecondSensor { get => sensor as PlayerSecondSensor; set => sensor = value; }
}
