using Thornvey.Player;

namespace Thornvey.Creatures.Health;

/// <summary>
/// The health every creature the player strikes shares (enemies, predators, vultures, the bear's tribesmen): a 0..1
/// fraction of the kind's maximum, a blow taking damage over the maximum, death at or below 0.05 by one rule, the
/// bar that shows it, the red blink, and the kill reward a second later (power through the player's sensor, then a
/// heal). Each kind's own hit and death read top to bottom in its class and call these pieces in its order; its
/// behaviour only polls <see cref="isDead"/>.
/// </summary>
public abstract class FractionHealth : Component
{
    /// <summary>At or below this health the creature dies.</summary>
    public const float DeathHealth = 0.05f;
    /// <summary>A hair of slack: 1 - 95 / 100 comes out a rounding step above 0.05, and that blow must kill.</summary>
    public const float DeathSlack = 1e-5f;
    public const float HitTrauma = 0.7f;
    public const float RewardDelay = 1f;
    public const float CorpseDelay = 6f;

    public float health = 1f;
    /// <summary>Set once at death, never cleared.</summary>
    public bool isDead;
    /// <summary>Power paid for the kill; for a huge prey, its first-kill bonus.</summary>
    public int powerBonus = 25;
    public WaitForSeconds pointOneSecondDelay = null!, sixSecondDelay = null!;

    /// <summary>Damage that kills from full health.</summary>
    protected abstract float MaxHealth { get; }
    /// <summary>The player's sensor that the kill pays, and the player animal it heals.</summary>
    public PlayerSecondSensorBase? sensor;
    public PlayerMovement? player;

    protected PlayerSecondSensorBase? Sensor => sensor;
    protected PlayerMovement? Healer => player;

    protected override void Awake()
    {
        pointOneSecondDelay = new WaitForSeconds(0.1f);
        sixSecondDelay = new WaitForSeconds(CorpseDelay);
    }

    /// <summary>True while <paramref name="health"/> is above the death threshold.</summary>
    public static bool Survives(float health) => health > DeathHealth + DeathSlack;

    /// <summary>
    /// One blow as every kind takes it: its share off health (no lower clamp), the camera shake (none at 0), the bar
    /// and the flash. True when the blow kills; the caller then runs its death, starting with <see cref="MarkDead"/>.
    /// </summary>
    protected bool Strike(float damage, float trauma)
    {
        health -= damage / MaxHealth;
        if (trauma > 0f) Engine.MainCamera?.GetComponent<CameraShake>()?.AddTrauma(trauma);
        ShowHealth();
        Flash();
        return !Survives(health);
    }

    /// <summary>The kind's health bar, where it has one.</summary>
    protected virtual void ShowHealth() { }

    /// <summary>The kind's hit flash: a <see cref="HitFlash"/> blink of its renderers.</summary>
    protected abstract void Flash();

    /// <summary>Health runs below 0 on a hard last blow; a bar shows only 0..1.</summary>
    protected static void Fill(Image? bar, float amount)
    {
        if (bar is not null) bar.fillAmount = MathX.Clamp01(amount);
    }

    /// <summary>
    /// What every death starts with: dead for good, the reward a second later unless it is paid otherwise, and the
    /// tag the player's blows look for taken away.
    /// </summary>
    protected void MarkDead(bool rewardLater = true)
    {
        isDead = true;
        if (rewardLater) Invoke(nameof(CollectPowerWithDelay), RewardDelay);
        gameObject.tag = GameObject.Untagged;
    }

    public void CollectPowerWithDelay()
    {
        PayPlayer();
        Healer?.IncreaseHealth();
    }

    /// <summary>The kill's power, with flying icons from this creature.</summary>
    protected virtual void PayPlayer() => Sensor?.CollectPower(powerBonus, transform);

    /// <summary>
    /// A huge prey's pay: its first-kill bonus while <paramref name="key"/> is unset, then its normal bonus; the
    /// bonus panel each time.
    /// </summary>
    protected void PayHugePrey(string key, int normalBonus, GameObject? panel)
    {
        if (Prefs.GetInt(key) <= 0)
        {
            Sensor?.CollectPower(powerBonus, transform);
            // Stored before what the scene adds, so nothing after the credit can make it pay twice. No flush of its
            // own: the power save of the credit writes it.
            Prefs.SetInt(key, 1);
            FirstHugeKill();
        }
        else Sensor?.CollectPower(normalBonus, transform);
        panel?.SetActive(true);
    }

    /// <summary>What a scene adds to the first kill of a huge prey, besides its bonus.</summary>
    protected virtual void FirstHugeKill() { }
}
