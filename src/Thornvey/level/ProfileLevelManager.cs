namespace Thornvey.Level;

/// <summary>
/// What the lion and crocodile managers share beyond the common core: the tutorial flag, the unlock slots, the
/// experience profile, the ostrich and buffalo meat kinds of the map extension, and the level purchases.
/// </summary>
public abstract partial class ProfileLevelManager : LevelManagerBase
{
    public bool tutorial;
    /// <summary>The tutorial's hint at the first grown child was given.</summary>

    // ---- unlock slots (index = slot) ----
    public List<int> unlockAmounts = new();
    public List<int> unlockCosts = new();
    public List<Text> unlockAmountTexts = new();

    // ---- experience profile ----
    public int currentMaxXP = 100;
    /// <summary>Entry L-1: the XP that completes level L.</summary>
    [Required(1)] public List<int> allMaxXP = new();
    /// <summary>Entry L-1: the badge of level L.</summary>
    [Required(1)] public List<GameObject> profileIcons = new();
    [Required] public Text xpAmountText;
    [Required] public Text profileLevelText;
    [Required] public Image xpLine;

    // ---- meat kinds 2 and 3, switched on by the extension ----
    public GameObject? ostriches, ostrichMeatUI, ostrichGrowManager;
    public GameObject? buffalos, buffaloMeatUI, buffaloGrowManager;

    protected abstract int XpAmount { get; set; }
    protected abstract int ProfileLevel { get; set; }
    /// <summary>"Lion" or "Croc": the suffix of the profile keys.</summary>
    protected abstract string ProfileSuffix { get; }
    /// <summary>The places of this level by slot: the name ties the place, its pouring sequence and its key together.</summary>
    public abstract IReadOnlyList<string> PlaceNames { get; }

    private string ProfileLevelKey => "profileLevel" + ProfileSuffix;
    private string XpKey => "xpAmount" + ProfileSuffix;

    // ---- profile ----

    public void LoadProfile()
    {
        int stored = Prefs.GetInt(ProfileLevelKey);
        int top = Math.Min(allMaxXP.Count, profileIcons.Count);
        int level = Math.Clamp(stored, 1, top);
        if (level != stored) Log.Warning($"Stored \"{ProfileLevelKey}\" is {stored}; using level {level} (1 to {top})");
        ProfileLevel = level;
        profileLevelText.text = "level " + Num(level);
        currentMaxXP = allMaxXP[level - 1];
        XpAmount = Prefs.GetInt(XpKey);
        xpAmountText.text = Num(XpAmount) + "/" + Num(currentMaxXP);
        xpLine.fillAmount = (float)XpAmount / currentMaxXP;
        profileIcons[level - 1].SetActive(true);
    }

    /// <summary>The labels keep their authored text until the first XP arrives.</summary>
    public void FirstProfileLogin()
    {
        ProfileLevel = 1;
        Prefs.SetInt(ProfileLevelKey, 1);
        currentMaxXP = allMaxXP[0];
        XpAmount = 0;
        Prefs.SetInt(XpKey, 0);
        profileIcons[0].SetActive(true);
    }

    // ---- slots ----

    protected override int SlotCount => unlockAmounts.Count;
    protected override int GetSlotAmount(int slot) => unlockAmounts[slot];
    protected override void SetSlotAmount(int slot, int amount) => unlockAmounts[slot] = amount;
    public override int SlotCost(int slot) => unlockCosts[slot];

    /// <summary>The slot of a place name, or -1 when the level has no such place.</summary>
    public int SlotOf(string placeName)
    {
        var names = PlaceNames;
        for (int i = 0; i < names.Count; i++)
            if (names[i] == placeName) return i;
        return -1;
    }

    /// <summary>The slot operation that the place's pouring sequence calls.</summary>
    public virtual string SlotOperation(int slot) => "UpdatePowerLossFor" + PlaceNames[slot];

    /// <summary>Stores slot n's amount and flushes; the place calls it when the player leaves before it is paid.</summary>
    public void SaveUnlockAmount(int n) => SaveSlot(n);

    protected void LoadSlots()
    {
        for (int i = 0; i < unlockAmounts.Count; i++)
        {
            unlockAmounts[i] = LoadSlotAmount(i);
            ShowSlot(i);
        }
    }

    protected void FirstRunSlots()
    {
        for (int i = 0; i < unlockAmounts.Count; i++)
        {
            unlockAmounts[i] = 0;
            Prefs.SetInt(SlotKey(i), 0);
            ShowSlot(i);
        }
    }

    protected override void ShowSlot(int i) => unlockAmountTexts[i].text = Num(unlockAmounts[i]) + "/" + Num(unlockCosts[i]);

    protected void RestoreMeatKinds(int level)
    {
        if (level >= 1) SwitchOn(ostriches, ostrichMeatUI, ostrichGrowManager);
        if (level >= 2) SwitchOn(buffalos, buffaloMeatUI, buffaloGrowManager);
    }

    // ---- level purchases ----

    /// <summary>A paid level: the flag is flushed by the power save that follows.</summary>
    protected bool BuyLevel(int cost, GameObject payButtons, GameObject playButton, string flagKey, GameObject? handTut = null)
    {
        if (!HasPowerFor(cost)) return false;
        handTut?.SetActive(false);
        ShowLevelAsBought(payButtons, playButton, flagKey);
        PlayerGivesPower(cost, false);
        return true;
    }

    protected override void Validate(SceneValidator v)
    {
        if (unlockCosts.Count < unlockAmounts.Count)
            v.Fail(this, nameof(unlockCosts), $"has {unlockCosts.Count} entries for {unlockAmounts.Count} slots");
        v.RequireCount(this, nameof(unlockAmountTexts), unlockAmountTexts, unlockAmounts.Count);
        if (unlockAmounts.Count > PlaceNames.Count)
            v.Fail(this, nameof(unlockAmounts), $"has {unlockAmounts.Count} slots; this level has {PlaceNames.Count} places");
        for (int i = 0; i < allMaxXP.Count; i++)
            if (allMaxXP[i] <= 0) v.Fail(this, $"{nameof(allMaxXP)}[{i}]", "must be above 0");
    }
}
