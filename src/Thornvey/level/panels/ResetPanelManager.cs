/*
 * Makes gameManager the manager that the inherited restart resets.
 */
namespace Thornvey.Level;

public sealed class ResetPanelManager : ResetPanel
{
    public GameManager? gameManager;
    protected override LevelManagerBase? Manager => gameManager;
}
