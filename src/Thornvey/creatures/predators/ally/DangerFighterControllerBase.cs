namespace Thornvey.Creatures.Predators;

/// <summary>
/// The guardian ally, bought at its post. It waits at home; a predator entering its detector brings it running:
/// <list type="number">
/// <item>it runs at the predator and, nearer than its reach, strikes, "Attack" and "Hit" in turn (the blow
/// animations' events deal the damage and end the blow);</item>
/// <item>once the target is no live predator in play (dead, switched off, gone) it walks home;</item>
/// <item>predators' blows take their damage over <see cref="maxHealth"/> from its health; below 0.05 it falls and
/// lies by its revive spot, also across restarts, until the player revives it.</item>
/// </list>
/// Each scene's copy names only its stored key.
/// </summary>
public abstract class DangerFighterControllerBase : Component
{
    public const string IsRunning = "IsRunning", IsWalking = "IsWalking";
    public const string AttackTrigger = "Attack", HitTrigger = "Hit", DeadTrigger = "Dead", ReviveTrigger = "Revive";
    public const string DangerSensorName = "DangerSensor", DangerSensorTag = "DangerSensor";
    /// <summary>Below this health the ally falls.</summary>
    public const float FallHealth = 0.05f;
    /// <summary>Home counts as reached within this.</summary>
    public const float HomeReach = 2f;

    public Animator? animator;
    public NavAgent? agent;
    public float walkSpeed = 1.5f, runSpeed = 4f;
    /// <summary>Nearer than this to its target the ally strikes.</summary>
    public float remainTargetDistance = 2f;
    public float dangerFighterDamage = 25f;
    public bool attacking, hitting, walking;
    public Transform? dangerTarget;
    /// <summary>Which blow comes next: 0 or less "Attack", otherwise "Hit"; never reset, so fights go on alternating.</summary>
    public int hitAnimationType;
    public Collider? detectorCollider, attackCollider, mainCollider;
    public Transform? dangerFighterPlace;
    public float healthAmount = 1f;
    public float maxHealth = 50f;
    public GameObject? healthCanvas;
    public GameObject? reviveManager;
    public bool isDead;
    public Quaternion healthCanvasFirstRot = Quaternion.Identity;
    public Image? healthLineImage;

    /// <summary>"DangerFighterIsDead" with the scene's suffix: 1 while the ally is down.</summary>
    public abstract string DeadKey { get; }

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        if (!Prefs.HasKey(DeadKey))
        {
            Prefs.SetInt(DeadKey, 0);
            Prefs.Save();
        }
        else if (Prefs.GetInt(DeadKey) > 0) DangerFighterDies();
    }

    protected override void Start()
    {
        if (healthCanvas is not null) healthCanvasFirstRot = healthCanvas.transform.rotation;
    }

    /// <summary>The fight with one predator's sensor; the detector runs it.</summary>
    public IEnumerator AttackDanger(Transform dangerT)
    {
        if (isDead) yield break;
        Move(runSpeed, dangerT.position);
        animator?.SetBool(IsRunning, true);
        dangerTarget = dangerT;
        attacking = true;
        walking = false;
        SetCollider(detectorCollider, false);
        while (attacking)
        {
            // Checked every frame, not only after a blow: a target that sank away or left the scene must let go.
            if (!IsLivePredator(dangerT))
            {
                GoHome();
                break;
            }
            agent?.SetDestination(dangerT.position);
            if (!hitting && Vector3.Distance(transform.position, dangerT.position) < remainTargetDistance)
            {
                hitting = true;
                animator?.SetTrigger(hitAnimationType <= 0 ? AttackTrigger : HitTrigger);
                hitAnimationType = hitAnimationType <= 0 ? 1 : 0;
            }
            yield return null;
        }
        animator?.SetBool(IsRunning, false);
        // A fallen ally detects nothing until it is revived.
        if (!isDead) SetCollider(detectorCollider, true);
    }

    /// <summary>A predator's sensor that still lives and is in play.</summary>
    public static bool IsLivePredator(Transform? t)
        => t is not null && !t.gameObject.IsDestroyed && t.gameObject.activeInHierarchy && t.gameObject.CompareTag(DangerSensorTag);

    /// <summary>The blow animations' moment of impact.</summary>
    public void HitDangerTarget()
    {
        if (dangerTarget is null || dangerTarget.gameObject.IsDestroyed) return;
        dangerTarget.gameObject.GetComponent<IDangerTakesDamage>()?.DangerTakesDamage(transform, dangerFighterDamage, true);
    }

    /// <summary>The end of a blow: the fight goes on while the target lives.</summary>
    public void HittingIsDone()
    {
        hitting = false;
        if (!IsLivePredator(dangerTarget)) GoHome();
    }

    private void GoHome()
    {
        if (!attacking) return;
        attacking = false;
        StartCoroutine(BackToHome());
    }

    public IEnumerator BackToHome()
    {
        if (isDead) yield break;
        var home = dangerFighterPlace;
        if (home is null) yield break;
        walking = true;
        Move(walkSpeed, home.position);
        animator?.SetBool(IsWalking, true);
        while (walking)
        {
            if (Vector3.Distance(transform.position, home.position) <= HomeReach)
            {
                walking = false;
                if (agent is not null) agent.speed = 0f;
                break;
            }
            yield return null;
        }
        animator?.SetBool(IsWalking, false);
    }

    /// <summary>A predator's blow. Blows on a fallen ally change nothing.</summary>
    public void DangerFighterLoseHealth(float amount)
    {
        if (isDead) return;
        healthAmount -= amount / maxHealth;
        if (healthLineImage is not null) healthLineImage.fillAmount = MathX.Clamp01(healthAmount);
        if (healthAmount < FallHealth - 1e-5f) DangerFighterDies();
    }

    public void DangerFighterDies()
    {
        isDead = true;
        animator?.SetTrigger(DeadTrigger);
        attacking = hitting = walking = false;
        if (agent is not null) agent.enabled = false;
        SetCollider(attackCollider, false);
        SetCollider(mainCollider, false);
        SetCollider(detectorCollider, false);
        healthCanvas?.SetActive(false);
        reviveManager?.SetActive(true);
        Prefs.SetInt(DeadKey, 1);
        Prefs.Save();
    }

    public void DangerFighterBackAlive()
    {
        animator?.SetTrigger(ReviveTrigger);
        isDead = false;
        if (agent is not null) agent.enabled = true;
        SetCollider(attackCollider, true);
        SetCollider(mainCollider, true);
        SetCollider(detectorCollider, true);
        if (healthCanvas is not null)
        {
            healthCanvas.transform.rotation = healthCanvasFirstRot;
            healthCanvas.SetActive(true);
        }
        healthAmount = 1f;
        if (healthLineImage is not null) healthLineImage.fillAmount = 1f;
        StartCoroutine(BackToHome());
        Prefs.SetInt(DeadKey, 0);
        Prefs.Save();
    }

    private void Move(float speed, Vector3 to)
    {
        if (agent is null) return;
        agent.enabled = true;
        agent.isStopped = false;
        agent.speed = speed;
        agent.SetDestination(to);
    }

    private static void SetCollider(Collider? c, bool on)
    {
        if (c is not null && !c.IsDestroyed) c.enabled = on;
    }

    protected override void Validate(SceneValidator v)
    {
        if (!(maxHealth > 0)) v.Fail(this, nameof(maxHealth), $"is {maxHealth}; it must be above 0");
        if (agent is null) v.Fail(this, nameof(agent), "the ally moves by its agent");
        if (dangerFighterPlace is null) v.Fail(this, nameof(dangerFighterPlace), "the ally needs its home point");
        if (detectorCollider is null) v.Fail(this, nameof(detectorCollider), "the ally needs its detector");
        if (reviveManager is null) v.Fail(this, nameof(reviveManager), "a fallen ally needs its revive spot");
    }
}
