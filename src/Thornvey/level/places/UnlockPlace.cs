using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>
/// A place of the map bought with power by standing in it: the player's attack trigger entering starts the
/// interaction sensor's flow into the place's slot, leaving stops it and stores the slot, and the slot operation
/// that fills the slot unlocks the place. An unlocked place stores its key, shows what it opened and switches its
/// own object off; at the next load the key restores it the same way.
/// </summary>
public abstract class UnlockPlace : Component
{
    public const string PlayerAttackerTag = AnimalChoser.PlayerAttackerTag;

    public bool isUnlocked;
    /// <summary>Where the poured power icons fly to.</summary>
    [Required] public Transform powerPlace;
    /// <summary>The burst shown once at the unlock.</summary>
    public GameObject? unlockParticle;
    /// <summary>The glow that stays on the opened place.</summary>
    public GameObject? zoneParticle;
    /// <summary>The mission the scene has this place's unlock report, when its code reports none.</summary>
    public MissionReport? missionReport;

    // The player stands in the trigger; seen again at the last physics step.
    private bool playerInside, playerSeen;

    protected abstract LevelManagerBase Manager { get; }
    /// <summary>The interaction sensor the power flows through.</summary>
    protected abstract PlayerSecondSensorBase Pourer { get; }
    internal abstract int SlotIndex { get; }
    protected abstract string UnlockKey { get; }
    protected abstract void StartPouring();
    protected abstract void SaveSlot();
    /// <summary>The open look, at the restore and at the unlock.</summary>
    protected abstract void ShowOpen(bool restoring);
    /// <summary>What the unlock adds to the open look.</summary>
    protected virtual void ShowUnlockOnly() => unlockParticle?.SetActive(true);
    /// <summary>The mission report and the camera cut, for the places that have them.</summary>
    protected virtual void ReportAndShow() { }
    protected virtual void AfterExit() { }
    /// <summary>The slot operation found the slot full: the place's own unlock operation.</summary>
    internal abstract void SlotIsFull();

    protected override void Awake()
    {
        Manager.RegisterPlace(SlotIndex, this);
        if (!IsStoredUnlocked()) return;
        isUnlocked = true;
        ShowOpen(restoring: true);
        gameObject.SetActive(false);
    }

    protected virtual bool IsStoredUnlocked() => Prefs.GetInt(UnlockKey) > 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isUnlocked || !other.CompareTag(PlayerAttackerTag)) return;
        playerInside = playerSeen = true;
        StartPouring();
    }

    /// <summary>
    /// Power that comes in while the animal stands in the place (a grown child's delivery, a reward) flows on into
    /// it once the earlier flow ran dry, without stepping out and back. A reward still counting up is waited for,
    /// so it starts one flow, not one per point; an empty counter asks nothing again.
    /// </summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(PlayerAttackerTag)) return;
        playerSeen = true;
        if (playerInside && !isUnlocked && !Pourer.givingPower && !Pourer.collectingPower && Manager.PowerAmount > 0) StartPouring();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(PlayerAttackerTag)) return;
        Leave();
    }

    /// <summary>
    /// The player's trigger switched off inside the place ends the contact without an exit; the place treats it
    /// as leaving, so the flow stops and the slot is stored instead of pouring on with nobody there.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (!playerInside) return;
        if (!playerSeen) Leave();
        playerSeen = false;
    }

    private void Leave()
    {
        playerInside = false;
        if (isUnlocked) return;
        Pourer.StopGivingPower();
        SaveSlot();
        AfterExit();
    }

    /// <summary>The unlock: open look, burst, mission and camera, key stored and flushed, sound, own object off.</summary>
    protected void Unlock()
    {
        isUnlocked = true;
        playerInside = false;
        ShowOpen(restoring: false);
        ShowUnlockOnly();
        ReportAndShow();
        missionReport?.Report();
        Prefs.SetInt(UnlockKey, 1);
        Prefs.Save();
        Manager.MakeAppearSound();
        gameObject.SetActive(false);
    }

    protected static void Swap(GameObject on, GameObject off)
    {
        on.SetActive(true);
        off.SetActive(false);
    }

    protected static void SwitchOn(params GameObject?[] objects)
    {
        foreach (var o in objects) o?.SetActive(true);
    }

    protected static void SwitchOff(params GameObject?[] objects)
    {
        foreach (var o in objects) o?.SetActive(false);
    }

    /// <summary>The stone's look: the glow on, the stone in its real material.</summary>
    protected static void OpenStone(GameObject? zone, Renderer stone, Material real)
    {
        zone?.SetActive(true);
        stone.material = real;
    }

    /// <summary>A guardian post: its stone goes and the guardian comes.</summary>
    protected static void OpenPost(Renderer stone, GameObject? guardian)
    {
        stone.enabled = false;
        guardian?.SetActive(true);
    }

    /// <summary>A built place: the glow on, the real model in place of the ghost.</summary>
    protected static void OpenBuilt(GameObject? zone, GameObject real, GameObject ghost)
    {
        zone?.SetActive(true);
        Swap(real, ghost);
    }
}
