namespace Thornvey.Player;

/// <summary>
/// Seam: the level manager resets and freezes the player animal through these; the player issue fills in
/// movement, health, death and revival behind them.
/// </summary>
public partial class PlayerControllerCroc : Component
{
    public bool stopMoving;

    /// <summary>Puts the animal back after a restart; the player issue fills this in.</summary>
    public void ResetPlayerController() { }

    public void StopMovement() => stopMoving = true;

    public void StartMovement() => stopMoving = false;
}
