using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>
/// The bear scene's huge prey on a path: it strikes whenever the player is in reach, in front or not, turning toward
/// the player every attack frame; one blow, and an event that lets the next reach frame start the attack again.
/// </summary>
public class HugePreyControllerBear : HugePreyControllerBase
{
    public const float TurnRate = 3f;

    public GameManagerBear? gameManagerBear { get => level as GameManagerBear; set => level = value; }
    [Required] public PlayerControllerBear? playerScript;
    public float playerHealthReduction = 20f;

    protected override bool CanStrike(bool inFront, bool inReach) => inReach;

    protected override void Turn(bool striking, Quaternion look)
        => hugePreyContainer!.rotation = MathX.Slerp(hugePreyContainer.rotation, look, TurnRate * Time.deltaTime);

    /// <summary>Animation event: the blow.</summary>
    public void HitPlayer() => Strike(playerScript, transform.forward, playerHealthReduction);

    /// <summary>Animation event: the next frame in reach stands and attacks again.</summary>
    public void RunAgain() => attacking = false;
}
