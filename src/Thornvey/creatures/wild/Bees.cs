using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>
/// A bee of a hive's swarm, moved in the fixed step. Calm, it flies its loop and rests 2 s at every point; while its
/// swarm attacks it chases the bear, and near the bear the sting animation holds it still and stings. The swarm
/// lets go when the bear dies.
/// </summary>
public sealed class BeeController : Component
{
    public const string IsEatingParameter = "IsEating", IsAttackingParameter = "IsAttacking";
    public const float PointReach = 2f;
    /// <summary>Nearer than this the sting animation runs.</summary>
    public const float StingDistance = 4f;

    public int pointIndex;
    public int stopFactor = 1;
    public float rotSpeedNormal = 0.5f;
    public float rotSpeedRunning = 1.5f;
    public float normalSpeed = 1f;
    public float runSpeed = 3f;
    public float damage = 1f;
    public float delta = 2f;
    public float eatingTime = 2f;
    public bool isAttacking;
    public bool isEating;
    public bool beeIsNearBear;
    [Required(1)] public List<Transform> points = new();
    [Required] public Transform playerT;
    [Required] public PlayerControllerBear playerControllerBear;
    public Material? shineMaterial, normalMaterial;
    public Renderer? modelRederer;
    public Animator? animator;
    public GameManagerBear? gameManagerBear;
    [Required] public BeesManager beesManager;

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        gameManagerBear ??= FindObjectOfType<GameManagerBear>(includeInactive: true);
    }

    protected override void FixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        if (!isAttacking)
        {
            Fly(dt);
            return;
        }
        Steer(playerT.position, runSpeed * stopFactor, rotSpeedRunning, dt);
        bool near = Vector3.Distance(transform.position, playerT.position) < StingDistance;
        if (near && !beeIsNearBear)
        {
            beeIsNearBear = true;
            animator?.SetBool(IsAttackingParameter, true);
        }
        else if (!near && beeIsNearBear)
        {
            stopFactor = 1;
            beeIsNearBear = false;
            animator?.SetBool(IsAttackingParameter, false);
        }
        // Bright while it flies at the bear, plain while it hangs still to sting.
        var look = stopFactor > 0 ? shineMaterial : normalMaterial;
        if (modelRederer is not null && look is not null && modelRederer.material != look) modelRederer.material = look;
        if (gameManagerBear is { gameIsRunning: false }) beesManager.LetPlayerGo();
    }

    private void Fly(float dt)
    {
        if (isEating)
        {
            delta -= dt;
            if (delta >= 0f) return;
            isEating = false;
            delta = eatingTime;
            animator?.SetBool(IsEatingParameter, false);
            return;
        }
        if (points.Count == 0) return;
        var point = points[pointIndex].position;
        Steer(point, normalSpeed, rotSpeedNormal, dt);
        if (Vector3.Distance(transform.position, point) >= PointReach) return;
        pointIndex = (pointIndex + 1) % points.Count;
        isEating = true;
        animator?.SetBool(IsEatingParameter, true);
    }

    private void Steer(Vector3 toward, float speed, float turnRate, float dt) => Loop.Steer(transform, toward, speed, turnRate, dt, level: false);

    public void MakeBeeAttack()
    {
        animator?.SetBool(IsEatingParameter, false);
        isAttacking = true;
    }

    public void MakeBeeStopAttacking()
    {
        animator?.SetBool(IsAttackingParameter, false);
        isAttacking = false;
    }

    // Events of the sting animation.
    public void StopMoving() => stopFactor = 0;
    public void StartMoving() => stopFactor = 1;
    public void HitPlayer() => playerControllerBear.PlayerLoseHealth(damage);
}

/// <summary>A hive's swarm: the bees chase the bear together and let it go together.</summary>
public sealed class BeesManager : Component
{
    public List<BeeController> beeControllers = new();
    public bool theyAreAttacking;
    /// <summary>Shown while the swarm chases: it points the bear to the waterfall.</summary>
    public GameObject? playerArrow;

    public void AttackPlayer()
    {
        if (theyAreAttacking) return;
        theyAreAttacking = true;
        playerArrow?.SetActive(true);
        foreach (var bee in beeControllers) bee.MakeBeeAttack();
    }

    public void LetPlayerGo()
    {
        if (!theyAreAttacking) return;
        theyAreAttacking = false;
        playerArrow?.SetActive(false);
        foreach (var bee in beeControllers) bee.MakeBeeStopAttacking();
    }
}

/// <summary>The trigger around a hive: the bear's attack trigger in it sets the swarm on the bear.</summary>
public sealed class BeeDetector : Component
{
    [Required] public BeesManager beesManager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("PlayerAttacker")) beesManager.AttackPlayer();
    }
}

/// <summary>
/// A honey hive, tagged "Honey" while it has honey. The bear standing at it eats it down over about 10 s; empty,
/// it pays its bonus (the first emptying of its name pays <see cref="powerBonus"/> and marks the bar's second
/// milestone, if no huge prey did; later ones <see cref="hugePreyNormalBonus"/>) and is untagged for this load.
/// </summary>
public sealed class HiveManager : Component
{
    public const string HoneyTag = "Honey";
    public const string BonusKeySuffix = "BigBonusBear";
    public const float BonusPanelSeconds = 3f;

    public Image? healthLineImage;
    public GameObject? hugePreyHealthCanvas;
    public float health = 1f;
    [Required] public PlayerControllerBear playerControllerBear;
    [Required] public Transform hiveModel;
    [Required] public string hugePreyname = "";
    public GameObject? moreBonusRewardPanel;
    public int powerBonus = 25;
    public int hugePreyNormalBonus;
    [Required] public PlayerSecondSensorBear playerSecondSensorBear;
    public bool scalingDown;
    public ParticleSystem? drippingParticle;
    public Transform? particlePlace;
    public TaskbarManagerBear? taskbarManagerBear;

    public string BonusKey => hugePreyname + BonusKeySuffix;
    public bool IsEmpty => health < 0f;

    protected override void Awake() => taskbarManagerBear ??= FindObjectOfType<TaskbarManagerBear>(includeInactive: true);

    /// <summary>One step of eating.</summary>
    public void ReduceHiveHealth(float damageSpeed)
    {
        if (IsEmpty) return;
        health -= damageSpeed * Time.fixedDeltaTime;
        if (healthLineImage is not null) healthLineImage.fillAmount = Math.Max(0f, health);
        float s = Math.Max(0f, health);
        hiveModel.localScale = new Vector3(s, s, s);
        if (drippingParticle is not null)
        {
            if (particlePlace is not null) drippingParticle.transform.position = particlePlace.position;
            if (!scalingDown)
            {
                scalingDown = true;
                drippingParticle.Play();
            }
        }
        if (!IsEmpty) return;
        drippingParticle?.gameObject.SetActive(false);
        hugePreyHealthCanvas?.SetActive(false);
        playerControllerBear.EatingHoneyState(false);
        // Untagged now, so the honey trigger's leaving will not clear this: the bear could never drink again.
        playerControllerBear.isFishing = false;
        CollectPowerWithDelay();
        gameObject.tag = GameObject.Untagged;
    }

    /// <summary>The bonus, paid at once.</summary>
    public void CollectPowerWithDelay()
    {
        if (Prefs.GetInt(BonusKey) <= 0)
        {
            playerSecondSensorBear.CollectPower(powerBonus, transform);
            Prefs.SetInt(BonusKey, 1);
            // A huge prey or the other hive may have marked the milestone already; its line must not grow twice.
            if (taskbarManagerBear is { secondHugePreyIsKilledBear: false } bar) bar.SecondHugePreyIsKilled();
            else Prefs.Save();
        }
        else playerSecondSensorBear.CollectPower(hugePreyNormalBonus, transform);
        if (moreBonusRewardPanel is null) return;
        moreBonusRewardPanel.SetActive(true);
        Invoke(nameof(HideBonusPanel), BonusPanelSeconds);
    }

    public void HideBonusPanel() => moreBonusRewardPanel?.SetActive(false);

    public void StopTheParticle()
    {
        scalingDown = false;
        drippingParticle?.Stop();
    }
}

/// <summary>
/// The bear's honey trigger. At a hive with honey the bear, carrying nothing, fills a circle (about 1.4 s), stands
/// up and eats; leaving ends it. The waterfall washes every chasing swarm off.
/// </summary>
public sealed class HoneyDetector : Component
{
    public const string WaterfallTag = "Waterfall";

    public float fillingAmount;
    public float fillingSpeed = 0.7f;
    public float damageToHiveSpeed = 0.1f;
    public GameObject? fillingCanvas;
    public Image? fillingCircle;
    [Required] public PlayerControllerBear playerControllerBear;
    [Required] public PlayerSecondSensorBear playerSecondSensorBear;
    public List<BeesManager> beesManagers = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(WaterfallTag))
            foreach (var swarm in beesManagers)
                if (swarm.theyAreAttacking) swarm.LetPlayerGo();
        if (playerSecondSensorBear.hasMeat || !other.CompareTag(HiveManager.HoneyTag)) return;
        if (!playerControllerBear.IsStanding) playerControllerBear.isFishing = true;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (playerSecondSensorBear.hasMeat || !other.CompareTag(HiveManager.HoneyTag)) return;
        if (!playerControllerBear.IsStanding) PreparingToGetHoney();
        else other.GetComponent<HiveManager>()?.ReduceHiveHealth(damageToHiveSpeed);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (playerSecondSensorBear.hasMeat || !other.CompareTag(HiveManager.HoneyTag)) return;
        fillingAmount = 0f;
        fillingCanvas?.SetActive(false);
        playerControllerBear.isFishing = false;
        other.GetComponent<HiveManager>()?.StopTheParticle();
    }

    public void PreparingToGetHoney()
    {
        if (FillingCircle.Step(ref fillingAmount, fillingSpeed, Time.fixedDeltaTime, fillingCanvas, fillingCircle)) playerControllerBear.EatingHoneyState(true);
    }
}

/// <summary>
/// The bear's fishing trigger. A fish in it, while the bear carries nothing, fills the circle (about 1 s, faster
/// with more fish in reach) and the bear swipes; it blocks drinking meanwhile.
/// </summary>
public sealed class FishCatcher : Component
{
    public const string FishTag = "Fish";

    public float fillingAmount;
    public float fillingSpeed = 1f;
    public GameObject? fillingCanvas;
    public Image? fillingCircle;
    [Required] public PlayerControllerBear playerControllerBear;
    [Required] public PlayerSecondSensorBear playerSecondSensorBear;

    private bool Acts(Collider other) => !playerSecondSensorBear.hasMeat && other.CompareTag(FishTag);

    protected override void OnTriggerEnter(Collider other)
    {
        if (Acts(other)) playerControllerBear.isFishing = true;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (Acts(other)) StartFishing();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!Acts(other)) return;
        fillingAmount = 0f;
        fillingCanvas?.SetActive(false);
        playerControllerBear.isFishing = false;
    }

    public void StartFishing()
    {
        if (FillingCircle.Step(ref fillingAmount, fillingSpeed, Time.fixedDeltaTime, fillingCanvas, fillingCircle)) playerControllerBear.AttackFish();
    }
}

/// <summary>The circle that fills while the bear waits at a fish or a hive, a share a physics step.</summary>
public static class FillingCircle
{
    /// <summary>One step; true when the circle is full (it is emptied and hidden then).</summary>
    public static bool Step(ref float amount, float speed, float step, GameObject? canvas, Image? circle)
    {
        canvas?.SetActive(true);
        amount += speed * step;
        if (circle is not null) circle.fillAmount = amount;
        if (amount <= 0.99f) return false;
        amount = 0f;
        canvas?.SetActive(false);
        return true;
    }
}

/// <summary>How fish and bees move on their loops: along their own facing, turning toward where they head.</summary>
public static class Loop
{
    public const float LookAhead = 2f;

    /// <summary>A move of <paramref name="speed"/> along the facing, then a turn toward the point; <paramref name="level"/> keeps the turn flat.</summary>
    public static void Steer(Transform t, Vector3 toward, float speed, float turnRate, float dt, bool level)
    {
        var ahead = t.position + t.forward * LookAhead;
        t.position = MathX.MoveTowards(t.position, ahead, speed * dt);
        var dir = toward - t.position;
        if (level) dir.Y = 0f;
        if (dir.LengthSquared() < 1e-6f) return;
        t.rotation = MathX.Slerp(t.rotation, MathX.LookRotation(Vector3.Normalize(dir)), dt * turnRate);
    }
}
