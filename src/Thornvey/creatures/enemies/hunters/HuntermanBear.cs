using Thornvey.Creatures.Health;
using Thornvey.Creatures.Prey;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Enemies;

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
