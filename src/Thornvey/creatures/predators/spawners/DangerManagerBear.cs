using Thornvey.Player;

namespace Thornvey.Creatures.Predators;

/// <summary>The bear scene's den raiders; the bear has no task enemies.</summary>
public class DangerManagerBear : DangerManagerBase
{
    public PlayerSecondSensorBear? playerSecondSensorBear { get => sensor as PlayerSecondSensorBear; set => sensor = value; }
}
