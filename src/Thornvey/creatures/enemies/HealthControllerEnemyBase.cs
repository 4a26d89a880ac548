using Thornvey.Ads.Publisher;
using Thornvey.Creatures.Health;
using Thornvey.Level;

namespace Thornvey.Creatures.Enemies;

/// <summary>
/// Health of an enemy fought hand to hand (hunters, tribesmen, villagers, big animals, snakes): a 0..1 fraction of
/// <see cref="maxHealth"/>, a flash and a shake per hit, a bar with a trailing damage line, the fight-end
/// interstitial, and at death the reward a second later, the mission report and a ragdoll that sinks away.
/// The enemy's behaviour only polls <see cref="isDead"/>.
/// </summary>
public abstract class HealthControllerEnemyBase(string bonusSuffix) : FractionHealth, IReduceHealth
{
    public const float InterstitialAfterDeath = 5f;
    public const float TrailDelay = 1f;
    public const float TrailSpeed = 0.8f;

    public int renderCount;
    public float maxHealth = 100f;
    /// <summary>Metres from the middle to the edge of the body (big animals); the fight stance reaches this much further.</summary>
    public float bodyReach;
    float IReduceHealth.BodyReach => bodyReach;
    public float currentHealthAmount = 1f;
    public bool isUpdating;
    public Material? normalMaterial, shinyMaterial;
    public List<Renderer> modelRederers = new();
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

    protected abstract MissionChain? Chain { get; }
    /// <summary>The stored first-kill key of this huge prey: its name and the scene's suffix.</summary>
    public string BonusKey => hugePreyname + bonusSuffix;

    protected override float MaxHealth => maxHealth;

    protected override void Start() => renderCount = modelRederers.Count;

    public void ReduceHealth(Transform attackerT, float damage)
    {
        if (isDead) return;
        bool dies = Strike(damage, HitTrauma);
        // The timer is ours: it ends with this enemy's object rather than with the player's sensor.
        if (!itsHugePrey && !itsBoss && Sensor is { } s) StartCoroutine(s.CheckFightToShowInterstitial());
        if (dies) Die(attackerT);
    }

    private void Die(Transform attackerT)
    {
        MarkDead();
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

    protected override void Flash() => StartCoroutine(Blink());

    public IEnumerator Blink() => HitFlash.Blink(modelRederers, renderCount, shinyMaterial, normalMaterial, pointOneSecondDelay);

    protected override void ShowHealth()
    {
        if (!hasHealthCanvas) return;
        Fill(healthLineImage, health);
        StartCoroutine(UpdateHealthbar());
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

    protected override void PayPlayer()
    {
        if (itsHugePrey) PayHugePrey(BonusKey, hugePreyNormalBonus, moreBonusRewardPanel);
        else base.PayPlayer();
    }

    public void InterstitialDelay() => AdsManager.ShowInterstitial();

    /// <summary>Reports the kill's mission unless the chain has already passed it.</summary>
    public void MissionInvoke()
    {
        var chain = Chain;
        if (chain is not null && chain.Level < missionIndex + 1) chain.InvokeMission(missionIndex);
    }

    /// <summary>Six seconds after death the body freezes and sinks away.</summary>
    public IEnumerator DisappearTheCorpse()
    {
        yield return sixSecondDelay;
        ragdollEnemy?.RagdollToDisappear();
        yield return CorpseSink.Straight.Sink(transform, gameObject, Time);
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
