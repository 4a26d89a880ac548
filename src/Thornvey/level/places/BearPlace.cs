using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>A place of the bear level: a fixed counter, a fixed sensor entry and a fixed key.</summary>
public abstract class BearPlace(string unlockKey, int slotIndex) : UnlockPlace
{
    [Required] public PlayerSecondSensorBear playerSecondSensorBear;
    [Required] public GameManagerBear gameManagerBear;

    protected override LevelManagerBase Manager => gameManagerBear;
    protected override PlayerSecondSensorBase Pourer => playerSecondSensorBear;
    internal override int SlotIndex => slotIndex;
    protected override string UnlockKey => unlockKey;
    protected override void SaveSlot() => gameManagerBear.SaveSlot(SlotIndex);
    internal override void SlotIsFull() => Unlock();

    /// <summary>A first visit stores the place locked (flushed); later visits read the key.</summary>
    protected bool StoredOrLocked(string key)
    {
        if (Prefs.HasKey(key)) return Prefs.GetInt(key) > 0;
        Prefs.SetInt(key, 0);
        Prefs.Save();
        return false;
    }
}
