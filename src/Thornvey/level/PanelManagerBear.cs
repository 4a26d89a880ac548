using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>The bear's zone; the bear has no tutorial step after it.</summary>
public sealed class PanelManagerBear : UpgradePanelZone
{
    public GameManagerBear? gameManagerBear;
    public PlayerControllerBear? playerControllerBear;

    protected override void Awake()
    {
        gameManagerBear = FindObjectOfType<GameManagerBear>(includeInactive: true);
        playerControllerBear = FindObjectOfType<PlayerControllerBear>(includeInactive: true);
    }

    protected override bool PlayerIsAttacking => Attacking(playerControllerBear);
}
