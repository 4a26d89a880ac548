using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>
/// A fish of the lake: it swims its loop of points, faster and turning quicker while alarmed, and stops for good
/// once caught (its catcher carries it). A caught fish leaves the lake's count.
/// </summary>
public sealed class FishController : Component, IGrabbableFish
{
    public const string IsRunningParameter = "IsRunning";
    /// <summary>Nearer than this to its point it heads for the next.</summary>
    public const float PointReach = 2f;

    [Required(1)] public List<Transform> points = new();
    public int pointIndex;
    public float rotSpeedNormal = 0.5f;
    public float rotSpeedRunning = 1.5f;
    public float normalSpeed = 1f;
    public float runSpeed = 3f;
    public bool isRunning;
    public bool isGrabbed;
    public Animator? animator;
    public FishesManager? fishesManager;

    protected override void Awake() => animator ??= GetComponent<Animator>();

    protected override void Start()
    {
        if (points.Count > 0) pointIndex = Random.Range(0, points.Count);
    }

    protected override void Update()
    {
        if (isGrabbed || points.Count == 0) return;
        var point = points[pointIndex].position;
        // Calm fish keep level; a fleeing one may dive toward its point.
        Loop.Steer(transform, point, isRunning ? runSpeed : normalSpeed, isRunning ? rotSpeedRunning : rotSpeedNormal, Time.deltaTime, level: !isRunning);
        if (Vector3.Distance(transform.position, point) < PointReach) pointIndex = (pointIndex + 1) % points.Count;
    }

    public void Running(bool state)
    {
        isRunning = state;
        animator?.SetBool(IsRunningParameter, state);
    }

    /// <summary>Caught by the bear or a grown child.</summary>
    public void FishIsGrabbed()
    {
        if (isGrabbed) return;
        isGrabbed = true;
        Running(true);
        fishesManager?.FishRemover();
    }
}

/// <summary>A fish's alarm trigger: the player's or a grown child's attack trigger sends it darting.</summary>
public sealed class FishDetector : Component
{
    [Required] public FishController fishController;

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsAttacker(other)) fishController.Running(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsAttacker(other)) fishController.Running(false);
    }

    private static bool IsAttacker(Collider other) => other.CompareTag("PlayerAttacker") || other.CompareTag("ChildAttacker");
}

/// <summary>
/// The lake's fish: at 3 or fewer, 5 s after a catch, it makes new ones up to 7, in its zones in turn, skipping a zone
/// the bear stands near (by x) so none appears under its nose. The fish are this object's children: the area the
/// grown children search. The template stands outside it.
/// </summary>
public sealed class FishesManager : Component
{
    public const string CheckCall = nameof(CheckNumberOfFishes);
    public const float RefillDelay = 5f, NearPlayerX = 10f;

    public int maxNumberOfPreys = 7;
    public int minNumberOfPreys = 3;
    public int currentNumberOfFishes;
    public int numberWeNeed;
    public int zoneIndex;
    [Required] public Transform playerT;
    [Required(1)] public List<Transform> zones = new();
    [Required] public GameObject fishForIns;
    public GameObject? fishIns;

    public void FishRemover()
    {
        currentNumberOfFishes--;
        Invoke(CheckCall, RefillDelay);
    }

    public void HowManyWeNeed() => numberWeNeed = maxNumberOfPreys - currentNumberOfFishes;

    public void CheckNumberOfFishes()
    {
        if (currentNumberOfFishes > minNumberOfPreys || zones.Count == 0) return;
        HowManyWeNeed();
        if (numberWeNeed < 1) return;
        for (int i = 0; i < numberWeNeed; i++)
        {
            if (MathF.Abs(zones[zoneIndex].position.X - playerT.position.X) < NearPlayerX) zoneIndex = (zoneIndex + 1) % zones.Count;
            fishIns = Instantiate(fishForIns, zones[zoneIndex].position, Quaternion.Identity, transform);
            fishIns.SetActive(true);
            currentNumberOfFishes++;
            zoneIndex = (zoneIndex + 1) % zones.Count;
        }
    }

    protected override void Validate(SceneValidator v)
    {
        if (fishForIns is not null && fishForIns.transform.IsChildOf(transform))
            v.Fail(this, nameof(fishForIns), "stands in the fish area; children would pick it");
    }
}

/// <summary>The splash pool of the bear's lake: each call plays the next splash on the water under a spot.</summary>
public sealed class WaterSplashManager : Component
{
    [Required(1)] public List<ParticleSystem> waterSplashes = new();
    public int index;
    public int total;
    /// <summary>The lake's surface.</summary>
    public float waterLevel;

    protected override void Awake() => total = waterSplashes.Count;

    public void EnableWaterSplash(Transform place)
    {
        if (total == 0) return;
        if (index > total - 1) index = 0;
        var splash = waterSplashes[index];
        splash.Play();
        var at = place.position;
        splash.transform.position = new Vector3(at.X, waterLevel, at.Z);
        index = index + 1 > total - 1 ? 0 : index + 1;
    }
}
