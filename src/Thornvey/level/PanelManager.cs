using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>The lion's zone; closing the panel lets the tutorial point at the mate.</summary>
public sealed class PanelManager : UpgradePanelZone
{
    public GameManager? gameManager;
    public PlayerController? playerController;

    protected override void Awake()
    {
        gameManager = FindObjectOfType<GameManager>(includeInactive: true);
        playerController = FindObjectOfType<PlayerController>(includeInactive: true);
    }

    protected override bool PlayerIsAttacking => Attacking(playerController);
    protected override void AfterClose() => playerController?.UpgradePanelIsClosed();
}
