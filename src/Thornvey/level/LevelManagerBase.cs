using System.Globalization;
using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Level;

/// <summary>
/// What the three level managers share: the power ledger, the 2 s popups with their single guard, the power
/// sounds, gems, the sister-scene power credit, the restart after death, the creation step's skeleton and the
/// scene-independent part of the map-extension restore. Each variant names its own fields (power, credit,
/// player controller) and keys; the accessors below tie them to this logic.
/// </summary>
public abstract partial class LevelManagerBase : Component
{
    public const string GemKey = "gemAmount";
    public const string LevelNumberKey = "LevelNumber";
    public const string PowerLostTrigger = "PowerLost";
    // Level-unlock flags, shared by all level scenes.
    public const string CrocLevelKey = "CrocLevelIsUnlocked";
    public const string BearLevelKey = "BearLevelIsUnlocked";
    public const string LionLevelKey = "LionLevelIsUnlocked";
    /// <summary>The shrine tree's emission switch, as the shader names it.</summary>
    public const string TreeOnShrineFloat = "Vector1_d0a06acdc9684a7eaf3fbd33a30fde97";

    // ---- power ledger ----
    public int deathCost = 100;
    public bool gameIsRunning;
    public bool somethingIsShowing;
    public float soundDelta;
    public float testingTime = 0.1f;
    public int currentScene, currentLevel;
    public readonly WaitForSeconds twoSecondDelay = new(2f);
    [Required] public Text powerAmountText;
    [Required] public Animator powerConAnimator;
    [Required] public GameObject noPowerPanel;
    [Required] public GameObject comingSoonPanel;
    [Required] public GameObject joystickCanvas;
    [Required] public AudioSource audioSource;
    /// <summary>0 power, 1 unlock-appear, 2 moving.</summary>
    [Required(3)] public List<AudioClip> audioClips = new();
    public CamCam? camCam;
    public Transform? cameraT;

    // ---- gems and the sister-scene credit ----
    public int gemAmount;
    [Required] public Text gemAmountText;
    [Required] public Text addingPowerText;
    [Required] public GameObject claimPowerButton;

    // ---- children: what the load restores ----
    public int childCost = 50;
    public int childLevelCost = 1;
    public int grownChildCount;
    public bool growingChild;
    [Required] public Text childCostText;

    // ---- map extension: what the load restores ----
    /// <summary>Entry L shows at extension level L (0 to 2); none at 3.</summary>
    [Required(3)] public List<GameObject> panelForLevels = new();
    public GameObject? animalChooser;
    // Groups of later issues (creatures, places); each is switched on when set.
    public Transform? extendShrineArc;
    public List<Transform> hugePreysT = new();
    public GameObject? huntermans, preyDangers, vultures, dangerFighter;
    public GameObject? shrineWithOldMat, shrineWithNewMat, shrineZone;
    public Material? treeOnShrineMat;

    // ---- what each variant supplies ----
    /// <summary>The variant's power field (<c>powerAmount</c>, <c>powerAmountCroc</c>, <c>powerAmountBear</c>).</summary>
    protected abstract int Power { get; set; }
    /// <summary>The variant's credit field (<c>addingPowerLion</c>, <c>addingPowerCroc</c>, <c>addingPowerBear</c>).</summary>
    protected abstract int Credit { get; set; }
    /// <summary>The player's power, as creatures that price something in it read it.</summary>
    public int PowerAmount => Power;
    /// <summary>"", "Croc" or "Bear": the suffix of most of the variant's keys.</summary>
    protected abstract string KeySuffix { get; }
    /// <summary>"Lion", "Croc" or "Bear": the suffix of the credit key.</summary>
    protected abstract string CreditSuffix { get; }
    protected abstract int FirstRunPower { get; }
    /// <summary>The lion guards the coming-soon popup; the crocodile and the bear show it regardless.</summary>
    protected abstract bool ComingSoonIsGuarded { get; }
    protected abstract void ResetPlayer();
    /// <summary>Restores everything stored for this level (its key exists).</summary>
    public abstract void LoadEverything();
    /// <summary>Writes the first-run values (its key is missing).</summary>
    public abstract void FirstLogin();

    public string PowerKey => "PowerAmount" + KeySuffix;
    public string CreditKey => "addingPower" + CreditSuffix;

    // ---- unlock slots: what each variant keeps them in ----
    protected abstract int SlotCount { get; }
    protected abstract string SlotKey(int slot);
    protected abstract int GetSlotAmount(int slot);
    protected abstract void SetSlotAmount(int slot, int amount);
    public abstract int SlotCost(int slot);
    /// <summary>The slot's label: amount, "/" and cost.</summary>
    protected abstract void ShowSlot(int slot);
    /// <summary>The player's interaction sensor (it pours into the slots and pays at the shop); the scene's own when none is set.</summary>
    protected abstract PlayerSecondSensorBase? InteractionSensor { get; }
    /// <summary>Ends the interaction sensor's flow (its <c>StopGivingPower</c>).</summary>
    private void StopPouringSensor() => InteractionSensor?.StopGivingPower();
    /// <summary>The interaction sensor is pouring: its flow is on and its sequence still runs.</summary>
    private bool PouringIsLive => InteractionSensor is { IsPouring: true };

    // ---- creation ----

    protected override void Awake()
    {
        Time.targetFrameRate = 60;
        // Objects authored after the manager are not switched on yet while it is created.
        camCam = FindObjectOfType<CamCam>(includeInactive: true);
        cameraT = FindObjectsOfType<Camera>(includeInactive: true).FirstOrDefault(c => c.CompareTag("MainCamera"))?.transform;
        gameIsRunning = true;
        if (Prefs.HasKey(PowerKey)) LoadEverything();
        else FirstLogin();
        if (Prefs.HasKey(GemKey))
        {
            gemAmount = Prefs.GetInt(GemKey);
            gemAmountText.text = Num(gemAmount);
        }
        if (Prefs.HasKey(CreditKey))
        {
            Credit = Prefs.GetInt(CreditKey);
            if (Credit > 0)
            {
                addingPowerText.text = "+" + Num(Credit);
                claimPowerButton.SetActive(true);
            }
        }
    }

    protected override void Start()
    {
        currentScene = SceneManager.ActiveBuildIndex;
        currentLevel = currentScene;
    }

    /// <summary>The stored power, never below 0 (a hand-edited store must not start the level in debt).</summary>
    protected void LoadPower()
    {
        int stored = Prefs.GetInt(PowerKey);
        Power = Math.Max(0, stored);
        if (stored < 0)
        {
            Log.Warning($"Stored \"{PowerKey}\" is {stored}; starting from 0 power");
            // Mended in the store too, so the debt does not come back with the next load.
            Prefs.SetInt(PowerKey, Power);
        }
        ShowPower();
    }

    protected void FirstRunPowerAndChildren()
    {
        Power = FirstRunPower;
        Prefs.SetInt(PowerKey, Power);
        ShowPower();
        foreach (var key in new[] { "ChildCount", "ChildIndex", "FirstChildEatenCount" }) Prefs.SetInt(key + KeySuffix, 0);
        childLevelCost = 1;
        Prefs.SetInt("ChildLevelCost" + KeySuffix, 1);
        grownChildCount = 0;
        Prefs.SetInt("GrownChildCount" + KeySuffix, 0);
    }

    /// <summary>The child's price from the stored step: (step 2, step 3, beyond); 50 otherwise.</summary>
    protected void LoadChildCost(int atTwo, int atThree, int beyond)
    {
        childLevelCost = Prefs.GetInt("ChildLevelCost" + KeySuffix);
        childCost = childLevelCost switch
        {
            2 => atTwo,
            3 => atThree,
            > 3 => beyond,
            _ => childCost,
        };
        childCostText.text = Num(childCost);
    }

    protected void StoreFirstKillFlags(params string[] preyNames)
    {
        foreach (var prey in preyNames) Prefs.SetInt(prey + "BigBonus" + KeySuffix, 0);
    }

    /// <summary>First run: extension level 0 stored, its panel shown.</summary>
    protected void FirstRunExtension()
    {
        Prefs.SetInt("ExtendShrineLevel" + KeySuffix, 0);
        panelForLevels[0].SetActive(true);
    }

    /// <summary>The stored extension level, clamped to 0..3 (a wrong value would index past the panels).</summary>
    protected int LoadExtensionLevel()
    {
        string key = "ExtendShrineLevel" + KeySuffix;
        int stored = Prefs.GetInt(key);
        int level = Math.Clamp(stored, 0, 3);
        if (level != stored) Log.Warning($"Stored \"{key}\" is {stored}; using {level}");
        return level;
    }

    /// <summary>
    /// Brings the scene to extension level L: the level panel, then cumulatively the groups every variant
    /// shares. The variant adds its own groups (meat kinds, pond, tribes, the chooser zone).
    /// </summary>
    protected void RestoreExtension(int level)
    {
        foreach (var p in panelForLevels) p.SetActive(false);
        if (level <= 2) panelForLevels[level].SetActive(true);
        if (level >= 1)
        {
            if (extendShrineArc is not null)
            {
                extendShrineArc.gameObject.SetActive(true);
                StartCoroutine(LowerArc(extendShrineArc));
            }
            SwitchOn(HugePrey(0), huntermans, preyDangers, vultures);
        }
        if (level >= 2)
        {
            SwitchOn(shrineWithNewMat, HugePrey(1), dangerFighter);
            shrineWithOldMat?.SetActive(false);
        }
        if (level >= 3)
        {
            SwitchOn(HugePrey(2));
            shrineZone?.SetActive(false);
            treeOnShrineMat?.SetFloat(TreeOnShrineFloat, 1f);
        }
        RestoreExtensionGroups(level);
    }

    protected abstract void RestoreExtensionGroups(int level);

    private GameObject? HugePrey(int i) => i < hugePreysT.Count ? hugePreysT[i]?.gameObject : null;

    protected static void SwitchOn(params GameObject?[] objects)
    {
        foreach (var o in objects) o?.SetActive(true);
    }

    /// <summary>The shrine arc settles to local height 0 over 0.1 s.</summary>
    private IEnumerator LowerArc(Transform arc)
    {
        var from = arc.localPosition;
        var to = new Vector3(from.X, 0f, from.Z);
        for (float t = 0; t < 0.1f; t += Time.deltaTime)
        {
            arc.localPosition = MathX.Lerp(from, to, t / 0.1f);
            yield return null;
        }
        arc.localPosition = to;
    }

    // ---- power ledger ----

    protected void ShowPower() => powerAmountText.text = Num(Power);

    public void PlayerRecivePower(int amount)
    {
        Power = Amounts.Add(Power, amount);
        ShowPower();
        SavePower();
    }

    /// <summary>Takes power only when there is enough; otherwise nothing at all happens (callers test first).</summary>
    public void PlayerGivesPower(int amount, bool warning)
    {
        if (Power < amount) return;
        Power -= amount;
        ShowPower();
        if (warning) powerConAnimator.SetTrigger(PowerLostTrigger);
        SavePower();
    }

    /// <summary>One step of a power run; the run saves once at its end.</summary>
    public void AddOneToPowerAmount()
    {
        Power = Amounts.Add(Power, 1);
        ShowPower();
        MakePowerSound(0.1f);
    }

    /// <summary>A two-power step (large prizes count two per step).</summary>
    protected void AddTwoPower()
    {
        Power = Amounts.Add(Power, 2);
        ShowPower();
        MakePowerSound(0.1f);
    }

    /// <summary>Stores the power together with the slot a pouring run has changed, so the two always add up.</summary>
    public void SavePower()
    {
        Prefs.SetInt(PowerKey, Power);
        StoreUnsavedSlot();
        Prefs.Save();
    }

    public void SetPowerForArrow(int amount)
    {
        Power = amount;
        ShowPower();
        SavePower();
    }

    public void ReducePowerForDeath()
    {
        if (Power < deathCost) return;
        Power = Math.Max(0, Power - deathCost);
        ShowPower();
        SavePower();
        powerConAnimator.SetTrigger(PowerLostTrigger);
    }

    public void ResetTheGame()
    {
        gameIsRunning = true;
        joystickCanvas.SetActive(true);
        ResetPlayer();
        ReducePowerForDeath();
    }

    public void GameIsStarted()
    {
        gameIsRunning = true;
        joystickCanvas.SetActive(true);
    }

    // ---- popups ----

    /// <summary>Started by the caller: the no-power popup for 2 s, unless a guarded popup already shows.</summary>
    public IEnumerator NoPowerPanelAppear() => GuardedPopup(noPowerPanel);

    public void ComingSoonPanelInButton() => StartCoroutine(ComingSoonPanelAppear());

    public IEnumerator ComingSoonPanelAppear()
        => ComingSoonIsGuarded ? GuardedPopup(comingSoonPanel) : ShowForTwoSeconds(comingSoonPanel);

    /// <summary>One guarded popup at a time: a request while one shows is dropped, not queued, and does not extend it.</summary>
    protected IEnumerator GuardedPopup(GameObject panel)
    {
        if (somethingIsShowing) yield break;
        panel.SetActive(true);
        somethingIsShowing = true;
        yield return twoSecondDelay;
        panel.SetActive(false);
        somethingIsShowing = false;
    }

    private IEnumerator ShowForTwoSeconds(GameObject panel)
    {
        panel.SetActive(true);
        yield return twoSecondDelay;
        panel.SetActive(false);
    }

    // ---- sounds ----

    /// <summary>Plays the power clip at most once per <paramref name="theTime"/> of frames; counts down only when called.</summary>
    public void MakePowerSound(float theTime) => CountdownSound(0, theTime);

    public void MakeMovingSound(float unused) => CountdownSound(2, testingTime);

    public void MakeAppearSound() => audioSource.PlayOneShot(audioClips[1]);

    private void CountdownSound(int clip, float rearm)
    {
        soundDelta -= Time.deltaTime;
        if (soundDelta >= 0) return;
        audioSource.PlayOneShot(audioClips[clip]);
        soundDelta = rearm;
    }

    // ---- gems and the credit ----

    public void ChangeGemAmount(int n)
    {
        gemAmount = Amounts.Add(gemAmount, n);
        gemAmountText.text = Num(gemAmount);
        SaveGemAmount();
    }

    /// <summary>Written without a flush; the next flushed write carries it.</summary>
    public void SaveGemAmount() => Prefs.SetInt(GemKey, gemAmount);

    /// <summary>Collects the power bought for this level in another level's shop.</summary>
    public void ClaimAddingPower()
    {
        claimPowerButton.SetActive(false);
        Power = Amounts.Add(Power, Credit);
        ShowPower();
        Prefs.SetInt(PowerKey, Power);
        StoreUnsavedSlot();
        Credit = 0;
        Prefs.SetInt(CreditKey, 0);
        Prefs.Save();
    }

    // ---- unlock slots ----

    private readonly Dictionary<int, UnlockPlace> places = new();
    /// <summary>The slot a pouring run has changed since it was last stored, or -1.</summary>
    private int unsavedSlot = -1;

    /// <summary>A place of this level tells which slot it pays into; the slot operation unlocks it when full.</summary>
    internal void RegisterPlace(int slot, UnlockPlace place)
    {
        if (slot < 0 || slot >= SlotCount)
        {
            Log.Error($"{GetType().Name}: place '{place.gameObject.Path}' has no unlock slot (slot {slot} of {SlotCount})");
            return;
        }
        if (places.TryGetValue(slot, out var other) && other != place)
            Log.Error($"{GetType().Name}: places '{other.gameObject.Path}' and '{place.gameObject.Path}' share slot {slot}; the last one keeps it");
        places[slot] = place;
    }

    internal UnlockPlace? PlaceIn(int slot) => places.GetValueOrDefault(slot);

    /// <summary>
    /// One step of a pouring run: one power moves into the slot unless there is no power or the slot is full.
    /// The step that fills the slot stops the sensor and unlocks the place. A slot found full while its place is
    /// still locked (a cost lowered since the amount was stored) unlocks it too, instead of taking power forever.
    /// </summary>
    protected void PourInto(int slot)
    {
        if (Power <= 0) return;
        int amount = GetSlotAmount(slot), cost = SlotCost(slot);
        if (amount >= cost)
        {
            if (PlaceIn(slot) is { isUnlocked: false }) SlotIsFull(slot);
            return;
        }
        Power -= 1;
        ShowPower();
        SetSlotAmount(slot, amount + 1);
        ShowSlot(slot);
        if (unsavedSlot >= 0 && unsavedSlot != slot) StoreSlot(unsavedSlot);
        unsavedSlot = slot;
        if (amount + 1 >= cost) SlotIsFull(slot);
    }

    private void SlotIsFull(int slot)
    {
        StopPouringSensor();
        if (PlaceIn(slot) is { } place) place.SlotIsFull();
        else Log.Error($"{GetType().Name}: slot {slot} is full but no place of this scene pays into it");
    }

    /// <summary>Writes one slot's amount (flushed by the caller).</summary>
    private void StoreSlot(int slot)
    {
        Prefs.SetInt(SlotKey(slot), GetSlotAmount(slot));
        if (unsavedSlot == slot) unsavedSlot = -1;
    }

    private void StoreUnsavedSlot()
    {
        if (unsavedSlot >= 0) StoreSlot(unsavedSlot);
    }

    /// <summary>Stores one slot and flushes (a place the player leaves before it is paid).</summary>
    protected internal void SaveSlot(int slot)
    {
        if (slot < 0 || slot >= SlotCount)
        {
            Log.Error($"{GetType().Name}: no unlock slot {slot} to save (the level has {SlotCount})");
            return;
        }
        StoreSlot(slot);
        Prefs.Save();
    }

    /// <summary>A stored slot amount kept within 0..cost, so a hand-edited store cannot break the slot.</summary>
    protected int LoadSlotAmount(int slot)
    {
        string key = SlotKey(slot);
        int stored = Prefs.GetInt(key);
        int amount = Math.Clamp(stored, 0, Math.Max(0, SlotCost(slot)));
        if (amount != stored) Log.Warning($"Stored \"{key}\" is {stored}; using {amount} (cost {SlotCost(slot)})");
        return amount;
    }

    /// <summary>
    /// A pouring run that ended without its own save (the sensor switched off, the animal dead) is saved here,
    /// at the end of the frame it ended in: the poured power is never lost from both the counter and the slot.
    /// </summary>
    protected override void LateUpdate()
    {
        if (unsavedSlot >= 0 && !PouringIsLive) SavePower();
    }

    // ---- level choice ----

    /// <summary>Stores and opens another level scene; the level already loaded, or a scene that is not a level, does nothing.</summary>
    protected void SwitchToLevel(int levelNumber)
    {
        if (!IsLevelScene(levelNumber))
        {
            Log.Error($"{GetType().Name}: build index {levelNumber} is not a level scene (1 to 3); staying here");
            return;
        }
        if (levelNumber == currentLevel) return;
        currentLevel = levelNumber;
        Prefs.SetInt(LevelNumberKey, levelNumber);
        Prefs.Save();
        SceneManager.LoadScene(levelNumber);
    }

    public static bool IsLevelScene(int buildIndex) => buildIndex is SceneCatalog.CrocMain or SceneCatalog.Lion or SceneCatalog.Bear;

    /// <summary>A paid level purchase: too little power shows the no-power popup and changes nothing.</summary>
    protected bool HasPowerFor(int cost)
    {
        if (Power >= cost) return true;
        StartCoroutine(NoPowerPanelAppear());
        return false;
    }

    /// <summary>Opens a bought level: the play button replaces the pay buttons and the shared flag is stored.</summary>
    protected void ShowLevelAsBought(GameObject payButtons, GameObject playButton, string flagKey)
    {
        payButtons.SetActive(false);
        playButton.SetActive(true);
        Prefs.SetInt(flagKey, 1);
    }

    /// <summary>The reward for a watched ad is saved at once, so closing the game cannot lose it.</summary>
    protected void GrantLevelForReward(GameObject payButtons, GameObject playButton, string flagKey)
    {
        ShowLevelAsBought(payButtons, playButton, flagKey);
        Prefs.Save();
    }

    protected void RestoreLevelFlag(string flagKey, GameObject payButtons, GameObject playButton)
    {
        if (Prefs.GetInt(flagKey) <= 0) return;
        payButtons.SetActive(false);
        playButton.SetActive(true);
    }

    // ---- checks ----

    protected static void RequireSet(SceneValidator v, Component owner, string field, object? value)
    {
        if (value is null) v.Fail(owner, field, "is not set");
    }

    protected static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
