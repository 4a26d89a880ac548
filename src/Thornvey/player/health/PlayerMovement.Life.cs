using Thornvey.Ads.Publisher;

namespace Thornvey.Player;

/// <summary>
/// The animal's life, shared by the three controllers: health and energy as fractions of their maximums in points,
/// the bars and their labels, damage and healing, death with the revive offer (a rewarded ad) and the reset offer,
/// and energy, which running spends and drinking, a rewarded refill or a revival restores. Each animal's health file
/// says where its copy differs. The scene references may be missing (bare test rigs); each use checks.
/// </summary>
public abstract partial class PlayerMovement
{
    public const string ShakeTrigger = "Shake";
    public const string DeadTrigger = "Dead";
    public const string DrinkParameter = "Drink";
    public const string LowEnergyParameter = "LowEnergy";
    /// <summary>A hit that would leave less than this share of the bar kills.</summary>
    public const float DeathLine = 0.1f;
    public const float WarningLine = 0.25f;
    public const float ExhaustionLine = 0.05f;
    /// <summary>A drink at or above this level does not start.</summary>
    public const float NoThirstLine = 0.95f;
    /// <summary>A drink past this level fills the bar.</summary>
    public const float FullDrinkLine = 0.97f;
    public const float RevivePanelDelay = 2f;
    public const float ReviveRingSpeed = 0.15f;
    public const float TrailDelay = 1.5f;
    public const float TrailSpeed = 0.8f;
    public const float BlinkTime = 0.15f;
    public const float HealPoints = 10f;

    // ---- health ----
    public float healthAmount = 1f;
    public float maxHealth = 120f;
    public int healthNumberInBar;
    public Text? healthNumberText;
    public Image? healthLineImage;
    /// <summary>The trail behind the health bar: it follows a loss after a delay.</summary>
    public Image? redLine;
    public float currentHealthAmount = 1f;
    public bool isUpdating;
    public Animator? heartAnimator;
    public Renderer? modelRederer;
    public Material? shineMaterial, normalMaterial;
    public ParticleSystem? healParticle;

    // ---- death and revival ----
    public GameObject? revivePanel, resetPanel, reviveParticle, joystickCanvas;
    public Image? reviveRing;
    public float reviveRingAmount;
    public Coroutine? fillReviveRing;
    /// <summary>The body's collider; found on the body when first needed.</summary>
    public Collider? _collider;

    // ---- energy (never stored: every load starts with a full bar) ----
    public float energyAmount = 1f;
    public float maxEnergy = 120f;
    public int energyNumberInBar;
    public Text? energyNumberText;
    private NumberText energyShown, healthShown;
    public Image? energyLineImage;
    /// <summary>The ring of the low-energy warning.</summary>
    public Image? energyRingImage;
    /// <summary>The low-energy warning, which holds the ring.</summary>
    public GameObject? energyCanvas;
    /// <summary>The refill offer; its button calls <see cref="FullEnergyWithRewardIsClicked"/>.</summary>
    public GameObject? fullEnergyCanvas;
    public bool energyCanvasIsShowing;
    /// <summary>Energy points spent per second of running.</summary>
    public float cunsumingEnergySpeed = 1.8f;
    /// <summary>Share of the bar regained per second of drinking.</summary>
    public float gettingEnergySpeed = 0.2f;
    /// <summary>Drinking multiplier: 2 at a pond.</summary>
    public float pondFactor = 1f;
    public GameObject? lowEnergyParticle;
    public Animator? energyBarAnimator;

    protected readonly WaitForSeconds oneSecond = new(1f);
    protected readonly WaitForSeconds halfSecond = new(0.5f);

    // ---- what each animal supplies ----
    /// <summary>"Health", "HealthCroc" or "HealthBear".</summary>
    protected abstract string HealthKey { get; }
    /// <summary>The animal's interaction sensor, switched off while it is dead.</summary>
    protected abstract PlayerSecondSensorBase? LifeSensor { get; }
    /// <summary>Whether healing still applies while dead (the bear's does).</summary>
    protected virtual bool HealsWhileDead => false;
    /// <summary>Share of the bar one heal gives: 10 health points, unless the animal says otherwise.</summary>
    protected virtual float HealShare => HealPoints / maxHealth;
    protected virtual bool PlaysHealParticle => true;
    /// <summary>What a death does to a fight in progress.</summary>
    protected virtual void DeathEndsFight() { }
    /// <summary>Stops the revive ring when the reward arrives.</summary>
    protected virtual void StopReviveRing() => StopCoroutine(fillReviveRing);
    /// <summary>
    /// Revived free to move (killed while frozen at a corpse or in a cut-scene, it would wake frozen for good), at its
    /// wake place where the scene gives one (revived where it fell, it woke inside the fight that killed it).
    /// </summary>
    protected virtual void ReviveMovement()
    {
        stopMoving = false;
        MoveForward = true;
        if (wakeAt is not null) WakeAtWakePlace();
        else ReviveWhereItFell();
    }
    /// <summary>A revival with no wake place in the scene (the crocodile's side scene, bare test scenes).</summary>
    protected virtual void ReviveWhereItFell() { }
    /// <summary>The pose at the start of a drink (the lion's spine stiffens at once).</summary>
    protected virtual void DrinkPose() { }
    /// <summary>Waits for the animal to move after a drink, then restores its walk.</summary>
    protected virtual IEnumerator AfterDrink() { yield break; }
    /// <summary>After a drink that filled the bar.</summary>
    protected virtual void FullDrink() { }

    private Collider? BodyCollider => _collider ??= GetComponent<Collider>();

    /// <summary>The integer a bar shows for a fraction: ceil(fraction × maximum), never below 0.</summary>
    public static int ShownNumber(float fraction, float maximum)
        // A hair of slack, so 110/120 of 120 shows 110 and not 111 through rounding.
        => Math.Max(0, (int)MathF.Ceiling(fraction * maximum - 1e-3f));

    private static void Fill(Image? image, float amount)
    {
        if (image is not null) image.fillAmount = MathX.Clamp01(amount);
    }

    private static void Show(GameObject? go, bool on) => go?.SetActive(on);

    // ---- health ----

    public void ShowHealthNumber()
    {
        healthNumberInBar = ShownNumber(healthAmount, maxHealth);
        healthShown.Show(healthNumberText, healthNumberInBar);
    }

    /// <summary>The damage entry of every damage dealer, in health points.</summary>
    public void PlayerLoseHealth(float points)
    {
        if (!GameIsRunning) return;
        healthAmount -= points / maxHealth;
        // The bar holds its fill within 0..1; death is judged on what it shows.
        float shown = MathX.Clamp01(healthAmount);
        Fill(healthLineImage, shown);
        heartAnimator?.SetTrigger(ShakeTrigger);
        if (shown < DeathLine)
        {
            healthAmount = 0f;
            PlayerDies();
        }
        ShowHealthNumber();
        StartCoroutine(BlinkWhite());
        SaveHealth();
        StartCoroutine(UpdateHealthbar());
    }

    public IEnumerator BlinkWhite()
    {
        if (modelRederer is null || shineMaterial is null) yield break;
        var normal = normalMaterial ?? modelRederer.material;
        modelRederer.material = shineMaterial;
        yield return new WaitForSeconds(BlinkTime);
        modelRederer.material = normal;
    }

    /// <summary>The trail follows the bar down after a delay; one trail at a time, so later hits do not restart the delay.</summary>
    public IEnumerator UpdateHealthbar()
    {
        if (isUpdating) yield break;
        isUpdating = true;
        yield return new WaitForSeconds(TrailDelay);
        while (true)
        {
            currentHealthAmount -= Time.deltaTime * TrailSpeed;
            Fill(redLine, currentHealthAmount);
            if (currentHealthAmount < healthAmount)
            {
                currentHealthAmount = healthAmount;
                Fill(redLine, currentHealthAmount);
                isUpdating = false;
                yield return null;
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The heal entry of kill rewards; never above the full bar.</summary>
    public void IncreaseHealth()
    {
        if (!GameIsRunning && !HealsWhileDead) return;
        healthAmount = MathF.Min(1f, healthAmount + HealShare);
        ShowHealthNumber();
        Fill(healthLineImage, healthAmount);
        currentHealthAmount = healthAmount;
        Fill(redLine, currentHealthAmount);
        SaveHealth();
        if (PlaysHealParticle) healParticle?.Play();
    }

    /// <summary>Stores the health and flushes at once.</summary>
    public void SaveHealth()
    {
        Prefs.SetFloat(HealthKey, healthAmount);
        Prefs.Save();
    }

    private void FullHealth()
    {
        healthAmount = 1f;
        Fill(healthLineImage, 1f);
        currentHealthAmount = 1f;
        Fill(redLine, 1f);
        ShowHealthNumber();
        SaveHealth();
    }

    // ---- death and the offers ----

    /// <summary>The level stops; the revive offer comes 2 s later.</summary>
    public void PlayerDies()
    {
        if (LevelManager is { } manager) manager.gameIsRunning = false;
        Show(joystickCanvas, false);
        if (BodyCollider is { } body) body.enabled = false;
        if (LifeSensor is { } sensor)
        {
            sensor.ResetEating();
            sensor.gameObject.SetActive(false);
        }
        DeathEndsFight();
        animator?.SetTrigger(DeadTrigger);
        Invoke(nameof(ShowRevivePanelWithDelay), RevivePanelDelay);
    }

    public void ShowRevivePanelWithDelay()
    {
        Show(revivePanel, true);
        fillReviveRing = StartCoroutine(FillReviveRing());
    }

    /// <summary>The offer's countdown (about 6.7 s); when it runs out the reset offer replaces it.</summary>
    public IEnumerator FillReviveRing()
    {
        reviveRingAmount = 0f;
        Fill(reviveRing, 0f);
        while (reviveRingAmount < 1f)
        {
            yield return null;
            reviveRingAmount += Time.deltaTime * ReviveRingSpeed;
            Fill(reviveRing, reviveRingAmount);
        }
        Show(revivePanel, false);
        Show(resetPanel, true);
    }

    /// <summary>The revival is declined: straight to the reset offer.</summary>
    protected void DeclineRevival()
    {
        StopCoroutine(fillReviveRing);
        Show(revivePanel, false);
        Show(resetPanel, true);
    }

    /// <summary>Nothing happens until the ad's reward arrives; an ad not granted leaves the offer running.</summary>
    public void ReviveButtonIsClicked() => AdsManager.ShowRewarded(Revive);

    /// <summary>The revive ad's reward: back in play with full health and energy.</summary>
    public void Revive()
    {
        // A reward that arrives after the reset was taken (or for a living animal) has nothing to revive.
        if (GameIsRunning) return;
        StopReviveRing();
        if (LevelManager is { } manager) manager.gameIsRunning = true;
        Show(joystickCanvas, true);
        Show(reviveParticle, true);
        reviveParticle?.GetComponent<ParticleSystem>()?.Play();
        Show(revivePanel, false);
        // The ring may have run out while the ad played.
        Show(resetPanel, false);
        ReviveMovement();
        BackInPlay();
    }

    /// <summary>What revival and reset share: the sensor and body back, full bars, a fresh animator, no carried meat.</summary>
    private void BackInPlay()
    {
        var sensor = LifeSensor;
        if (sensor is not null)
        {
            sensor.gameObject.SetActive(true);
            sensor.EnableSecondCollider();
        }
        if (BodyCollider is { } body) body.enabled = true;
        FullHealth();
        FullEnergy();
        animator?.Rebind();
        sensor?.CheckHasMeat();
    }

    /// <summary>The life half of a reset (the movement half has already put the body back).</summary>
    protected void ResetLifeParts()
    {
        Show(revivePanel, false);
        Show(resetPanel, false);
        BackInPlay();
    }

    // ---- energy ----

    public void ShowEnergyNumber()
    {
        energyNumberInBar = ShownNumber(energyAmount, maxEnergy);
        energyShown.Show(energyNumberText, energyNumberInBar);
    }

    /// <summary>One step of running's energy cost; below a quarter the warning (and perhaps the refill offer) comes up.</summary>
    protected void DrainEnergy(bool offerRefill, bool floorAtZero = false)
    {
        energyAmount -= Time.deltaTime * cunsumingEnergySpeed / maxEnergy;
        if (floorAtZero) energyAmount = MathF.Max(0f, energyAmount);
        Fill(energyLineImage, energyAmount);
        if (energyAmount < WarningLine)
        {
            if (!energyCanvasIsShowing)
            {
                energyCanvasIsShowing = true;
                Show(energyCanvas, true);
                if (offerRefill) Show(fullEnergyCanvas, true);
            }
            Fill(energyRingImage, energyAmount);
        }
        ShowEnergyNumber();
        if (HeCanRun && energyAmount < ExhaustionLine) Exhaust();
    }

    private void Exhaust()
    {
        HeCanRun = false;
        maxSpeed *= 0.5f;
        slowFactor = 0.4f;
        Show(lowEnergyParticle, true);
        energyBarAnimator?.SetBool(LowEnergyParameter, true);
    }

    private void RecoverIfExhausted()
    {
        if (HeCanRun) return;
        HeCanRun = true;
        maxSpeed *= 2f;
        slowFactor = 1f;
        Show(lowEnergyParticle, false);
        energyBarAnimator?.SetBool(LowEnergyParameter, false);
    }

    /// <summary>The rewarded refill's reward, also part of a revival and a reset.</summary>
    public void MakeEnergyFull() => FullEnergy();

    private void FullEnergy()
    {
        FillEnergyBar();
        RecoverIfExhausted();
    }

    /// <summary>A full bar: the warning and the refill offer go, so they can come again at the next drop.</summary>
    private void FillEnergyBar()
    {
        energyAmount = 1f;
        Fill(energyLineImage, 1f);
        Fill(energyRingImage, 1f);
        Show(energyCanvas, false);
        Show(fullEnergyCanvas, false);
        energyCanvasIsShowing = false;
        ShowEnergyNumber();
    }

    public void FullEnergyWithRewardIsClicked() => AdsManager.ShowRewarded(MakeEnergyFull);

    /// <summary>One step of drinking: energy rises; the bar fills past 0.97. Returns whether the bar is full.</summary>
    protected bool DrinkStep(float rate)
    {
        if (energyAmount > FullDrinkLine)
        {
            FillEnergyBar();
            return true;
        }
        energyAmount += Time.deltaTime * rate;
        Fill(energyLineImage, energyAmount);
        Fill(energyRingImage, energyAmount);
        if (energyAmount > ExhaustionLine) RecoverIfExhausted();
        ShowEnergyNumber();
        return false;
    }

    /// <summary>
    /// A drink at water the sensor found (and switched off): none when nearly full, none while the animal moves;
    /// otherwise it drinks until full or until it moves. The water is switched back on at every end, so one drink
    /// runs per entry into the water.
    /// </summary>
    protected IEnumerator DrinkAt(Collider waterCollider)
    {
        pondFactor = waterCollider.gameObject.name.Contains("Pond", StringComparison.Ordinal) ? 2f : 1f;
        if (energyAmount >= NoThirstLine)
        {
            waterCollider.enabled = true;
            yield break;
        }
        if (moving)
        {
            yield return halfSecond;
            waterCollider.enabled = true;
            yield break;
        }
        animator?.SetBool(DrinkParameter, true);
        DrinkPose();
        Show(energyCanvas, true);
        Fill(energyRingImage, energyAmount);
        yield return oneSecond;
        while (!moving)
        {
            if (DrinkStep(gettingEnergySpeed * pondFactor))
            {
                FullDrink();
                break;
            }
            animator?.SetBool(DrinkParameter, true);
            yield return null;
        }
        waterCollider.enabled = true;
        StartCoroutine(AfterDrink());
        animator?.SetBool(DrinkParameter, false);
        Show(energyCanvas, false);
        energyCanvasIsShowing = false;
    }
}
