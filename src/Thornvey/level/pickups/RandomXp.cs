namespace Thornvey.Level;

/// <summary>An XP icon of the crocodile scenes: five XP when it reaches the XP bar.</summary>
public sealed class RandomXp : SpeedPickup
{
    [Required] public GameManagerCroc gameManagerCroc;
    protected override void Arrive() => gameManagerCroc.AddFiveToXP();
}
