using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>
/// The crocodile's stats: keys end in "Croc", the body starts larger, and every change of size puts the hiding
/// sensor back at its height. The side scene's copy starts with full health.
/// </summary>
public partial class PlayerControllerCroc
{
    /// <summary>The main scene's chain; the side scene has none and stores its reports for it.</summary>
    public TaskbarManagerCroc? taskbarManager;
    public CrocRecieverSensor? crocRecieverSensor;
    /// <summary>Cleared in the side scene behind the portal.</summary>
    public bool itsMainScene = true;

    protected override string StatsSuffix => "Croc";
    protected override float FirstRunScale => 1.45f;
    protected override float StrengthScaleStep => 0.045f;
    protected override int StrengthDamageStep => 25;
    protected override bool RestoresHealth => itsMainScene;

    protected override void AfterScaleRestored() => crocRecieverSensor?.SetMinHeight();

    protected override void AfterStrengthUpgrade() => crocRecieverSensor?.SetMinHeight();

    protected override void HealthUpgradeReport(int level)
    {
        if (level is not (2 or 3)) return;
        if (taskbarManager is not null)
        {
            if (level == 2) taskbarManager.ProgressInTask7();
            else taskbarManager.ProgressInTask18();
        }
        // The side scene has no task bar: its upgrade waits in the stored counts for the main scene's chain.
        else if (!itsMainScene) TaskbarManagerCroc.ReportFromSideScene(Prefs, level == 2 ? 7 : 18);
    }
}
