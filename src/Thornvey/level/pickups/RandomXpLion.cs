namespace Thornvey.Level;

/// <summary>An XP icon of the lion scene: five XP when it reaches the XP bar.</summary>
public sealed class RandomXpLion : SpeedPickup
{
    [Required] public GameManager gameManager;
    protected override void Arrive() => gameManager.AddFiveToXP();
}
