namespace Thornvey.Creatures.Predators;

/// <summary>
/// What the predator spawners share: a timer that, when it runs out, looks at the current zone and spawns there if
/// the player is more than <see cref="PlayerAway"/> from it (then waits <see cref="longTimer"/>), or tries the same
/// zone again after <see cref="quickTimer"/>. Packs stand in a line along the zone's forward axis, in world rotation,
/// at the scene root; zones and templates advance together.
/// </summary>
public abstract class PredatorSpawner : Component
{
    public const float PlayerAway = 20f;
    /// <summary>Members of a pack stand this far apart along the zone's forward axis.</summary>
    public const float PackSpacing = 4f;

    public List<Transform> zones = new();
    /// <summary>Seconds until the next zone check; the first frame sets it to <see cref="quickTimer"/>.</summary>
    public float timeRemaining = 10f;
    /// <summary>The wait before the first check and before a retry at a zone too near the player.</summary>
    public float quickTimer = 5f;
    /// <summary>The wait after a pack (spawned or not) and after a task enemy.</summary>
    public float longTimer = 60f;
    public Transform? playerT;
    public int zoneIndex;
    public int howMany;

    protected abstract List<GameObject> Templates { get; }
    /// <summary>The name of the templates' field, for the scene check.</summary>
    protected abstract string TemplatesField { get; }
    protected abstract ref int TemplateIndex { get; }
    /// <summary>The fewest templates the spawner reads.</summary>
    protected virtual int MinTemplates => 1;
    /// <summary>While set the timer stands still.</summary>
    protected virtual bool Paused => false;
    /// <summary>A pack at the current zone, or nothing; the timer then waits the long time either way.</summary>
    protected abstract void SpawnAtZone();
    protected abstract void KeepCopy(GameObject copy);

    /// <summary>The first frame restarts the count, whatever a task enemy set while the spawner was off.</summary>
    protected override void Start() => timeRemaining = quickTimer;

    protected override void Update()
    {
        if (Paused) return;
        if (timeRemaining > 0)
        {
            timeRemaining -= Time.deltaTime;
            return;
        }
        if (zones.Count == 0 || Templates.Count == 0) return;
        var zone = zones[zoneIndex % zones.Count];
        if (playerT is null || Vector3.Distance(zone.position, playerT.position) > PlayerAway)
        {
            SpawnAtZone();
            timeRemaining = longTimer;
        }
        else timeRemaining = quickTimer;
    }

    /// <summary><paramref name="count"/> copies of the current template at the current zone.</summary>
    protected void SpawnPack(int count)
    {
        var template = Templates[TemplateIndex % Templates.Count];
        var zone = zones[zoneIndex % zones.Count];
        for (int i = 0; i < count; i++) KeepCopy(Copy(template, zone.position + zone.forward * (PackSpacing * i)));
    }

    /// <summary>A copy at the scene root: it comes on whether or not the spawner's own object is on.</summary>
    protected GameObject Copy(GameObject template, Vector3 at)
    {
        var copy = Instantiate(template, at, Quaternion.Identity);
        copy.SetActive(true);
        return copy;
    }

    protected void Advance()
    {
        zoneIndex = zoneIndex + 1 >= zones.Count ? 0 : zoneIndex + 1;
        ref int template = ref TemplateIndex;
        template = template + 1 >= Templates.Count ? 0 : template + 1;
    }

    protected override void Validate(SceneValidator v)
    {
        v.RequireCount(this, TemplatesField, Templates, MinTemplates);
        v.RequireCount(this, nameof(zones), zones, 1);
        if (!(quickTimer > 0)) v.Fail(this, nameof(quickTimer), $"is {quickTimer}; it must be above 0");
        if (!(longTimer > 0)) v.Fail(this, nameof(longTimer), $"is {longTimer}; it must be above 0");
        if (playerT is null) v.Fail(this, nameof(playerT), "is not set");
    }
}
