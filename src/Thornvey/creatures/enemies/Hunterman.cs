using Thornvey.Creatures.Health;
using Thornvey.Creatures.Prey;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Enemies;

/// <summary>
/// A hunter's gun: a pool of bullets copied once from the template on the first frame, fired in a fixed cycle; a shot
/// takes the next slot even while that bullet still flies, and moves it back to the muzzle.
/// </summary>
public abstract class HuntermanGun : Component
{
    public const string ShootingParameter = "Shooting";
    /// <summary>The player animal's interaction trigger, which the hunters' sensors wait for.</summary>
    public const string PlayerAttackerTag = "PlayerAttacker";

    public int totalNumberOfBullets = 20;
    public int bulletIndex;
    public Transform? playerT;
    [Required] public Transform? gunOutput;
    [Required] public GameObject? bullet;
    public List<Rigidbody> bulletInsesRevolver = new();
    public ParticleSystem? shootParticle;

    private bool poolMade;

    /// <summary>Fills the pool; a second call (the hunter switched off and on again) makes nothing.</summary>
    public void CreateBulletsRevolver()
    {
        if (poolMade || bullet is null) return;
        poolMade = true;
        for (int i = 0; i < totalNumberOfBullets; i++)
        {
            var copy = Instantiate(bullet);
            if (copy.GetComponent<Rigidbody>() is { } rb) bulletInsesRevolver.Add(rb);
        }
    }

    /// <summary>One bullet from the muzzle along <paramref name="aim"/>.</summary>
    protected void Fire(Quaternion aim)
    {
        if (bulletInsesRevolver.Count == 0 || gunOutput is null) return;
        if (bulletIndex >= bulletInsesRevolver.Count) bulletIndex = 0;
        var rb = bulletInsesRevolver[bulletIndex];
        rb.transform.position = gunOutput.position;
        rb.gameObject.SetActive(true);
        rb.transform.rotation = aim;
        rb.GetComponent<BulletController>()?.Launch();
        bulletIndex = bulletIndex + 1 >= bulletInsesRevolver.Count ? 0 : bulletIndex + 1;
        shootParticle?.Play();
    }

    protected override void Validate(SceneValidator v)
    {
        if (totalNumberOfBullets < 1) v.Fail(this, nameof(totalNumberOfBullets), $"is {totalNumberOfBullets}; a gun needs at least one bullet");
        if (bullet is not null && bullet.GetComponent<Rigidbody>() is null) v.Fail(this, nameof(bullet), "has no rigid body to fly");
    }
}

/// <summary>
/// The walking hunter of the lion and crocodile scenes. It patrols its waypoints on its agent; once its sensor has
/// seen the player's animal it stops, keeps turning toward it and fires from its shooting animation's events, until
/// the animal is farther than <see cref="GiveUpDistance"/> or the level stops. Its health is the enemy health.
/// </summary>
public abstract class WalkingHunterman : HuntermanGun, IPlayerNear
{
    public const float GiveUpDistance = 17f;
    public const float TurnSpeed = 10f;
    public const float WaypointReached = 2f;

    public int pointIndex;
    public bool playerIsNear;
    public bool isWalking;
    public bool triggerDead;
    public List<Transform> points = new();
    public NavAgent? agent;
    public CamCam? camCam;
    public Collider? sensorCollider;
    public Animator? huntermanAnimator;
    public FootprintManager? footprintManager;
    public Transform? leftFootT, rightFoot;

    protected abstract HealthControllerEnemyBase? Health { get; }
    /// <summary>The scene's level manager, looked up at wake; its stop ends the chase.</summary>
    public LevelManagerBase? level;

    public void PlayerCameNear() => playerIsNear = true;

    protected override void Awake()
    {
        huntermanAnimator = GetComponent<Animator>();
        level = FindObjectOfType<LevelManagerBase>(includeInactive: true);
    }

    protected override void Start()
    {
        isWalking = true;
        CreateBulletsRevolver();
    }

    protected override void Update()
    {
        if (Health is { isDead: true })
        {
            if (triggerDead) return;
            triggerDead = true;
            if (camCam is not null) camCam.playerIsInFight = false;
            return;
        }
        if (playerIsNear) Engage();
        else Patrol();
    }

    private void Engage()
    {
        if (isWalking)
        {
            camCam?.SetFightTarget(transform);
            isWalking = false;
            huntermanAnimator?.SetBool(ShootingParameter, true);
            if (agent is not null) agent.isStopped = true;
        }
        if (playerT is null) return;
        var to = (playerT.position - transform.position).Flat();
        if (to.LengthSquared() > 1e-8f)
            transform.rotation = MathX.Slerp(transform.rotation, MathX.LookRotation(to), Time.deltaTime * TurnSpeed);
        if (Vector3.Distance(transform.position, playerT.position) > GiveUpDistance || level is not { gameIsRunning: true })
        {
            playerIsNear = false;
            if (sensorCollider is not null) sensorCollider.enabled = true;
        }
    }

    private void Patrol()
    {
        if (!isWalking)
        {
            isWalking = true;
            huntermanAnimator?.SetBool(ShootingParameter, false);
            if (agent is not null) agent.isStopped = false;
            if (camCam is not null) camCam.playerIsInFight = false;
        }
        if (points.Count == 0 || agent is null) return;
        if (pointIndex >= points.Count) pointIndex = 0;
        var target = points[pointIndex].position;
        agent.SetDestination(target);
        if (Vector3.Distance(transform.position, target) < WaypointReached)
            pointIndex = pointIndex + 1 >= points.Count ? 0 : pointIndex + 1;
    }

    /// <summary>Animation event of the shooting clip: aimed from the hunter's own position, height included.</summary>
    public void Shoot()
    {
        if (playerT is null) return;
        var v = playerT.position - transform.position;
        if (v.LengthSquared() < 1e-8f) return;
        Fire(MathX.LookRotation(v));
    }

    public void LeftFootPrint()
    {
        if (leftFootT is not null) footprintManager?.EnableFootprint(leftFootT, transform);
    }

    public void RightFootPrint()
    {
        if (rightFoot is not null) footprintManager?.EnableFootprint(rightFoot, transform);
    }

    protected override void Validate(SceneValidator v)
    {
        base.Validate(v);
        if (points.Count == 0) v.Fail(this, nameof(points), "is empty; a walking hunter needs a waypoint");
        if (Health is null) v.Fail(this, "healthControllerEnemy", "is not set");
    }
}

/// <summary>The lion scene's walking hunter.</summary>
public class Hunterman : WalkingHunterman
{
    public HealthControllerEnemy? healthControllerEnemy;
    public GameManager? gameManager { get => level as GameManager; set => level = value; }

    protected override HealthControllerEnemyBase? Health => healthControllerEnemy;
}

/// <summary>The crocodile scene's walking hunter.</summary>
public class HuntermanCroc : WalkingHunterman
{
    public HealthControllerEnemyCroc? healthControllerEnemy;
    public GameManagerCroc? gameManager { get => level as GameManagerCroc; set => level = value; }

    protected override HealthControllerEnemyBase? Health => healthControllerEnemy;
}

/// <summary>What a human enemy's waking trigger tells its owner.</summary>
public interface IPlayerNear
{
    void PlayerCameNear();
}

/// <summary>
/// A human enemy's waking trigger: the player's animal coming into it engages its owner, and the trigger stays off
/// until the owner gives up and switches it on again.
/// </summary>
public abstract class EngageSensor : Component
{
    public Collider? thisCollider;

    /// <summary>The enemy this trigger wakes.</summary>
    public IPlayerNear? owner;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(HuntermanGun.PlayerAttackerTag) || owner is null) return;
        owner.PlayerCameNear();
        if (thisCollider is not null) thisCollider.enabled = false;
    }
}

/// <summary>A walking hunter's trigger.</summary>
public class HuntermanShootingSensor : EngageSensor
{
    public Hunterman? hunterman { get => owner as Hunterman; set => owner = value; }
}

public class HuntermanShootingSensorCroc : EngageSensor
{
    public HuntermanCroc? huntermanCroc { get => owner as HuntermanCroc; set => owner = value; }
}

/// <summary>
/// The bear scene's hunter on its stand. While the bear stays inside its sensor it turns toward it and fires on a
/// countdown of aimed time (the countdown carries over between engagements). The bear kills it like a prey, through
/// the body sensor "huntermanSensor"; it pays its reward and a heal a second later and sinks away after three.
/// </summary>
public class HuntermanBear : HuntermanGun, IHuntermanDeath
{
    public const float AimAngle = 5f;
    public const float AimLift = 0.05f;

    public float shootTime = 1.8f;
    public float shootDelta = 1f;
    public bool shooting;
    public Animator? huntermanAnimator;
    public WaitForSeconds threeSecondDelay = null!;
    public GameManagerBear? gameManagerBear;
    public GameObject? shootingSensor;
    public HuntermanBear? huntermanBearScript;
    public HuntermanRagdoll? huntermanRagdoll;
    [Required] public PlayerSecondSensorBear? playerSecondSensorBear;
    [Required] public PlayerControllerBear? playerControllerBear;
    public int powerBonus = 25;

    protected override void Awake()
    {
        huntermanAnimator = GetComponent<Animator>();
        threeSecondDelay = new WaitForSeconds(3f);
        gameManagerBear = FindObjectOfType<GameManagerBear>(includeInactive: true);
    }

    protected override void Start() => CreateBulletsRevolver();

    /// <summary>The aim-and-fire loop, run on the sensor's component so the sensor going off ends it.</summary>
    public IEnumerator RotateTowardsPlayer()
    {
        shooting = true;
        huntermanAnimator?.SetBool(ShootingParameter, true);
        while (shooting)
        {
            if (playerT is not null)
            {
                var v = playerT.position - transform.position + new Vector3(0, AimLift, 0);
                var h = new Vector3(v.X, 0, v.Z);
                if (h.LengthSquared() > 1e-8f)
                {
                    transform.rotation = MathX.Slerp(transform.rotation, MathX.LookRotation(h), Time.deltaTime * 10f);
                    if (MathX.Angle(transform.forward, h) < AimAngle) ShootWithRevolver(MathX.LookRotation(v));
                }
            }
            if (gameManagerBear is not { gameIsRunning: true }) shooting = false;
            yield return null;
        }
        huntermanAnimator?.SetBool(ShootingParameter, false);
    }

    public void ShootWithRevolver(Quaternion aim)
    {
        shootDelta -= Time.deltaTime;
        if (shootDelta >= 0f) return;
        Fire(aim);
        shootDelta = shootTime;
    }

    public void MakeHuntermanDead()
    {
        gameObject.tag = GameObject.Untagged;
        shootingSensor?.SetActive(false);
        shooting = false;
        if (GetComponent<Collider>() is { } own) own.enabled = false;
        Invoke(nameof(CollectPowerWithDelay), 1f);
        StartCoroutine(DisappearTheHuntermanCorpse());
    }

    public void CollectPowerWithDelay()
    {
        playerSecondSensorBear?.CollectPower(powerBonus, gunOutput ?? transform);
        playerControllerBear?.IncreaseHealth();
    }

    public IEnumerator DisappearTheHuntermanCorpse()
    {
        yield return threeSecondDelay;
        if (huntermanBearScript is not null) huntermanBearScript.enabled = false;
        huntermanRagdoll?.RagdollToDisappear();
        yield return CorpseSink.Easing.Sink(transform, gameObject, Time);
    }
}

/// <summary>The bear hunter's trigger: the bear inside starts the aim-and-fire loop; leaving it ends the loop.</summary>
public class HuntermanShootingSensorBear : Component
{
    [Required] public HuntermanBear? huntermanBear;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(HuntermanGun.PlayerAttackerTag) || huntermanBear is null || huntermanBear.shooting) return;
        StartCoroutine(huntermanBear.RotateTowardsPlayer());
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(HuntermanGun.PlayerAttackerTag) && huntermanBear is not null) huntermanBear.shooting = false;
    }
}
