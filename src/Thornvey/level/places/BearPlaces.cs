/*
 * Defines four places of the bear level: stone, breeding place, shrine and guardian post. Each
 * gives the shared place logic its own slot, storage key, pouring call on the player's sensor and
 * save call on the bear's manager. A full slot and the public unlock method both end in Unlock, so
 * there is one way to open a place. ShowOpen then holds only what the opened place looks like, and
 * its restoring flag matters to the shrine alone.
 */
namespace Thornvey.Level;

/// <summary>The bear's upgrade stone.</summary>
public sealed class UpgradeStoneManagerBear : BearPlace
{
    public const string Key = "StoneUnlockedBear";

    [Required] public Renderer stoneRenderer;
    [Required] public Material realMaterial;

    internal override int SlotIndex => GameManagerBear.StoneSlot;
    protected override string UnlockKey => Key;
    /// <summary>
    /// The sensor receives this place's powerPlace with the call, and the method chosen here must
    /// belong to the same slot as SlotIndex and SaveSlot, or power would be counted for one place
    /// and saved for another.
    /// </summary>
    protected override void StartPouring() => playerSecondSensorBear.GivePowerForStone(powerPlace);
    protected override void SaveSlot() => gameManagerBear.SaveStoneAmount();
    protected override void ShowOpen(bool restoring) => OpenStone(zoneParticle, stoneRenderer, realMaterial);

    public void StoneGetsUnlocked() => Unlock();
    internal override void SlotIsFull() => StoneGetsUnlocked();
}

/// <summary>The bear's breeding place; a first visit stores it locked.</summary>
public sealed class BreedManagerBear : BearPlace
{
    /// <summary>
    /// Changing this text would make an opened nest start locked again: StoredOrLocked would find
    /// no entry under the new key, write 0 and return false.
    /// </summary>
    public const string Key = "BreedUnlockedBear";

    [Required] public GameObject realModel;
    [Required] public GameObject transModel;

    internal override int SlotIndex => GameManagerBear.BreedSlot;
    protected override string UnlockKey => Key;
    protected override void StartPouring() => playerSecondSensorBear.GivePowerForBreed(powerPlace);
    protected override void SaveSlot() => gameManagerBear.SaveBreedAmount();
    protected override void ShowOpen(bool restoring) => OpenBuilt(zoneParticle, realModel, transModel);
    protected override bool IsStoredUnlocked() => StoredOrLocked(UnlockKey);

    public void BreedGetsUnlocked() => Unlock();
    internal override void SlotIsFull() => BreedGetsUnlocked();
}

/// <summary>The bear's shrine: it opens the upgrades, dangers and rage; its glow and the extension button stay while the map can grow.</summary>
public sealed class ExtendShrineManagerBear : BearPlace
{
    public const string Key = "ShrineUnlockedBear";

    [Required] public GameObject realModel;
    [Required] public GameObject transModel;
    public GameObject? extendMapButton, upgradeButton, dangerManager, rageManager;

    internal override int SlotIndex => GameManagerBear.ShrineSlot;
    protected override string UnlockKey => Key;
    protected override void StartPouring() => playerSecondSensorBear.GivePowerForShrine(powerPlace);
    protected override void SaveSlot() => gameManagerBear.SaveShrineAmount();
    protected override bool IsStoredUnlocked() => StoredOrLocked(UnlockKey);

    protected override void ShowOpen(bool restoring)
    {
        // A fresh unlock lights the glow and the button at any level, while a restore does so only
        // up to level 2. Restoring at level 3 therefore leaves both as the scene has them, yet the
        // model swap and the three systems below still run.
        if (!restoring || gameManagerBear.extendShrineLevelBear <= 2) SwitchOn(zoneParticle, extendMapButton);
        Swap(realModel, transModel);
        SwitchOn(upgradeButton, dangerManager, rageManager);
    }

    public void ShrineGetsUnlocked() => Unlock();
    internal override void SlotIsFull() => ShrineGetsUnlocked();
}

/// <summary>The bear's guardian post.</summary>
public sealed class DangerFighterUnlockerBear : BearPlace
{
    public const string Key = "DangerFighterUnlockedBear";

    [Required] public Renderer stoneRenderer;
    public GameObject? dangerFighterCon;

    internal override int SlotIndex => GameManagerBear.DangerFighterSlot;
    protected override string UnlockKey => Key;
    protected override void StartPouring() => playerSecondSensorBear.GivePowerForDangerFighter(powerPlace);
    protected override void SaveSlot() => gameManagerBear.SaveDangerFighterAmount();

    protected override void ShowOpen(bool restoring)
    {
        // Only the renderer goes off, so the stone vanishes from view while its object stays
        // active.
        stoneRenderer.enabled = false;
        // The guardian is optional: with nothing bound, the post still opens and this step is
        // skipped.
        dangerFighterCon?.SetActive(true);
    }

    public void DangerFighterGetsUnlocked() => Unlock();
    internal override void SlotIsFull() => DangerFighterGetsUnlocked();
}
