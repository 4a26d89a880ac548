using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>
/// A lion or crocodile place: its <see cref="placeName"/> names the sensor's pouring sequence, the manager's slot
/// and slot operation, and the stored key. The scene load checks that all three exist.
/// </summary>
public abstract class NamedPlace(string expectedName) : UnlockPlace
{
    [Required] public string placeName = "";

    protected abstract ProfileLevelManager Slots { get; }
    /// <summary>The interaction sensor whose pouring sequences are named after the places.</summary>
    protected abstract ZebraKindSensor Sensor { get; }
    /// <summary>The name this kind of place carries in the level's place table.</summary>
    protected string ExpectedName => expectedName;
    internal string TableName => ExpectedName;
    /// <summary>"UnlockedLion" or "UnlockedCroc".</summary>
    protected abstract string KeySuffix { get; }

    protected override LevelManagerBase Manager => Slots;
    protected override PlayerSecondSensorBase Pourer => Sensor;
    protected override void StartPouring() => Sensor.GivePowerToUnlock(powerPlace, placeName);
    internal override int SlotIndex => Slots.SlotOf(placeName);
    protected override string UnlockKey => placeName + KeySuffix;
    protected override void SaveSlot() => Slots.SaveUnlockAmount(SlotIndex);

    public virtual void PlaceGetsUnlocked() => Unlock();
    internal override void SlotIsFull() => PlaceGetsUnlocked();

    protected override void Validate(SceneValidator v)
    {
        if (placeName.Length == 0) return;
        if (placeName != ExpectedName)
        {
            v.Fail(this, nameof(placeName), $"is \"{placeName}\"; a {GetType().Name} is \"{ExpectedName}\"");
            return;
        }
        if (Slots is { } m)
        {
            int slot = m.SlotOf(placeName);
            if (slot < 0) v.Fail(this, nameof(placeName), $"\"{placeName}\" is not a place of {m.GetType().Name}");
            else if (slot >= m.unlockAmounts.Count) v.Fail(this, nameof(placeName), $"slot {slot} is past the manager's {m.unlockAmounts.Count} slots");
            else v.RequireMethod(this, nameof(placeName), m, m.SlotOperation(slot));
        }
        if (Sensor is { } s) v.RequireSequence(this, nameof(placeName), s, Pouring.SequencePrefix + placeName);
    }
}
