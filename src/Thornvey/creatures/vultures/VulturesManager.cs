namespace Thornvey.Creatures.Prey;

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
