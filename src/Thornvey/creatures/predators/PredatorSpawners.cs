using Thornvey.Level;
using Thornvey.Player;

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

/// <summary>
/// The den raiders' spawner: packs of one to three copies of one template come while the player holds first-kind
/// meat (the meat they steal). Each scene's copy names its interaction sensor.
/// </summary>
public abstract class DangerManagerBase : PredatorSpawner
{
    public const int MinPack = 1, MaxPack = 3;

    public List<GameObject> dangers = new();
    public GameObject? dangerIns;
    public int dangerIndex;

    /// <summary>The player's interaction sensor, whose first-kind meat calls the raiders.</summary>
    public PlayerSecondSensorBase? sensor;

    protected override List<GameObject> Templates => dangers;
    protected override string TemplatesField => nameof(dangers);
    protected override ref int TemplateIndex => ref dangerIndex;
    protected override void KeepCopy(GameObject copy) => dangerIns = copy;
    protected override void SpawnAtZone() => CreateDanger();

    /// <summary>No first-kind meat: no pack, and neither the zone nor the template moves on.</summary>
    public void CreateDanger()
    {
        if (sensor is null || sensor.MeatCount(0) <= 0) return;
        howMany = Random.Range(MinPack, MaxPack + 1);
        SpawnPack(howMany);
        Advance();
    }
}

/// <summary>A den raiders' spawner that also releases the missions' two task enemies, shown by the camera.</summary>
public abstract class TaskDangerManager : DangerManagerBase, IMissionDangers
{
    public CamCam? camCam;

    protected override int MinTemplates => 2;

    /// <summary>Template 0 one unit ahead of zone 0; the spawner then waits its long time.</summary>
    public void CreateEnemyType1()
    {
        var copy = TaskEnemy(0);
        if (copy is not null) camCam?.SetEnemyType1(copy.transform);
    }

    public void CreateEnemyType2()
    {
        var copy = TaskEnemy(1);
        if (copy is not null) camCam?.SetEnemyType2(copy.transform);
    }

    private GameObject? TaskEnemy(int template)
    {
        if (template >= dangers.Count || zones.Count == 0)
        {
            Log.Error($"{GetType().Name} on '{gameObject.Path}' has no template {template} or no zone for task enemy {template + 1}");
            return null;
        }
        var zone = zones[0];
        dangerIns = Copy(dangers[template], zone.position + zone.forward);
        timeRemaining = longTimer;
        return dangerIns;
    }
}

/// <summary>The lion scene's den raiders and task enemies.</summary>
public class DangerManager : TaskDangerManager
{
    public PlayerSecondSensor? playerSecondSensor { get => sensor as PlayerSecondSensor; set => sensor = value; }
}

/// <summary>The crocodile scene's den raiders and task enemies.</summary>
public class DangerManagerCroc : TaskDangerManager
{
    public PlayerSecondSensorCroc? playerSecondSensorCroc { get => sensor as PlayerSecondSensorCroc; set => sensor = value; }
}

/// <summary>The bear scene's den raiders; the bear has no task enemies.</summary>
public class DangerManagerBear : DangerManagerBase
{
    public PlayerSecondSensorBear? playerSecondSensorBear { get => sensor as PlayerSecondSensorBear; set => sensor = value; }
}

/// <summary>
/// Keeps up to two groups of prey hunters: whenever a group has died out, the next zone check spawns a new one of
/// one or two. While both groups live the timer stands still. Hunters learn their group from
/// <see cref="lastGroupIndex"/> on their first frame and report their deaths to it.
/// </summary>
public class PreyDangersManager : PredatorSpawner
{
    public const int MinGroup = 1, MaxGroup = 2;

    public List<GameObject> preyDangers = new();
    public GameObject? preyDangerIns;
    public int preyDangerIndex;
    public bool firstGroupIsAlive, secondGroupIsAlive;
    public int numberOfFirstGroup, numberOfSecondGroup;
    /// <summary>1 or 2: the group spawned last; 0 before the first.</summary>
    public int lastGroupIndex;

    public PreyDangersManager() { longTimer = 45f; }

    protected override List<GameObject> Templates => preyDangers;
    protected override string TemplatesField => nameof(preyDangers);
    protected override ref int TemplateIndex => ref preyDangerIndex;
    protected override bool Paused => firstGroupIsAlive && secondGroupIsAlive;
    protected override void KeepCopy(GameObject copy) => preyDangerIns = copy;
    protected override void SpawnAtZone() => CreatePreyDanger();

    public void CreatePreyDanger()
    {
        howMany = Random.Range(MinGroup, MaxGroup + 1);
        if (!firstGroupIsAlive)
        {
            firstGroupIsAlive = true;
            lastGroupIndex = 1;
            numberOfFirstGroup = howMany;
        }
        else if (!secondGroupIsAlive)
        {
            secondGroupIsAlive = true;
            numberOfSecondGroup = howMany;
            lastGroupIndex = 2;
        }
        SpawnPack(howMany);
        Advance();
    }

    public void CheckFirstGroupIsAlive()
    {
        numberOfFirstGroup--;
        if (numberOfFirstGroup <= 0) firstGroupIsAlive = false;
    }

    public void CheckSecondGroupIsAlive()
    {
        numberOfSecondGroup--;
        if (numberOfSecondGroup <= 0) secondGroupIsAlive = false;
    }
}
