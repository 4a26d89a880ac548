/*
 * Opens the bear's guardian post by passing the stone and the guardian to OpenPost. The base gets
 * the key and slot through its constructor and calls Unlock itself once the slot is full.
 */
namespace Thornvey.Level;

/// <summary>The bear's guardian post.</summary>
public sealed class DangerFighterUnlockerBear() : BearPlace(Key, GameManagerBear.DangerFighterSlot)
{
    public const string Key = "DangerFighterUnlockedBear";

    [Required] public Renderer stoneRenderer;
    public GameObject? dangerFighterCon;

    protected override void StartPouring() => playerSecondSensorBear.GivePowerForDangerFighter(powerPlace);

    protected override void ShowOpen(bool restoring) => OpenPost(stoneRenderer, dangerFighterCon);

    public void DangerFighterGetsUnlocked() => Unlock();
}
