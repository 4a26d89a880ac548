using Thornvey.Level;

namespace Thornvey.Player;

/// <summary>
/// The bear's stats: keys end in "Bear", no ladder (each health or energy upgrade adds 120 points, five levels),
/// a bigger growth per strength step, and every health or strength upgrade moves the milestone bar on.
/// </summary>
public partial class PlayerControllerBear
{
    public const float MaximumStep = 120f;

    public int maxHealthLevel = 5;
    public int maxEnergyLevel = 5;
    public TaskbarManagerBear? taskbarManagerBear;

    protected override string StatsSuffix => "Bear";
    protected override float FirstRunScale => 1.45f;
    protected override float StrengthScaleStep => 0.075f;
    protected override int StrengthDamageStep => 50;
    public override int HealthLevelCap => maxHealthLevel;
    public override int EnergyLevelCap => maxEnergyLevel;

    protected override float NextMaximum(int level, float current) => current + MaximumStep;

    protected override void AfterStrengthUpgrade() => taskbarManagerBear?.IncreaseLine();

    protected override void HealthUpgradeReport(int level) => taskbarManagerBear?.IncreaseLine();
}
