using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Enemies;

/// <summary>
/// A villager of the crocodile's village. It stands at home until the crocodile touches it or enters the village,
/// then runs at it and fights within <see cref="fightDis"/>; it is released only when the crocodile leaves the
/// village (or, in the main scene, when the level stops), and runs home.
/// </summary>
public class VillagerController : Component, IPlayerNear
{
    public const float HomeReached = 2f;

    public bool isFighting, isRunning;
    public bool atHome = true;
    public bool backingHome;
    public bool playerIsNear;
    public float runSpeed = 3f;
    public float fightDis = 3f;
    public float damage = 3f;
    public Transform? playerT;
    public Vector3 home;
    public NavAgent? agent;
    public Animator? animator;
    [Required] public PlayerControllerCroc? playerControllerCroc;
    [Required] public HealthControllerEnemyCroc? healthControllerEnemyCroc;
    public GameManagerCroc? gameManagerCroc;
    public bool itsMainScene = true;

    public void PlayerCameNear() => playerIsNear = true;

    protected override void Start()
    {
        home = transform.position;
        Invoke(nameof(SetHome), 2f);
    }

    /// <summary>Home is where the villager stands once it has settled on the ground.</summary>
    public void SetHome() => home = transform.position;

    protected override void Update()
    {
        if (healthControllerEnemyCroc is { isDead: true } || playerT is null) return;
        if (playerIsNear)
        {
            if (itsMainScene && gameManagerCroc is not { gameIsRunning: true }) playerIsNear = false;
            float d = Vector3.Distance(transform.position, playerT.position);
            if (d < fightDis)
            {
                if (!isFighting)
                {
                    if (agent is not null) agent.isStopped = true;
                    isFighting = true;
                    animator?.SetBool(TribeControllerBase.FightingParameter, true);
                    animator?.SetBool(TribeControllerBase.RunningParameter, true);
                    isRunning = atHome = backingHome = false;
                }
                var to = playerT.position - transform.position;
                if (to.LengthSquared() > 1e-8f) transform.rotation = MathX.Slerp(transform.rotation, MathX.LookRotation(to), Time.deltaTime * 5f);
            }
            else if (d > fightDis + TribeControllerBase.Hysteresis)
            {
                if (!isRunning)
                {
                    if (agent is not null) { agent.isStopped = false; agent.speed = runSpeed; }
                    isFighting = false;
                    isRunning = true;
                    animator?.SetBool(TribeControllerBase.FightingParameter, false);
                    animator?.SetBool(TribeControllerBase.RunningParameter, true);
                    atHome = backingHome = false;
                }
                agent?.SetDestination(playerT.position);
            }
            return;
        }
        if (atHome) return;
        if (!backingHome)
        {
            backingHome = true;
            isFighting = false;
            animator?.SetBool(TribeControllerBase.FightingParameter, false);
            animator?.SetBool(TribeControllerBase.RunningParameter, true);
            if (agent is not null) agent.isStopped = false;
            isRunning = false;
        }
        agent?.SetDestination(home);
        if (Vector3.Distance(transform.position, home) < HomeReached)
        {
            atHome = true;
            backingHome = false;
            if (agent is not null) agent.isStopped = true;
            animator?.SetBool(TribeControllerBase.RunningParameter, false);
        }
    }

    /// <summary>Animation event of the blow.</summary>
    public void HitPlayer() => playerControllerCroc?.PlayerLoseHealth(damage);
}

/// <summary>A villager's own trigger: touched, it wakes its villager and stays off.</summary>
public class VillagerSensor : EngageSensor
{
    public VillagerController? villagerController { get => owner as VillagerController; set => owner = value; }
}

/// <summary>The village's trigger over the huts: the crocodile inside wakes every villager; leaving releases them.</summary>
public class VillagerManagerCroc : Component
{
    public List<VillagerController> villagerControllers = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(HuntermanGun.PlayerAttackerTag)) WarnThemAll();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(HuntermanGun.PlayerAttackerTag)) LeavePlayer();
    }

    public void WarnThemAll()
    {
        foreach (var v in villagerControllers) v.playerIsNear = true;
    }

    public void LeavePlayer()
    {
        foreach (var v in villagerControllers) v.playerIsNear = false;
    }

    protected override void Validate(SceneValidator v)
    {
        if (villagerControllers.Count == 0) v.Fail(this, nameof(villagerControllers), "is empty; the village has nobody to warn");
    }
}

/// <summary>
/// The village boss: no agent. Once the crocodile has come near it repeats its duel: wait facing it, turn a quarter
/// and dodge, grow the casting circle, throw a spear. Death and a reset stop its sequences, so a body never slides on
/// with an unfinished dodge and a reset leaves no cast behind.
/// </summary>
public class VillageBossControllerCroc : Component, IPlayerNear
{
    public const string ShootTrigger = "Shoot", DodgeTrigger = "Dodge";
    public const float CastSpeed = 0.6f;

    public int spearIndex;
    public float dodgeSpeed = 1f;
    public float dodgeDis = 3f;
    public float spearForce;
    public float dodgeDelta;
    public float dodgeTime = 3f;
    public float shootDelta;
    public bool playerIsNear;
    public bool isDodging;
    public bool dodgeRight;
    public bool isShooting;
    public bool waitToDodge = true;
    public bool triggerDead;
    public Transform? playerT;
    public Transform? spearCon;
    public Transform? castParticleT;
    public GameObject? castCircle;
    public Quaternion dodgeRot = Quaternion.Identity;
    public Vector3 dodgeTarget;
    public List<Rigidbody> spearRbs = new();
    public List<SpearController> spearScripts = new();
    public Animator? animator;
    public GameManagerCroc? gameManagerCroc;
    [Required] public HealthControllerEnemyCroc? healthControllerEnemyCroc;
    public Collider? sensorCollider;
    public CamCam? camCam;

    protected override void Start() => dodgeDelta = dodgeTime;

    public void PlayerCameNear()
    {
        playerIsNear = true;
        camCam?.SetFightTarget(transform);
    }

    protected override void Update()
    {
        if (healthControllerEnemyCroc is { isDead: true })
        {
            if (triggerDead) return;
            triggerDead = true;
            StopAllCoroutines();
            isDodging = isShooting = false;
            if (camCam is not null) camCam.playerIsInFight = false;
            castCircle?.SetActive(false);
            return;
        }
        if (!playerIsNear || playerT is null) return;
        if (isShooting)
        {
            FacePlayer();
            AimSpear();
            shootDelta += Time.deltaTime * CastSpeed;
            ScaleCast(shootDelta);
            if (shootDelta > 1f)
            {
                animator?.SetTrigger(ShootTrigger);
                shootDelta = 0f;
                ScaleCast(0f);
                isShooting = false;
                waitToDodge = true;
            }
        }
        if (waitToDodge)
        {
            FacePlayer();
            dodgeDelta -= Time.deltaTime;
            if (dodgeDelta < 0f)
            {
                waitToDodge = false;
                dodgeDelta = dodgeTime;
                StartCoroutine(Dodge());
            }
        }
        if (gameManagerCroc is not { gameIsRunning: true }) ResetEverything();
    }

    private void FacePlayer()
    {
        var to = playerT!.position - transform.position;
        if (to.LengthSquared() > 1e-8f) transform.rotation = MathX.Slerp(transform.rotation, MathX.LookRotation(to), Time.deltaTime * 5f);
    }

    private void AimSpear()
    {
        if (spearCon is null || playerT is null) return;
        var to = playerT.position + new Vector3(0, 0.5f, 0) - spearCon.position;
        if (to.LengthSquared() > 1e-8f) spearCon.rotation = MathX.LookRotation(to);
    }

    private void ScaleCast(float s)
    {
        if (castParticleT is not null) castParticleT.localScale = new Vector3(s, s, s);
    }

    public IEnumerator Dodge()
    {
        var to = playerT is null ? transform.forward : playerT.position - transform.position;
        if (to.LengthSquared() < 1e-8f) to = transform.forward;
        dodgeRot = MathX.LookRotation(to) * MathX.Euler(0, dodgeRight ? 90f : -90f, 0);
        dodgeRight = !dodgeRight;
        while (MathX.Angle(transform.rotation, dodgeRot) > 1f)
        {
            transform.rotation = MathX.Slerp(transform.rotation, dodgeRot, Time.deltaTime * 7f);
            yield return null;
        }
        animator?.SetTrigger(DodgeTrigger);
        isDodging = true;
        dodgeTarget = transform.position + transform.forward * dodgeDis;
        while (isDodging)
        {
            transform.position = MathX.MoveTowards(transform.position, dodgeTarget, Time.deltaTime * dodgeSpeed);
            yield return null;
        }
    }

    /// <summary>Animation event: the dodge has landed; the cast begins.</summary>
    public void Grounded()
    {
        isDodging = false;
        isShooting = true;
    }

    /// <summary>Animation event: the spear of the slot shows in the hand, taken back first if it still lies where it fell.</summary>
    public void EnableNextSpear()
    {
        if (spearScripts.Count == 0) return;
        if (spearIndex >= spearScripts.Count) spearIndex = 0;
        var spear = spearScripts[spearIndex];
        spear.BackToHand();
        spear.gameObject.SetActive(true);
    }

    /// <summary>Animation event: the spear of the slot flies at the crocodile.</summary>
    public void ShootSpear()
    {
        if (spearRbs.Count == 0) return;
        if (spearIndex >= spearRbs.Count) spearIndex = 0;
        AimSpear();
        var rb = spearRbs[spearIndex];
        var spear = spearScripts[spearIndex];
        if (!rb.gameObject.activeSelf) spear.BackToHand();
        rb.gameObject.SetActive(true);
        rb.isKinematic = false;
        rb.transform.SetParent(null, true);
        rb.AddForce(rb.transform.forward * spearForce, ForceMode.Impulse);
        spear.Thrown();
        spearIndex = spearIndex + 1 >= spearRbs.Count ? 0 : spearIndex + 1;
    }

    public void ResetEverything()
    {
        Log.Info("Reset");
        StopAllCoroutines();
        playerIsNear = false;
        isDodging = false;
        isShooting = false;
        shootDelta = 0f;
        ScaleCast(0f);
        waitToDodge = true;
        if (sensorCollider is not null) sensorCollider.enabled = true;
        if (camCam is not null) camCam.playerIsInFight = false;
    }

    protected override void Validate(SceneValidator v)
    {
        if (spearRbs.Count == 0) v.Fail(this, nameof(spearRbs), "is empty; the boss needs a spear");
        if (spearRbs.Count != spearScripts.Count) v.Fail(this, nameof(spearScripts), $"holds {spearScripts.Count} spears and {nameof(spearRbs)} {spearRbs.Count}; they must be the same spears");
        else
            for (int i = 0; i < spearRbs.Count; i++)
                if (spearScripts[i] is null || spearRbs[i] is null || spearScripts[i].gameObject != spearRbs[i].gameObject)
                    v.Fail(this, nameof(spearScripts), $"entry {i} is not the spear of {nameof(spearRbs)} {i}");
    }
}

/// <summary>The boss's trigger: the crocodile coming near starts the duel.</summary>
public class VillageBossSensorCroc : EngageSensor
{
    public VillageBossControllerCroc? villageBossControllerCroc { get => owner as VillageBossControllerCroc; set => owner = value; }
}

/// <summary>
/// A thrown spear: flies by physics and finds its hit with a short ray behind its tip. It sticks where it hits (in
/// the crocodile when the ray meets a hit box, for 20) and goes back into the boss's hand <see cref="disappearTime"/>
/// later; a spear that hits nothing comes back the same time after the throw.
/// </summary>
public class SpearController : Component
{
    public bool hitted;
    public bool isThrown;
    public float rayOffset = 2f;
    public float damage = 20f;
    public float delta;
    public float disappearTime = 5f;
    [Required] public Transform? firstParent;
    public RaycastHit hit;
    public Rigidbody? rb;
    public int layerMask;
    public PlayerControllerCroc? playerControllerCroc;

    /// <summary>
    /// The ray meets ground, scenery and the animal's hit box only: the animal's other triggers and its body cover
    /// the hit box, and the village's triggers stand round the boss.
    /// </summary>
    private static readonly Predicate<Collider> NotATarget =
        static c => !c.CompareTag(BulletTakerBase.HitBoxTag) && (c.isTrigger || c.gameObject.layer == Layers.Player);

    protected override void Awake() => rb ??= GetComponent<Rigidbody>();

    protected override void OnEnable()
    {
        hitted = false;
        delta = disappearTime;
    }

    public void Thrown()
    {
        isThrown = true;
        hitted = false;
        delta = disappearTime;
    }

    protected override void Update()
    {
        if (hitted || isThrown)
        {
            delta -= Time.deltaTime;
            if (delta < 0f)
            {
                BackToHand();
                gameObject.SetActive(false);
                return;
            }
        }
        if (!isThrown) return;
        var f = transform.forward;
        if (!Physics.Raycast(new Ray(transform.position - f * rayOffset, f), out hit, 1f, layerMask, QueryTriggerInteraction.Collide, null, NotATarget)) return;
        if (rb is not null) rb.isKinematic = true;
        hitted = true;
        isThrown = false;
        if (hit.collider is { } c)
        {
            if (c.CompareTag(BulletTakerBase.HitBoxTag))
            {
                HitPlayer();
                transform.SetParent(c.transform, true);
            }
            Log.Info(c.gameObject.name);
        }
    }

    /// <summary>Back under the holder, at rest, with nothing pending.</summary>
    public void BackToHand()
    {
        if (rb is not null) rb.isKinematic = true;
        if (firstParent is not null)
        {
            transform.SetParent(firstParent, false);
            transform.localPosition = Vector3.Zero;
            transform.localRotation = Quaternion.Identity;
        }
        hitted = false;
        isThrown = false;
        delta = disappearTime;
    }

    public void HitPlayer() => playerControllerCroc?.PlayerLoseHealth(damage);
}
