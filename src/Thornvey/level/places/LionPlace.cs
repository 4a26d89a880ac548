using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>A place of the lion level; its key ends in "UnlockedLion".</summary>
public abstract class LionPlace(string expectedName) : NamedPlace(expectedName)
{
    [Required] public PlayerSecondSensor playerSecondSensor;
    [Required] public GameManager gameManager;

    protected override ProfileLevelManager Slots => gameManager;
    protected override ZebraKindSensor Sensor => playerSecondSensor;
    protected override string KeySuffix => "UnlockedLion";
}
