using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>The crocodile's zone; only the scene with the full tutorial points at the mate afterwards.</summary>
public sealed class PanelManagerCroc : UpgradePanelZone
{
    public GameManagerCroc? gameManagerCroc;
    public PlayerControllerCroc? playerControllerCroc;
    public bool crocWithTutorial;

    protected override void Awake()
    {
        gameManagerCroc = FindObjectOfType<GameManagerCroc>(includeInactive: true);
        playerControllerCroc = FindObjectOfType<PlayerControllerCroc>(includeInactive: true);
    }

    protected override bool PlayerIsAttacking => Attacking(playerControllerCroc);

    protected override void AfterClose()
    {
        if (crocWithTutorial) playerControllerCroc?.UpgradePanelIsClosed();
    }
}
