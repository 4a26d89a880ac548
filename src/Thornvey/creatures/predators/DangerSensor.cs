using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Health;
using Thornvey.Level;
using Thornvey.Player;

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

/// <summary>
/// The lion and bear sensors, which also serve as the health of a huge prey on a path and (lion) of the enemy
/// crocodile: those shake harder, show a bar, stay where they fall and pay a once-only first-kill bonus.
/// </summary>
public abstract class HugePreyDangerSensor : DangerSensorBase
{
    public Image? healthLineImage;
    public GameObject? hugePreyHealthCanvas;
    public string hugePreyname = "";
    public bool itsHugePey;
    public bool itsCroc;
    public NavAgent? hugePreyAgent;
    public GameObject? moreBonusRewardPanel;
    public int hugePreyNormalBonus;
    public int hugePreyNumber = 1;
    public IEnemyCrocBehaviour? enemyCrocController;

    /// <summary>The huge prey whose health this sensor is, removed at its death.</summary>
    public IHugePreyBehaviour? hugePrey;
    /// <summary>The scene's suffix of the first-kill key.</summary>
    protected abstract string BonusSuffix { get; }

    public string BonusKey => hugePreyname + BonusSuffix;
    protected override bool IsHugePrey => itsHugePey;

    protected override void ShowHealth()
    {
        if (itsHugePey) Fill(healthLineImage, health);
    }

    protected override void HugePreyDies(Transform attackerT)
    {
        hugePreyHealthCanvas?.SetActive(false);
        if (itsCroc)
        {
            enemyCrocController?.CrocIsDead();
            if (enemyCrocController is Component croc) Destroy(croc);
            return;
        }
        if (hugePreyAgent is not null) hugePreyAgent.enabled = false;
        dangerRagdoll?.ToggleHugePreyRagdoll(true, attackerT);
        if (hugePrey is Component prey) Destroy(prey);
    }

    protected override void PayPlayer()
    {
        if (itsHugePey) PayHugePrey(BonusKey, hugePreyNormalBonus, moreBonusRewardPanel);
        else base.PayPlayer();
    }

    protected override void Validate(SceneValidator v)
    {
        base.Validate(v);
        if (itsHugePey && string.IsNullOrEmpty(hugePreyname)) v.Fail(this, nameof(hugePreyname), "is empty; the first-kill key needs it");
    }
}

/// <summary>The lion scene's predator sensor.</summary>
public class DangerSensor : HugePreyDangerSensor
{
    public const string Suffix = "BigBonus";

    public IHugePreyBehaviour? hugePreyController { get => hugePrey; set => hugePrey = value; }

    public PlayerSecondSensor? playerSecondSensor { get => sensor as PlayerSecondSensor; set => sensor = value; }
    public PlayerController? playerController { get => player as PlayerController; set => player = value; }
    public GameManager? gameManager { get => level as GameManager; set => level = value; }
    public DangerController? dangerController { get => controller as DangerController; set => controller = value; }

    protected override string BonusSuffix => Suffix;
}

/// <summary>The bear scene's predator sensor; a huge prey's first kill also passes its milestone by number.</summary>
public class DangerSensorBear : HugePreyDangerSensor
{
    public const string Suffix = "BigBonusBear";

    public IHugePreyBehaviour? hugePreyControllerBear { get => hugePrey; set => hugePrey = value; }
    public TaskbarManagerBear? taskbarManagerBear;

    public PlayerSecondSensorBear? playerSecondSensorBear { get => sensor as PlayerSecondSensorBear; set => sensor = value; }
    public PlayerControllerBear? playerControllerBear { get => player as PlayerControllerBear; set => player = value; }
    public GameManagerBear? gameManagerBear { get => level as GameManagerBear; set => level = value; }
    public DangerControllerBear? dangerControllerBear { get => controller as DangerControllerBear; set => controller = value; }

    protected override string BonusSuffix => Suffix;

    protected override void LookUpScene()
    {
        base.LookUpScene();
        taskbarManagerBear ??= FindObjectOfType<TaskbarManagerBear>(includeInactive: true);
    }

    protected override void FirstHugeKill() => taskbarManagerBear?.HugePreyIsKilled(hugePreyNumber);
}

/// <summary>The crocodile scene's predator sensor: every death is a predator's; its tail can push it.</summary>
public class DangerSensorCroc : DangerSensorBase
{
    public Rigidbody? dangerRb;

    public PlayerSecondSensorCroc? playerSecondSensorCroc { get => sensor as PlayerSecondSensorCroc; set => sensor = value; }
    public PlayerControllerCroc? playerControllerCroc { get => player as PlayerControllerCroc; set => player = value; }
    public GameManagerCroc? gameManagerCroc { get => level as GameManagerCroc; set => level = value; }
    public DangerControllerCroc? dangerControllerCroc { get => controller as DangerControllerCroc; set => controller = value; }

    /// <summary>An impulse on the predator's body (the crocodile's tail).</summary>
    public void ReciveForce(Vector3 forceDir) => dangerRb?.AddForce(forceDir, ForceMode.Impulse);
}

/// <summary>
/// A predator's ragdoll switch: the push keeps to the flat, a huge prey only spins, the hit sensor comes back on a
/// second after the spin, and the sinking body keeps its tag.
/// </summary>
public class DangerRagdoll : EnemyRagdollBase
{
    public Collider? mainCollider;
    public Rigidbody? mainRigidbody;
    public WaitForSeconds oneSecondDelay = null!;

    public DangerRagdoll()
    {
        attackerPower = 50f;
        _maxAngulaVelocity = 60f;
        torquePower = 200f;
        stopTorqueTime = 0.2f;
    }

    protected override void Awake()
    {
        base.Awake();
        oneSecondDelay = new WaitForSeconds(1f);
    }

    protected override bool FlatPush => true;
    protected override WaitForSeconds SpinEndWait => oneSecondDelay;
    protected override bool UntagsOnDisappear => false;

    public void ToggleDangerRagdoll(bool state, Transform? attackerPos) => Toggle(state, attackerPos);

    public void ToggleHugePreyRagdoll(bool state, Transform? attackerPos) => Toggle(state, attackerPos, push: false);

    public void DangerRagdollToDisappear() => Disappear();

    protected override void AfterSwitch(bool dead)
    {
        SensorOnAndKinematic();
        if (!dead) return;
        if (sensorCollider is not null) sensorCollider.enabled = false;
        if (mainCollider is not null) mainCollider.enabled = false;
        if (mainRigidbody is not null) mainRigidbody.isKinematic = true;
    }

    protected override void AfterSpin()
    {
        if (sensorCollider is not null) sensorCollider.enabled = true;
    }

    protected override void AfterDisappear() => SensorOnAndKinematic();
}
