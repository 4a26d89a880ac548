using System.Globalization;

namespace Thornvey.Player;

/// <summary>
/// The animal's lasting stats, shared by the three controllers: health, the maximums of health and energy with
/// their levels, the speed level, the damage with its window of damage effects and the body's scale. They are
/// restored when the controller is created (the first-run defaults written when the animal's "Health" key is
/// missing) and raised by the four upgrades the pay buttons buy. Each animal's stats file gives its key suffix,
/// steps and reports.
/// </summary>
public abstract partial class PlayerMovement
{
    public const string MaxLevelLabel = "Lvl. Max";
    /// <summary>A stored health below this loads as a full bar (the game was closed while the animal lay dead).</summary>
    public const float DeadHealthLine = 0.05f;
    public const int DamageWindowSize = 4;
    /// <summary>Strength levels when no interaction sensor says otherwise.</summary>
    public const int DefaultStrengthLevels = 10;
    // What a rage adds. An upgrade bought during a rage stores the raised values, so each upgrade may carry
    // one rage's gain into the saved game; the checks at load allow that much and no more.
    public const float RageScaleHeadroom = 0.195f;
    public const float RageMaximumHeadroom = 180f;
    public const int RageDamageHeadroom = 75;

    public int speedLevel = 1;
    public int maxSpeedLevel = 10;
    public float upgradeSpeedAmount = 0.25f;
    public int healthLevel = 1;
    public int energyLevel = 1;
    /// <summary>Maximum health or energy by level: entry i is the maximum at level i + 1; its size is the level cap.</summary>
    public List<int> maxHealthOrEnergyCosts = new() { 120, 140, 160, 185, 210, 240, 280, 320, 370, 420 };
    public float playerScale = 1f;
    public Text? speedLevelText, healthLevelText, energyLevelText;
    public GameObject? speedPayButtons, healthPayButtons, energyPayButtons;

    // ---- what each animal supplies ----
    /// <summary>"", "Croc" or "Bear", appended to every stat key.</summary>
    protected abstract string StatsSuffix { get; }
    protected abstract float FirstRunScale { get; }
    protected abstract float StrengthScaleStep { get; }
    protected abstract int StrengthDamageStep { get; }
    private ref int DamageStat => ref playerDamage;
    private ref int DamageWindowIndex => ref damageParticleIndex;
    private ref int DamageWindowMin => ref damageParticleMinIdex;
    private ref int DamageWindowMax => ref damageParticleMaxIndex;
    /// <summary>How many damage effects the attacks can show; the window is kept inside it.</summary>
    private int DamageEffectCount => damageParticles.Count;
    public virtual int HealthLevelCap => maxHealthOrEnergyCosts.Count;
    public virtual int EnergyLevelCap => maxHealthOrEnergyCosts.Count;
    /// <summary>The maximum that one upgrade from <paramref name="level"/> gives (the ladder, unless the animal says otherwise).</summary>
    protected virtual float NextMaximum(int level, float current) => maxHealthOrEnergyCosts[level];
    /// <summary>Whether the stored health is read at creation (the crocodile's side scene starts full).</summary>
    protected virtual bool RestoresHealth => true;
    protected virtual void AfterScaleRestored() { }
    protected virtual void AfterStrengthUpgrade() { }
    /// <summary>Mission or milestone reports of a health upgrade, before it is saved; <paramref name="level"/> is the new level.</summary>
    protected virtual void HealthUpgradeReport(int level) { }

    private string StatKey(string name) => name + StatsSuffix;

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    public static string LevelLabel(int level) => "Lvl. " + Num(level);

    /// <summary>"Lvl. n", or "Lvl. Max" with the pay buttons hidden once the level reaches its cap.</summary>
    private static void ShowLevel(Text? label, GameObject? payButtons, int level, int cap)
    {
        bool max = level >= cap;
        if (label is not null) label.text = max ? MaxLevelLabel : LevelLabel(level);
        if (max) payButtons?.SetActive(false);
    }

    // ---- restore ----

    /// <summary>Runs when the controller is created, before it looks up its parts.</summary>
    protected void RestoreStats()
    {
        if (Prefs.HasKey(HealthKey)) LoadStats();
        else FirstRunStats();
    }

    private void LoadStats()
    {
        healthAmount = RestoresHealth ? StoredHealth() : 1f;
        currentHealthAmount = healthAmount;
        Fill(redLine, healthAmount);
        healthLevel = StoredLevel("HealthLevel", HealthLevelCap);
        maxHealth = StoredMaximum("MaxHealth", healthLevel);
        Fill(healthLineImage, healthAmount);
        ShowHealthNumber();
        ShowLevel(healthLevelText, healthPayButtons, healthLevel, HealthLevelCap);

        energyLevel = StoredLevel("EnergyLevel", EnergyLevelCap);
        maxEnergy = StoredMaximum("MaxEnergy", energyLevel);
        ShowEnergyNumber();
        ShowLevel(energyLevelText, energyPayButtons, energyLevel, EnergyLevelCap);

        speedLevel = StoredLevel("SpeedLevel", maxSpeedLevel);
        maxSpeed += upgradeSpeedAmount * (speedLevel - 1);
        ShowLevel(speedLevelText, speedPayButtons, speedLevel, maxSpeedLevel);

        DamageStat = StoredInRange("PlayerDamage", DamageStat, DamageStat + (StrengthDamageStep + RageDamageHeadroom) * StrengthSteps);
        int min = StoredAtLeast("DamageParticleMinIdex", 0);
        int top = Math.Max(0, DamageEffectCount - DamageWindowSize);
        if (min > top)
        {
            Log.Warning($"Stored \"{StatKey("DamageParticleMinIdex")}\" {Num(min)} is past the {Num(DamageEffectCount)} damage effects; using {Num(top)}");
            min = top;
        }
        SetDamageWindow(min);

        float scale = Prefs.GetFloat(StatKey("PlayerScale"));
        // A body far outside what strength can grow breaks the physics shapes and the ground fitting.
        float topScale = FirstRunScale + (StrengthScaleStep + RageScaleHeadroom) * StrengthSteps;
        if (!(scale >= FirstRunScale - ScaleSlack && scale <= topScale + ScaleSlack))
        {
            Log.Warning($"Stored \"{StatKey("PlayerScale")}\" is {scale.ToString(CultureInfo.InvariantCulture)}, outside {FirstRunScale.ToString(CultureInfo.InvariantCulture)}..{topScale.ToString(CultureInfo.InvariantCulture)}; using {FirstRunScale.ToString(CultureInfo.InvariantCulture)}");
            scale = FirstRunScale;
        }
        playerScale = scale;
        ApplyScale();
        AfterScaleRestored();
    }

    private float StoredHealth()
    {
        float h = Prefs.GetFloat(HealthKey);
        // NaN fails both tests and loads full too.
        return h >= DeadHealthLine ? MathF.Min(h, 1f) : 1f;
    }

    /// <summary>A stored level kept within 1..cap: a hand-edited store must not index past the ladder.</summary>
    private int StoredLevel(string name, int cap)
    {
        string key = StatKey(name);
        int stored = Prefs.GetInt(key, 1);
        int level = Math.Clamp(stored, 1, Math.Max(1, cap));
        if (level != stored) Log.Warning($"Stored \"{key}\" is {Num(stored)}; using {Num(level)}");
        return level;
    }

    private int StoredAtLeast(string name, int floor)
    {
        string key = StatKey(name);
        int stored = Prefs.GetInt(key, floor);
        if (stored >= floor) return stored;
        Log.Warning($"Stored \"{key}\" is {Num(stored)}; using {Num(floor)}");
        return floor;
    }

    /// <summary>Float rounding of many small strength steps.</summary>
    private const float ScaleSlack = 0.001f;

    /// <summary>Strength upgrades a body can have had: one per strength level above the first.</summary>
    private int StrengthSteps => Math.Max(0, (LifeSensor?.strengthMaxLevel ?? DefaultStrengthLevels) - 1);

    /// <summary>A stored value within what the upgrades can reach; anything else gives the first-run value.</summary>
    private int StoredInRange(string name, int firstRun, int top)
    {
        string key = StatKey(name);
        int stored = Prefs.GetInt(key, firstRun);
        if (stored >= firstRun && stored <= top) return stored;
        Log.Warning($"Stored \"{key}\" is {Num(stored)}, outside {Num(firstRun)}..{Num(top)}; using {Num(firstRun)}");
        return firstRun;
    }

    /// <summary>
    /// A stored maximum within what the ladder reaches (plus a rage's gain); a missing or broken one is rebuilt
    /// from the level, so the upgrades paid for are kept.
    /// </summary>
    private float StoredMaximum(string name, int level)
    {
        string key = StatKey(name);
        float stored = Prefs.GetFloat(key);
        int cap = Math.Max(HealthLevelCap, EnergyLevelCap);
        float low = MaximumAt(1), high = MaximumAt(cap) + RageMaximumHeadroom * Math.Max(1, cap - 1);
        if (stored >= low && stored <= high) return stored;
        float rebuilt = MaximumAt(level);
        Log.Warning($"Stored \"{key}\" is {stored.ToString(CultureInfo.InvariantCulture)}, outside {low.ToString(CultureInfo.InvariantCulture)}..{high.ToString(CultureInfo.InvariantCulture)}; using {rebuilt.ToString(CultureInfo.InvariantCulture)}");
        return rebuilt;
    }

    private float MaximumAt(int level)
    {
        float m = maxHealthOrEnergyCosts.Count > 0 ? maxHealthOrEnergyCosts[0] : 120f;
        for (int l = 1; l < level; l++) m = NextMaximum(l, m);
        return m;
    }

    /// <summary>First run: the defaults are used and written, then flushed. The bars and labels keep what the scene shows.</summary>
    private void FirstRunStats()
    {
        healthAmount = 1f;
        maxHealth = 120f;
        healthNumberInBar = 120;
        Prefs.SetFloat(HealthKey, 1f);
        Prefs.SetFloat(StatKey("MaxHealth"), 120f);
        healthLevel = 1;
        Prefs.SetInt(StatKey("HealthLevel"), 1);
        energyAmount = 1f;
        maxEnergy = 120f;
        energyNumberInBar = 120;
        Prefs.SetFloat(StatKey("MaxEnergy"), 120f);
        energyLevel = 1;
        Prefs.SetInt(StatKey("EnergyLevel"), 1);
        speedLevel = 1;
        Prefs.SetInt(StatKey("SpeedLevel"), 1);
        DamageStat = 50;
        Prefs.SetInt(StatKey("PlayerDamage"), 50);
        Prefs.SetInt(StatKey("DamageParticleMinIdex"), 0);
        SetDamageWindow(0);
        playerScale = FirstRunScale;
        ApplyScale();
        Prefs.SetFloat(StatKey("PlayerScale"), playerScale);
        Prefs.Save();
    }

    private void SetDamageWindow(int min)
    {
        DamageWindowMin = min;
        DamageWindowIndex = min;
        DamageWindowMax = min + DamageWindowSize - 1;
    }

    private void ApplyScale() => transform.localScale = new Vector3(playerScale, playerScale, playerScale);

    /// <summary>The controller's first frame hands its levels to the sensor's pay buttons.</summary>
    protected void HandLevelsToPayButtons()
    {
        if (LifeSensor is not { } sensor) return;
        sensor.SetPayButtonForSpeed(speedLevel);
        sensor.SetPayButtonForHealth(healthLevel);
        sensor.SetPayButtonForEnergy(energyLevel);
    }

    // ---- upgrades ----

    public void UpgradeSpeed()
    {
        if (speedLevel >= maxSpeedLevel)
        {
            Log.Warning($"Speed is at its top level {Num(maxSpeedLevel)}; no upgrade");
            return;
        }
        speedLevel++;
        // While exhausted the speed is halved and recovery doubles it: half a step now is a whole one then.
        maxSpeed += HeCanRun ? upgradeSpeedAmount : upgradeSpeedAmount * 0.5f;
        ShowLevel(speedLevelText, speedPayButtons, speedLevel, maxSpeedLevel);
        // Reaches storage with the next flush.
        Prefs.SetInt(StatKey("SpeedLevel"), speedLevel);
    }

    public void UpgradeStrength()
    {
        bool raging = LiftRage();
        playerScale += StrengthScaleStep;
        ApplyScale();
        UpdateNewDamage();
        Prefs.SetFloat(StatKey("PlayerScale"), playerScale);
        Prefs.Save();
        AfterStrengthUpgrade();
        ResumeRage(raging);
    }

    /// <summary>The damage step and the next window of damage effects; the caller flushes.</summary>
    public void UpdateNewDamage()
    {
        DamageStat += StrengthDamageStep;
        int min = DamageWindowMin + DamageWindowSize;
        if (min + DamageWindowSize > DamageEffectCount)
            Log.Warning($"The damage window {Num(min)}..{Num(min + DamageWindowSize - 1)} is past the {Num(DamageEffectCount)} damage effects");
        SetDamageWindow(min);
        Prefs.SetInt(StatKey("PlayerDamage"), DamageStat);
        Prefs.SetInt(StatKey("DamageParticleMinIdex"), DamageWindowMin);
    }

    public void UpgradeHealth()
    {
        if (healthLevel >= HealthLevelCap)
        {
            Log.Warning($"Health is at its top level {Num(HealthLevelCap)}; no upgrade");
            return;
        }
        bool raging = LiftRage();
        maxHealth = NextMaximum(healthLevel, maxHealth);
        healthLevel++;
        ShowLevel(healthLevelText, healthPayButtons, healthLevel, HealthLevelCap);
        // The share of the bar stays; the points grow with the maximum.
        ShowHealthNumber();
        HealthUpgradeReport(healthLevel);
        SaveMaxHealth();
        ResumeRage(raging);
    }

    public void UpgradeEnergy()
    {
        if (energyLevel >= EnergyLevelCap)
        {
            Log.Warning($"Energy is at its top level {Num(EnergyLevelCap)}; no upgrade");
            return;
        }
        maxEnergy = NextMaximum(energyLevel, maxEnergy);
        energyLevel++;
        ShowLevel(energyLevelText, energyPayButtons, energyLevel, EnergyLevelCap);
        ShowEnergyNumber();
        SaveMaxEnergy();
    }

    public void SaveMaxHealth()
    {
        Prefs.SetInt(StatKey("HealthLevel"), healthLevel);
        Prefs.SetFloat(StatKey("MaxHealth"), maxHealth);
        Prefs.Save();
    }

    public void SaveMaxEnergy()
    {
        Prefs.SetInt(StatKey("EnergyLevel"), energyLevel);
        Prefs.SetFloat(StatKey("MaxEnergy"), maxEnergy);
        Prefs.Save();
    }
}
