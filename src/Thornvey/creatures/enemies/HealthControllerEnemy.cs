using Thornvey.Ads.Publisher;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Enemies;

/// <summary>
/// Health of an enemy fought hand to hand (hunters, tribesmen, villagers, big animals, snakes): a 0..1 fraction of
/// <see cref="maxHealth"/>, a flash and a shake per hit, a bar with a trailing damage line, the fight-end
/// interstitial, and at death the reward a second later, the mission report and a ragdoll that sinks away.
/// The enemy's behaviour only polls <see cref="isDead"/>.
/// </summary>
public abstract class HealthControllerEnemyBase : Component, IReduceHealth
{
    public const float HitTrauma = 0.7f;
    /// <summary>At or below this health the enemy dies.</summary>
    public const float DeathHealth = 0.05f;
    public const float RewardDelay = 1f;
    public const float InterstitialAfterDeath = 5f;
    public const float TrailDelay = 1f;
    public const float TrailSpeed = 0.8f;
    public const float SinkSpeed = 0.3f;
    public const float SinkHeight = -3f;
    public const float SinkDone = 0.5f;

    public int powerBonus = 25;
    public int renderCount;
    public float maxHealth = 100f;
    public float health = 1f;
    public float currentHealthAmount = 1f;
    public bool isDead;
    public bool isUpdating;
    public Material? normalMaterial, shinyMaterial;
    public List<Renderer> modelRederers = new();
    public WaitForSeconds pointOneSecondDelay = null!, sixSecondDelay = null!;
    public NavAgent? agent;
    public bool hasHealthCanvas;
    public Image? healthLineImage, redLine;
    public GameObject? healthCanvas;
    public bool itHasRagdoll = true;
    public RagdollEnemy? ragdollEnemy;
    public bool hasParticle;
    public GameObject? enemy, deathParticle;
    /// <summary>The mission the kill advances; 0 for none.</summary>
    public int missionIndex;
    public bool itsHugePrey;
    public int hugePreyNumber;
    public int hugePreyNormalBonus;
    public string hugePreyname = "";
    public GameObject? moreBonusRewardPanel;
    public bool itsBoss;

    protected abstract PlayerSecondSensorBase? Sensor { get; }
    protected abstract PlayerMovement? Healer { get; }
    protected abstract MissionChain? Chain { get; }
    /// <summary>The scene's suffix of the first-kill key.</summary>
    protected abstract string BonusSuffix { get; }

    /// <summary>The stored first-kill key of this huge prey.</summary>
    public string BonusKey => hugePreyname + BonusSuffix;

    protected override void Awake()
    {
        pointOneSecondDelay = new WaitForSeconds(0.1f);
        sixSecondDelay = new WaitForSeconds(6f);
    }

    protected override void Start() => renderCount = modelRederers.Count;

    public void ReduceHealth(Transform attackerT, float damage)
    {
        if (isDead) return;
        health -= damage / maxHealth;
        Engine.MainCamera?.GetComponent<CameraShake>()?.AddTrauma(HitTrauma);
        StartCoroutine(Blink());
        if (hasHealthCanvas)
        {
            Fill(healthLineImage, health);
            StartCoroutine(UpdateHealthbar());
        }
        // The timer is ours: it ends with this enemy's object rather than with the player's sensor.
        if (!itsHugePrey && !itsBoss && Sensor is { } s) StartCoroutine(s.CheckFightToShowInterstitial());
        // A hair of slack: 1 - 95 / 100 comes out a rounding step above 0.05, and that blow must kill.
        if (health > DeathHealth + 1e-5f) return;
        Die(attackerT);
    }

    private void Die(Transform attackerT)
    {
        isDead = true;
        Invoke(nameof(CollectPowerWithDelay), RewardDelay);
        gameObject.tag = GameObject.Untagged;
        if (itHasRagdoll)
        {
            ragdollEnemy?.ToggleRagdoll(true, attackerT);
            if (itsHugePrey || itsBoss) Invoke(nameof(InterstitialDelay), InterstitialAfterDeath);
            else StartCoroutine(DisappearTheCorpse());
        }
        else if (hasParticle)
        {
            if (deathParticle is not null)
            {
                deathParticle.transform.SetParent(null, true);
                deathParticle.SetActive(true);
            }
            enemy?.SetActive(false);
        }
        if (hasHealthCanvas) healthCanvas?.SetActive(false);
        if (agent is not null) agent.enabled = false;
        if (Chain is not null) MissionInvoke();
    }

    public IEnumerator Blink()
    {
        int n = Math.Min(renderCount, modelRederers.Count);
        SetMaterial(n, shinyMaterial);
        yield return pointOneSecondDelay;
        SetMaterial(n, normalMaterial);
    }

    private void SetMaterial(int n, Material? m)
    {
        if (m is null) return;
        for (int i = 0; i < n; i++)
            if (modelRederers[i] is { IsDestroyed: false } r) r.material = m;
    }

    /// <summary>The trailing line: one at a time, so a later hit neither restarts its wait nor starts a second one.</summary>
    public IEnumerator UpdateHealthbar()
    {
        if (isUpdating) yield break;
        isUpdating = true;
        yield return new WaitForSeconds(TrailDelay);
        while (isUpdating)
        {
            currentHealthAmount -= TrailSpeed * Time.deltaTime;
            Fill(redLine, currentHealthAmount);
            if (health > currentHealthAmount)
            {
                currentHealthAmount = health;
                Fill(redLine, health);
                isUpdating = false;
            }
            yield return null;
        }
    }

    /// <summary>Health runs below 0 on a hard last blow; a bar shows only 0..1.</summary>
    private static void Fill(Image? image, float amount)
    {
        if (image is not null) image.fillAmount = MathX.Clamp01(amount);
    }

    public void CollectPowerWithDelay()
    {
        if (itsHugePrey)
        {
            if (Prefs.GetInt(BonusKey) <= 0)
            {
                Sensor?.CollectPower(powerBonus, transform);
                // Stored before what the scene adds, so nothing after the credit can make it pay twice. No flush of
                // its own: the power save of the credit writes it.
                Prefs.SetInt(BonusKey, 1);
                FirstHugeKill();
            }
            else Sensor?.CollectPower(hugePreyNormalBonus, transform);
            moreBonusRewardPanel?.SetActive(true);
        }
        else Sensor?.CollectPower(powerBonus, transform);
        Healer?.IncreaseHealth();
    }

    /// <summary>What a scene adds to the first kill of a huge prey, besides its bonus.</summary>
    protected virtual void FirstHugeKill() { }

    public void InterstitialDelay() => AdsManager.ShowInterstitial();

    /// <summary>Reports the kill's mission unless the chain has already passed it.</summary>
    public void MissionInvoke()
    {
        var chain = Chain;
        if (chain is not null && chain.Level < missionIndex + 1) chain.InvokeMission(missionIndex);
    }

    public IEnumerator DisappearTheCorpse()
    {
        yield return sixSecondDelay;
        ragdollEnemy?.RagdollToDisappear();
        var p = transform.position;
        var target = new Vector3(p.X, SinkHeight, p.Z);
        while (true)
        {
            if (Vector3.Distance(transform.position, target) > SinkDone)
            {
                transform.position = MathX.MoveTowards(transform.position, target, SinkSpeed * Time.deltaTime);
                yield return null;
            }
            else
            {
                gameObject.SetActive(false);
                yield break;
            }
        }
    }

    protected override void Validate(SceneValidator v)
    {
        if (!(maxHealth > 0)) v.Fail(this, nameof(maxHealth), $"is {maxHealth}; it must be above 0");
        if (itHasRagdoll && ragdollEnemy is null) v.Fail(this, nameof(ragdollEnemy), "is missing; the enemy falls as a ragdoll");
        if (!itHasRagdoll && hasParticle && (enemy is null || deathParticle is null))
            v.Fail(this, nameof(deathParticle), "needs both the body and the death effect");
        if (hasHealthCanvas && (healthLineImage is null || redLine is null || healthCanvas is null))
            v.Fail(this, nameof(healthCanvas), "needs the bar, the damage line and the canvas");
        if (itsHugePrey && string.IsNullOrEmpty(hugePreyname)) v.Fail(this, nameof(hugePreyname), "is empty; the first-kill key needs it");
        // 0 is an enemy whose kill advances no mission.
        if (missionIndex < 0 || missionIndex > MissionChain.MissionCount)
            v.Fail(this, nameof(missionIndex), $"is {missionIndex}; it must be 0 (no mission) or 1 to {MissionChain.MissionCount}");
        else if (missionIndex > 0 && Chain is null)
            v.Fail(this, nameof(missionIndex), $"is {missionIndex}, but the enemy has no mission chain to report its kill to");
    }
}

/// <summary>The lion scene's enemy health.</summary>
public class HealthControllerEnemy : HealthControllerEnemyBase
{
    public const string Suffix = "BigBonusLion";

    [Required] public PlayerSecondSensor? playerSecondSensor;
    [Required] public PlayerController? playerController;
    public TaskbarManagerLion? taskbarManager;

    protected override PlayerSecondSensorBase? Sensor => playerSecondSensor;
    protected override PlayerMovement? Healer => playerController;
    protected override MissionChain? Chain => taskbarManager;
    protected override string BonusSuffix => Suffix;
}

/// <summary>The crocodile scene's enemy health; a huge prey's first kill also opens its achievement.</summary>
public class HealthControllerEnemyCroc : HealthControllerEnemyBase
{
    public const string Suffix = "BigBonusCroc";

    [Required] public PlayerSecondSensorCroc? playerSecondSensorCroc;
    [Required] public PlayerControllerCroc? playerControllerCroc;
    public TaskbarManagerCroc? taskbarManagerCroc;
    public GameManagerCroc? gameManagerCroc;

    protected override PlayerSecondSensorBase? Sensor => playerSecondSensorCroc;
    protected override PlayerMovement? Healer => playerControllerCroc;
    protected override MissionChain? Chain => taskbarManagerCroc;
    protected override string BonusSuffix => Suffix;

    protected override void FirstHugeKill() => gameManagerCroc?.EnableAchievement(hugePreyNumber - 1);

    protected override void Validate(SceneValidator v)
    {
        base.Validate(v);
        if (!itsHugePrey) return;
        // The number picks the achievement card of the first kill: 1 is the first card.
        if (gameManagerCroc is null) v.Fail(this, nameof(gameManagerCroc), "is missing; a huge prey's first kill opens an achievement");
        else if (hugePreyNumber < 1 || hugePreyNumber > gameManagerCroc.achivements.Count)
            v.Fail(this, nameof(hugePreyNumber), $"is {hugePreyNumber}; it must be 1 to {gameManagerCroc.achivements.Count}, one per achievement");
    }
}
