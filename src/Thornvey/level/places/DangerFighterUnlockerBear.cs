namespace Thornvey.Level;

/// <summary>The bear's guardian post.</summary>
public sealed class DangerFighterUnlockerBear : BearPlace
{
    public const string Key = "DangerFighterUnlockedBear";

    [Required] public Renderer stoneRenderer;
    public GameObject? dangerFighterCon;

    internal override int SlotIndex => GameManagerBear.DangerFighterSlot;
    protected override string UnlockKey => Key;
    protected override void StartPouring() => playerSecondSensorBear.GivePowerForDangerFighter(powerPlace);

    protected override void ShowOpen(bool restoring) => OpenPost(stoneRenderer, dangerFighterCon);

    public void DangerFighterGetsUnlocked() => Unlock();
}
