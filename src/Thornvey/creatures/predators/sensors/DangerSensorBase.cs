using Thornvey.Creatures.Health;
using Thornvey.Level;

namespace Thornvey.Creatures.Predators;

/// <summary>
/// A predator's hit box and health, on its sensor object (tagged "DangerSensor"): health as a fraction of
/// <see cref="maxHealth"/>, a flash per hit and a camera shake for the player's blows. At 0.05 or below it dies:
/// the reward (at once through the level manager when the ally struck last, otherwise a second later with flying
/// icons and a heal), the marks "Untagged" and "Dead", the behaviour's death, the ragdoll, and the sinking body.
/// </summary>
public abstract class DangerSensorBase : FractionHealth, IDangerTakesDamage
{
    public const float HugePreyTrauma = 1f;
    public const string DeadName = "Dead";

    public int maxHealth = 150;
    public DangerRagdoll? dangerRagdoll;
    public Material? shineMaterial, normalMaterial;
    public Renderer? modelRederer;
    public GameObject? dangerFirstSensor;

    /// <summary>The scene's level manager (found at wake when left out) and the predator.</summary>
    public LevelManagerBase? level;
    public DangerControllerBase? controller;

    protected LevelManagerBase? Level => level;
    protected DangerControllerBase? Controller => controller;
    protected virtual void LookUpScene() => level ??= FindObjectOfType<LevelManagerBase>(includeInactive: true);
    /// <summary>A huge prey or the enemy crocodile: they stay where they fall.</summary>
    protected virtual bool IsHugePrey => false;
    /// <summary>The death of a huge prey or the enemy crocodile, in place of the predator's.</summary>
    protected virtual void HugePreyDies(Transform attackerT) { }

    protected override float MaxHealth => maxHealth;

    protected override void Awake()
    {
        base.Awake();
        LookUpScene();
    }

    public void DangerTakesDamage(Transform attackerT, float damage, bool fighter)
    {
        if (isDead) return;
        // The ally's blows never shake the camera.
        if (!Strike(damage, fighter ? 0f : IsHugePrey ? HugePreyTrauma : HitTrauma)) return;

        // The ally's kill is paid at once through the level, with no icons, heal or first-kill bonus.
        MarkDead(rewardLater: !fighter);
        if (fighter) Level?.PlayerRecivePower(powerBonus);
        name = DeadName;
        if (IsHugePrey)
        {
            HugePreyDies(attackerT);
            return;
        }
        dangerFirstSensor?.SetActive(false);
        Controller?.MakeDangerDead();
        dangerRagdoll?.ToggleDangerRagdoll(true, attackerT);
        StartCoroutine(DisappearTheCorpse());
    }

    protected override void Flash() => StartCoroutine(BlinkRed());

    public IEnumerator BlinkRed() => HitFlash.Blink(modelRederer, shineMaterial, normalMaterial, pointOneSecondDelay);

    /// <summary>Six seconds after death the behaviour stops, the body freezes and its root sinks away.</summary>
    public IEnumerator DisappearTheCorpse()
    {
        yield return sixSecondDelay;
        var controller = Controller;
        var root = controller is not null ? controller.transform : transform;
        if (controller is not null) controller.enabled = false;
        dangerRagdoll?.DangerRagdollToDisappear();
        yield return CorpseSink.Easing.Sink(root, root.gameObject, Time);
    }

    protected override void Validate(SceneValidator v)
    {
        if (maxHealth <= 0) v.Fail(this, nameof(maxHealth), $"is {maxHealth}; it must be above 0");
        if (!IsHugePrey && Controller is null) v.Fail(this, "dangerController", "a predator's sensor needs its behaviour");
        if (!IsHugePrey && dangerRagdoll is null) v.Fail(this, nameof(dangerRagdoll), "a predator falls as a ragdoll");
    }
}
