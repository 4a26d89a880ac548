/*
 * Opens the crocodile's guardian post through the shared OpenPost step, under the name
 * "DangerFighter"; unlocking and restoring look the same, since restoring is not read.
 */
namespace Thornvey.Level;

/// <summary>The crocodile's guardian post.</summary>
public sealed class DangerFighterUnlockerCroc() : CrocPlace("DangerFighter")
{
    [Required] public Renderer stoneRenderer;
    public GameObject? dangerFighterCon;

    protected override void ShowOpen(bool restoring) => OpenPost(stoneRenderer, dangerFighterCon);
}
