using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>A place of the crocodile level; its key ends in "UnlockedCroc".</summary>
public abstract class CrocPlace(string expectedName) : NamedPlace(expectedName)
{
    public const string UnlockedSuffix = "UnlockedCroc";

    [Required] public PlayerSecondSensorCroc playerSecondSensorCroc;
    [Required] public GameManagerCroc gameManagerCroc;

    protected override ProfileLevelManager Slots => gameManagerCroc;
    protected override Component Sensor => playerSecondSensorCroc;
    protected override PlayerSecondSensorBase Pourer => playerSecondSensorCroc;
    protected override string KeySuffix => UnlockedSuffix;
    protected override void StartPouring() => playerSecondSensorCroc.GivePowerToUnlock(powerPlace, placeName);
}
