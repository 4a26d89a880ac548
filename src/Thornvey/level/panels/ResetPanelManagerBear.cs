using Thornvey.Ads.Publisher;
using Thornvey.Player;

namespace Thornvey.Level;

public sealed class ResetPanelManagerBear : ResetPanel
{
    public GameManagerBear? gameManagerBear;
    protected override LevelManagerBase? Manager => gameManagerBear;
}
