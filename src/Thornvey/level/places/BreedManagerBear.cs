/*
 * Opens the bear's nest by swapping in the built model. The key and slot handed to the base
 * constructor drive its storing, saving and full-slot unlock, so only the pouring call, the look
 * and the first-visit rule are left here.
 */
namespace Thornvey.Level;

/// <summary>The bear's breeding place; a first visit stores it locked.</summary>
public sealed class BreedManagerBear() : BearPlace(Key, GameManagerBear.BreedSlot)
{
    public const string Key = "BreedUnlockedBear";

    [Required] public GameObject realModel;
    [Required] public GameObject transModel;

    protected override void StartPouring() => playerSecondSensorBear.GivePowerForBreed(powerPlace);
    protected override void ShowOpen(bool restoring) => OpenBuilt(zoneParticle, realModel, transModel);
    /// <summary>
    /// A missing entry is written as 0 and reads as locked; a stored 1 reads as open.
    /// </summary>
    protected override bool IsStoredUnlocked() => StoredOrLocked(UnlockKey);

    public void BreedGetsUnlocked() => Unlock();
}
