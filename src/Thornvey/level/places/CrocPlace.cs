using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>A place of the crocodile level; its key ends in "UnlockedCroc".</summary>
public abstract class CrocPlace(string expectedName) : NamedPlace(expectedName)
{
    public const string UnlockedSuffix = "UnlockedCroc";

    [Required] public PlayerSecondSensorCroc playerSecondSensorCroc;
    [Required] public GameManagerCroc gameManagerCroc;

    protected override ProfileLevelManager Slots => gameManagerCroc;
    protected override ZebraKindSensor Sensor => playerSecondSensorCroc;
    protected override string KeySuffix => UnlockedSuffix;
}
