using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>The lion's zone; closing the panel lets the tutorial point at the mate.</summary>
public sealed class PanelManager : UpgradePanelZone
{
    protected override void AfterClose() => (player as PlayerController)?.UpgradePanelIsClosed();
}
