using Thornvey.Creatures.Health;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Enemies;

/// <summary>
/// A tribe camp of the lion and crocodile scenes. While a band of its tribesmen lives it waits; once all are dead its
/// ring fills and a new band comes out at the zone. The tribe mission calls a band of two, unless one is out already.
/// </summary>
public class TribesManager : Component, IMissionTribes
{
    public const int MissionBand = 2;

    public int aliveCount;
    public float speed = 0.1f;
    public float fillAmount = 0.95f;
    [Required] public GameObject? tribe;
    [Required] public Transform? zone;
    public Image? ring;
    public int howMany = 2;

    protected override void Update()
    {
        if (aliveCount > 0) return;
        fillAmount += Time.deltaTime * speed;
        Show();
        if (fillAmount <= 1f) return;
        CreateTribe();
        fillAmount = 0f;
        Show();
    }

    private void Show()
    {
        if (ring is not null) ring.fillAmount = MathX.Clamp01(fillAmount);
    }

    public void CreateTribe() => aliveCount = Spawn(howMany);

    public void CreateTribesForMission()
    {
        if (aliveCount > 0) return;
        aliveCount = Spawn(MissionBand);
        fillAmount = 0f;
        Show();
    }

    /// <summary>Copies go to the scene root, each keeping the template's references to the player, managers and camp.</summary>
    private int Spawn(int n)
    {
        if (tribe is null || zone is null) return 0;
        for (int i = 0; i < n; i++) Instantiate(tribe, zone.position, Quaternion.Identity).SetActive(true);
        return n;
    }

    /// <summary>A tribesman of this camp has died.</summary>
    public void TribesmanDied() => aliveCount = Math.Max(0, aliveCount - 1);

    protected override void Validate(SceneValidator v)
    {
        if (tribe is not null && tribe.activeSelf) v.Fail(this, nameof(tribe), "is active; the template must stay off, only its copies fight");
        if (howMany < 1) v.Fail(this, nameof(howMany), $"is {howMany}; a band needs at least one tribesman");
    }
}

/// <summary>
/// A tribesman of the lion and crocodile camps. It walks toward the player's animal; once its sensor has seen it, it
/// runs at it and fights within <see cref="fightDis"/>, gives up beyond <see cref="maxDis"/>, and walks home while
/// the level is stopped. Its death counts once for its camp and its tribe mission; its health does not report it.
/// </summary>
public abstract class TribeControllerBase : Component, IPlayerNear
{
    public const string FightingParameter = "isFighting";
    public const string RunningParameter = "isRunning";
    /// <summary>Between the fight distance and this much beyond it the tribesman keeps what it does.</summary>
    public const float Hysteresis = 0.5f;

    public bool isWalking, isFighting, isRunning, backingHome, playerIsNear, triggerDead;
    public float walkSpeed = 1f;
    public float runSpeed = 3f;
    public float maxDis = 10f;
    public float fightDis = 3f;
    public float damage = 3f;
    public Transform? playerT;
    public Vector3 home;
    public NavAgent? agent;
    public Animator? animator;
    public Collider? sensorCollider;
    public TribesManager? tribesManager;

    protected abstract HealthControllerEnemyBase? Health { get; }
    /// <summary>The scene's level manager, whose stop sends the band home, and the player animal it strikes.</summary>
    public LevelManagerBase? level;
    public PlayerMovement? player;

    protected LevelManagerBase? Level => level;
    protected PlayerMovement? Player => player;
    /// <summary>The scene's mission chain and its tribe mission, to which a kill counts while the chain stands at it.</summary>
    protected abstract MissionChain? Chain { get; }
    protected abstract int TribeMission { get; }

    private void CountForMission()
    {
        if (Chain is { } chain && chain.Level == TribeMission) chain.ProgressInTask(TribeMission);
    }

    public void PlayerCameNear() => playerIsNear = true;

    protected override void Start() => home = transform.position;

    protected override void Update()
    {
        if (Health is { isDead: true })
        {
            if (triggerDead) return;
            triggerDead = true;
            tribesManager?.TribesmanDied();
            CountForMission();
            return;
        }
        if (playerIsNear) Engaged();
        else Roam();
    }

    private float Distance => playerT is null ? float.MaxValue : Vector3.Distance(transform.position, playerT.position);

    private void Engaged()
    {
        if (playerT is null) return;
        if (Distance < fightDis)
        {
            if (!isFighting)
            {
                if (agent is not null) agent.isStopped = true;
                isFighting = true;
                animator?.SetBool(FightingParameter, true);
                animator?.SetBool(RunningParameter, true);
                isRunning = false;
            }
            var to = playerT.position - transform.position;
            if (to.LengthSquared() > 1e-8f)
                transform.rotation = MathX.Slerp(transform.rotation, MathX.LookRotation(to), Time.deltaTime * 5f);
        }
        else if (Distance > fightDis + Hysteresis)
        {
            if (!isRunning)
            {
                if (agent is not null) { agent.isStopped = false; agent.speed = runSpeed; }
                isFighting = false;
                isRunning = true;
                animator?.SetBool(FightingParameter, false);
                animator?.SetBool(RunningParameter, true);
            }
            agent?.SetDestination(playerT.position);
        }
        if (Distance > maxDis) GiveUp();
        if (Level is not { gameIsRunning: true })
        {
            GiveUp();
            backingHome = true;
        }
    }

    private void GiveUp()
    {
        if (agent is not null) { agent.isStopped = false; agent.speed = walkSpeed; }
        isFighting = false;
        isRunning = false;
        animator?.SetBool(FightingParameter, false);
        animator?.SetBool(RunningParameter, false);
        if (sensorCollider is not null) sensorCollider.enabled = true;
        playerIsNear = false;
    }

    private void Roam()
    {
        if (!isWalking)
        {
            isWalking = true;
            if (agent is not null) { agent.speed = walkSpeed; agent.isStopped = false; }
        }
        if (agent is null) return;
        if (!backingHome)
        {
            if (playerT is not null) agent.SetDestination(playerT.position);
            return;
        }
        agent.SetDestination(home);
        if (Level is { gameIsRunning: true }) backingHome = false;
    }

    /// <summary>Animation event of the blow.</summary>
    public void HitPlayer() => Player?.PlayerLoseHealth(damage);

    protected override void Validate(SceneValidator v)
    {
        if (!(fightDis < maxDis)) v.Fail(this, nameof(maxDis), $"is {maxDis}; it must lie beyond the fight distance {fightDis}");
        if (Health is null) v.Fail(this, "healthControllerEnemy", "is not set");
    }
}

public class TribeController : TribeControllerBase
{
    public const int Mission = 17;

    public PlayerController? playerController { get => player as PlayerController; set => player = value; }
    public HealthControllerEnemy? healthControllerEnemy;
    public GameManager? gameManager { get => level as GameManager; set => level = value; }
    public TaskbarManagerLion? taskbarManager;

    protected override HealthControllerEnemyBase? Health => healthControllerEnemy;
    protected override MissionChain? Chain => taskbarManager;
    protected override int TribeMission => Mission;
}

public class TribeControllerCroc : TribeControllerBase
{
    public const int Mission = 20;

    public PlayerControllerCroc? playerController { get => player as PlayerControllerCroc; set => player = value; }
    public HealthControllerEnemyCroc? healthControllerEnemy;
    public GameManagerCroc? gameManager { get => level as GameManagerCroc; set => level = value; }
    public TaskbarManagerCroc? taskbarManager;

    protected override HealthControllerEnemyBase? Health => healthControllerEnemy;
    protected override MissionChain? Chain => taskbarManager;
    protected override int TribeMission => Mission;
}

public class TribeSensor : EngageSensor
{
    public TribeController? tribeController { get => owner as TribeController; set => owner = value; }
}

public class TribeSensorCroc : EngageSensor
{
    public TribeControllerCroc? tribeControllerCroc { get => owner as TribeControllerCroc; set => owner = value; }
}

/// <summary>
/// A tribesman of the bear forest: no camp and no waking trigger. Every frame it attacks, runs or walks at the bear
/// by distance; while the level is stopped or a child grows it walks back to where it stood.
/// </summary>
public class TribeControllerBear : Component
{
    public const string AttackingParameter = "IsAttacking";
    public const string WalkingParameter = "IsWalking";
    public const string RunningParameter = "IsRunning";

    public float walkSpeed = 1f;
    public float runSpeed = 3f;
    public float attackDistance;
    public float runDistance;
    public bool isAttacking, isWalking, isRunning, isGettingback, tribeIsDead;
    public Transform? playerT;
    public Transform? tribeCon;
    public Vector3 firstPlace;
    public NavAgent? agent;
    public Animator? tribeAnimator;
    [Required] public PlayerControllerBear? playerScriptBear;
    public GameManagerBear? gameManagerBear;
    public float playerHealthReduction = 10f;

    protected override void Awake() => gameManagerBear = FindObjectOfType<GameManagerBear>(includeInactive: true);

    protected override void Start() => firstPlace = (transform.Parent ?? transform).position;

    protected override void Update()
    {
        if (tribeIsDead) return;
        if (gameManagerBear is not { gameIsRunning: true } || gameManagerBear.growingChild)
        {
            if (!isGettingback)
            {
                isAttacking = isWalking = isRunning = false;
                isGettingback = true;
                tribeAnimator?.SetBool(AttackingParameter, false);
                tribeAnimator?.SetBool(WalkingParameter, true);
                tribeAnimator?.SetBool(RunningParameter, false);
                if (agent is not null) agent.speed = walkSpeed;
            }
            agent?.SetDestination(firstPlace);
            return;
        }
        if (playerT is null) return;
        float d = Vector3.Distance(transform.position, playerT.position);
        if (d < attackDistance)
        {
            if (!isAttacking)
            {
                isAttacking = true;
                isRunning = isGettingback = false;
                tribeAnimator?.SetBool(AttackingParameter, true);
                if (agent is not null) agent.speed = 0f;
            }
            var to = (playerT.position - transform.position).Flat();
            var body = tribeCon ?? transform;
            if (to.LengthSquared() > 1e-8f) body.rotation = MathX.Slerp(body.rotation, MathX.LookRotation(to), Time.deltaTime * 3f);
        }
        else if (d < runDistance)
        {
            if (!isRunning)
            {
                isAttacking = isWalking = false;
                isRunning = true;
                isGettingback = false;
                tribeAnimator?.SetBool(AttackingParameter, false);
                tribeAnimator?.SetBool(RunningParameter, true);
                if (agent is not null) agent.speed = runSpeed;
            }
            agent?.SetDestination(playerT.position);
        }
        else
        {
            if (!isWalking)
            {
                isWalking = true;
                isRunning = isGettingback = false;
                tribeAnimator?.SetBool(WalkingParameter, true);
                tribeAnimator?.SetBool(RunningParameter, false);
                if (agent is not null) agent.speed = walkSpeed;
            }
            agent?.SetDestination(playerT.position);
        }
    }

    /// <summary>Animation event of the blow; nothing while the level is stopped.</summary>
    public void HitPlayer()
    {
        if (gameManagerBear is { gameIsRunning: true }) playerScriptBear?.PlayerLoseHealth(playerHealthReduction);
    }

    protected override void Validate(SceneValidator v)
    {
        if (!(attackDistance > 0)) v.Fail(this, nameof(attackDistance), $"is {attackDistance}; it must be above 0");
        if (!(runDistance > attackDistance)) v.Fail(this, nameof(runDistance), $"is {runDistance}; it must lie beyond the attack distance {attackDistance}");
    }
}

/// <summary>
/// The bear tribesman's hit receiver, tagged "Tribe": its own health as a fraction of <see cref="maxHealth"/>; at
/// 0.05 or below it dies, pays 25 power and a heal a second later, falls as a ragdoll and sinks after six seconds.
/// </summary>
public class TribeSensorBear : FractionHealth, IDangerTakesDamage
{
    public const string TribeTag = "Tribe";

    [Required] public TribeControllerBear? tribeControllerBear;
    public TribeRagdoll? tribeRagdoll;
    public NavAgent? agent;
    [Required] public PlayerSecondSensorBear? playerSecondSensorBear { get => sensor as PlayerSecondSensorBear; set => sensor = value; }
    public int maxHealth = 50;
    public PlayerControllerBear? playerControllerBear { get => player as PlayerControllerBear; set => player = value; }
    public Material? shineMaterial, normalMaterial;
    public Renderer? modelRederer;

    protected override float MaxHealth => maxHealth;

    /// <summary>One hit; the ally's flag changes nothing here (two hits of 24 on 50 kill).</summary>
    public void DangerTakesDamage(Transform attackerT, float damage, bool fighter)
    {
        if (isDead) return;
        if (!Strike(damage, HitTrauma)) return;
        MarkDead();
        if (tribeControllerBear is not null) tribeControllerBear.tribeIsDead = true;
        if (agent is not null) agent.enabled = false;
        tribeRagdoll?.ToggleTribeRagdoll(true, attackerT);
        StartCoroutine(DisappearTheCorpse());
    }

    protected override void Flash() => StartCoroutine(BlinkRed());

    public IEnumerator BlinkRed() => HitFlash.Blink(modelRederer, shineMaterial, normalMaterial, pointOneSecondDelay);

    /// <summary>Six seconds after death the behaviour stops, the body freezes and sinks; the agent's object goes off.</summary>
    public IEnumerator DisappearTheCorpse()
    {
        yield return sixSecondDelay;
        if (tribeControllerBear is null) yield break;
        tribeControllerBear.enabled = false;
        tribeRagdoll?.TribeRagdollToDisappear();
        var body = tribeControllerBear.transform;
        yield return CorpseSink.Easing.Sink(body, agent?.gameObject ?? body.gameObject, Time);
    }

    protected override void Validate(SceneValidator v)
    {
        if (maxHealth <= 0) v.Fail(this, nameof(maxHealth), $"is {maxHealth}; it must be above 0");
    }
}
