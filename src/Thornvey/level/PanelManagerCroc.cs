using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>The crocodile's zone; only the scene with the full tutorial points at the mate afterwards.</summary>
public sealed class PanelManagerCroc : UpgradePanelZone
{
    public bool crocWithTutorial;

    protected override void AfterClose()
    {
        if (crocWithTutorial) (player as PlayerControllerCroc)?.UpgradePanelIsClosed();
    }
}
