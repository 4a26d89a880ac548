/*
 * Makes gameManagerBear the manager that the inherited restart resets.
 */
namespace Thornvey.Level;

public sealed class ResetPanelManagerBear : ResetPanel
{
    public GameManagerBear? gameManagerBear;
    protected override LevelManagerBase? Manager => gameManagerBear;
}
