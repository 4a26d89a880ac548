namespace Thornvey.Level;

/// <summary>The bear's shrine: it opens the upgrades, dangers and rage; its glow and the extension button stay while the map can grow.</summary>
public sealed class ExtendShrineManagerBear() : BearPlace(Key, GameManagerBear.ShrineSlot)
{
    public const string Key = "ShrineUnlockedBear";

    [Required] public GameObject realModel;
    [Required] public GameObject transModel;
    public GameObject? extendMapButton, upgradeButton, dangerManager, rageManager;

    protected override void StartPouring() => playerSecondSensorBear.GivePowerForShrine(powerPlace);
    protected override bool IsStoredUnlocked() => StoredOrLocked(UnlockKey);

    protected override void ShowOpen(bool restoring)
    {
        if (!restoring || gameManagerBear.extendShrineLevelBear <= 2) SwitchOn(zoneParticle, extendMapButton);
        Swap(realModel, transModel);
        SwitchOn(upgradeButton, dangerManager, rageManager);
    }

    public void ShrineGetsUnlocked() => Unlock();
}
