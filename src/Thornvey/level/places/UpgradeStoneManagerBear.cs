/*
 * Pours through the bear sensor's own stone call, and runs the shared unlock once
 * StoneGetsUnlocked is called.
 */
namespace Thornvey.Level;

/// <summary>The bear's upgrade stone.</summary>
public sealed class UpgradeStoneManagerBear() : BearPlace(Key, GameManagerBear.StoneSlot)
{
    public const string Key = "StoneUnlockedBear";

    [Required] public Renderer stoneRenderer;
    [Required] public Material realMaterial;

    protected override void StartPouring() => playerSecondSensorBear.GivePowerForStone(powerPlace);
    protected override void ShowOpen(bool restoring) => OpenStone(zoneParticle, stoneRenderer, realMaterial);

    /// <summary>
    /// Public way into the protected Unlock, for callers outside the class.
    /// </summary>
    public void StoneGetsUnlocked() => Unlock();
}
