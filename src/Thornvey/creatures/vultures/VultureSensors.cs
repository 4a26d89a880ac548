using Thornvey.Creatures.Health;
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
public abstract class VultureSensorBase : FractionHealth, IVultureTakesDamage
{
    public const string LiveTag = "Vulture";

    [Required] public VultureController? vultureController;
    public int maxHealth = 10;
    public Material? shineMaterial, normalMaterial;
    public Renderer? modelRederer;

    // With the default 10, every blow of 9.5 or more kills, the interaction sensor's 1000 at once. A maximum under 1,
    // which the scene check refuses, counts as 1: a copy made at run time never divides a blow by 0.
    protected override float MaxHealth => Math.Max(1, maxHealth);

    public void DangerTakesDamage(Transform attackerT, float damage)
    {
        if (isDead) return;
        if (!Strike(damage, HitTrauma)) return;
        MarkDead();
        var v = vultureController;
        if (v is null) return;
        v.MakeVultureDead();
        v.ToggleVultureRagdoll(true, attackerT);
        StartCoroutine(v.DisappearTheCorpse(sixSecondDelay));
    }

    protected override void Flash() => StartCoroutine(BlinkRed());

    public IEnumerator BlinkRed() => HitFlash.Blink(modelRederer, shineMaterial, normalMaterial, pointOneSecondDelay);

    protected override void Validate(SceneValidator v)
    {
        if (maxHealth <= 0) v.Fail(this, nameof(maxHealth), $"is {maxHealth}; it must be above 0");
    }
}

/// <summary>The lion scene's vulture hit sensor.</summary>
public class VultureSensor : VultureSensorBase
{
    public PlayerSecondSensor? playerSecondSensor { get => sensor as PlayerSecondSensor; set => sensor = value; }
    public PlayerController? playerController { get => player as PlayerController; set => player = value; }

}

/// <summary>The crocodile scene's vulture hit sensor.</summary>
public class VultureSensorCroc : VultureSensorBase
{
    public PlayerSecondSensorCroc? playerSecondSensorCroc { get => sensor as PlayerSecondSensorCroc; set => sensor = value; }
    public PlayerControllerCroc? playerControllerCroc { get => player as PlayerControllerCroc; set => player = value; }

}

/// <summary>The bear scene's vulture hit sensor.</summary>
public class VultureSensorBear : VultureSensorBase
{
    public PlayerSecondSensorBear? playerSecondSensorBear { get => sensor as PlayerSecondSensorBear; set => sensor = value; }
    public PlayerControllerBear? playerControllerBear { get => player as PlayerControllerBear; set => player = value; }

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
