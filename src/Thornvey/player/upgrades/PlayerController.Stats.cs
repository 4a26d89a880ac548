using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>The lion's stats: unsuffixed keys, the ladder of maximums, and health levels 2 and 3 as missions.</summary>
public partial class PlayerController
{
    public TaskbarManagerLion? taskbarManager;

    protected override string StatsSuffix => "";
    protected override float FirstRunScale => 1f;
    protected override float StrengthScaleStep => 0.035f;
    protected override int StrengthDamageStep => 25;

    protected override void HealthUpgradeReport(int level)
    {
        if (level == 2) taskbarManager?.ProgressInTask7();
        else if (level == 3) taskbarManager?.ProgressInTask15();
    }
}
