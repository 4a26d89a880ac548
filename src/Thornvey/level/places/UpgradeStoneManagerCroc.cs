/*
 * Gives the stone the same open look on restore and unlock, as restoring is ignored.
 */
namespace Thornvey.Level;

/// <summary>The crocodile's upgrade stone.</summary>
public sealed class UpgradeStoneManagerCroc() : CrocPlace("Stone")
{
    [Required] public Renderer stoneRenderer;
    [Required] public Material realMaterial;

    protected override void ShowOpen(bool restoring) => OpenStone(zoneParticle, stoneRenderer, realMaterial);
}
