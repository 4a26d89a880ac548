using Thornvey.Player;

namespace Thornvey.Creatures.Prey;

/// <summary>
/// A vulture's corpse detector, on a trigger of its own: a corpse of one of the three kinds entering it sends the
/// vulture on a trip.
/// </summary>
public class VultureHuntingSensor : Component
{
    [Required] public VultureController? vultureController;
    public string firstPreyname = "Zebra", secondPreyname = "Ostrich", thirdPreyname = "Buffalo";

    protected override void OnTriggerEnter(Collider other)
    {
        var v = vultureController;
        if (v is null) return;
        string tag = other.tag;
        if (tag == firstPreyname + VultureController.CorpseSuffix) v.GoToZebraCorpse(other.transform);
        else if (tag == secondPreyname + VultureController.CorpseSuffix) v.GoToOstrichCorpse(other.transform);
        else if (tag == thirdPreyname + VultureController.CorpseSuffix) v.GoToBuffaloCorpse(other.transform);
    }
}

/// <summary>
/// What the three scenes' vulture hit sensors share, on the object the player hits (tagged "Vulture" while alive):
/// health as a fraction, the flash, the death and, a second later, the reward through the scene's interaction
/// sensor and player controller.
/// </summary>
public abstract class VultureSensorBase : Component, IVultureTakesDamage
{
    public const string LiveTag = "Vulture";
    public const float HitTrauma = 0.7f;
    /// <summary>At or below this health the vulture dies.</summary>
    public const float DeathHealth = 0.05f;
    public const float RewardDelay = 1f;

    [Required] public VultureController? vultureController;
    public float health = 1f;
    public int maxHealth = 10;
    public bool isDead;
    public int powerBonus = 25;
    public Material? shineMaterial, normalMaterial;
    public Renderer? modelRederer;
    public WaitForSeconds sixSecondDelay = null!, pointOneSecondDelay = null!;

    protected override void Awake()
    {
        sixSecondDelay = new WaitForSeconds(6f);
        pointOneSecondDelay = new WaitForSeconds(0.1f);
    }

    public void DangerTakesDamage(Transform attackerT, float damage)
    {
        if (isDead) return;
        health -= damage / Math.Max(1, maxHealth);
        Engine.MainCamera?.GetComponent<CameraShake>()?.AddTrauma(HitTrauma);
        StartCoroutine(BlinkRed());
        // A hair of slack: 1 - 9.5 / 10 comes out a rounding step above 0.05, and a 9.5 blow must kill.
        if (health > DeathHealth + 1e-5f) return;
        isDead = true;
        Invoke(nameof(CollectPowerWithDelay), RewardDelay);
        gameObject.tag = GameObject.Untagged;
        var v = vultureController;
        if (v is null) return;
        v.MakeVultureDead();
        v.ToggleVultureRagdoll(true, attackerT);
        StartCoroutine(v.DisappearTheCorpse(sixSecondDelay));
    }

    private IEnumerator BlinkRed()
    {
        if (modelRederer is null) yield break;
        if (shineMaterial is not null) modelRederer.material = shineMaterial;
        yield return pointOneSecondDelay;
        if (normalMaterial is not null) modelRederer.material = normalMaterial;
    }

    public void CollectPowerWithDelay() => PayReward();

    /// <summary>The kill's power credit and heal on this scene's player components.</summary>
    protected abstract void PayReward();

    protected override void Validate(SceneValidator v)
    {
        if (maxHealth <= 0) v.Fail(this, nameof(maxHealth), $"is {maxHealth}; it must be above 0");
    }
}

/// <summary>The lion scene's vulture hit sensor.</summary>
public class VultureSensor : VultureSensorBase
{
    public PlayerSecondSensor? playerSecondSensor;
    public PlayerController? playerController;

    protected override void PayReward()
    {
        playerSecondSensor?.CollectPower(powerBonus, transform);
        playerController?.IncreaseHealth();
    }
}

/// <summary>The crocodile scene's vulture hit sensor.</summary>
public class VultureSensorCroc : VultureSensorBase
{
    public PlayerSecondSensorCroc? playerSecondSensorCroc;
    public PlayerControllerCroc? playerControllerCroc;

    protected override void PayReward()
    {
        playerSecondSensorCroc?.CollectPower(powerBonus, transform);
        playerControllerCroc?.IncreaseHealth();
    }
}

/// <summary>The bear scene's vulture hit sensor.</summary>
public class VultureSensorBear : VultureSensorBase
{
    public PlayerSecondSensorBear? playerSecondSensorBear;
    public PlayerControllerBear? playerControllerBear;

    protected override void PayReward()
    {
        playerSecondSensorBear?.CollectPower(powerBonus, transform);
        playerControllerBear?.IncreaseHealth();
    }
}

/// <summary>
/// Keeps the scene's vulture zones filled: when a zone's vulture has died, a fresh copy of the zone's template
/// appears on the zone point, at most once per <see cref="longTimer"/> and only while the player is away.
/// </summary>
public class VulturesManager : Component
{
    /// <summary>A zone is refilled only while the player is farther than this from its point.</summary>
    public const float PlayerAway = 20f;

    [Required(1)] public List<GameObject> vultures = new();
    public GameObject? vultureIns;
    [Required(1)] public List<Transform> zones = new();
    public float timeRemaining = 10f;
    public float quickTimer = 5f;
    public float longTimer = 30f;
    [Required] public Transform? playerT;
    public int zoneIndex;
    public bool firstZoneIsEmpty, secondZoneIsEmpty, thirdZoneIsEmpty;

    protected override void Start() => timeRemaining = quickTimer;

    protected override void Update()
    {
        if (timeRemaining > 0)
        {
            timeRemaining -= Time.deltaTime;
            return;
        }
        int zone = firstZoneIsEmpty ? 0 : secondZoneIsEmpty ? 1 : thirdZoneIsEmpty ? 2 : -1;
        if (zone < 0)
        {
            timeRemaining = longTimer;
            return;
        }
        if (zone >= zones.Count || zone >= vultures.Count || zones[zone] is null || vultures[zone] is null)
        {
            // A zone the scene never authored cannot be refilled; forget it rather than block the later zones.
            Log.Warning($"{name}: zone {zone} has no point or template; it stays empty");
            SetEmpty(zone, false);
            return;
        }
        if (playerT is not null && Vector3.Distance(zones[zone].position, playerT.position) <= PlayerAway)
        {
            timeRemaining = quickTimer;
            return;
        }
        zoneIndex = zone;
        CreateVulture();
        timeRemaining = longTimer;
        SetEmpty(zone, false);
    }

    private void SetEmpty(int zone, bool empty)
    {
        if (zone == 0) firstZoneIsEmpty = empty;
        else if (zone == 1) secondZoneIsEmpty = empty;
        else thirdZoneIsEmpty = empty;
    }

    public void CreateVulture()
    {
        vultureIns = Instantiate(vultures[zoneIndex], zones[zoneIndex].position, Quaternion.Identity);
        vultureIns.SetActive(true);
    }

    protected override void Validate(SceneValidator v)
    {
        if (vultures.Count != zones.Count)
            v.Fail(this, nameof(vultures), $"has {vultures.Count} templates for {zones.Count} zones");
        if (!(longTimer > 0)) v.Fail(this, nameof(longTimer), $"is {longTimer}; it must be above 0");
        if (!(quickTimer > 0)) v.Fail(this, nameof(quickTimer), $"is {quickTimer}; it must be above 0");
    }
}
