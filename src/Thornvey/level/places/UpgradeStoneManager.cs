namespace Thornvey.Level;

/// <summary>The lion's upgrade stone: the stone takes its real material and glows.</summary>
public sealed class UpgradeStoneManager() : LionPlace("Stone")
{
    [Required] public Renderer stoneRenderer;
    [Required] public Material realMaterial;

    protected override void ShowOpen(bool restoring) => OpenStone(zoneParticle, stoneRenderer, realMaterial);
}
