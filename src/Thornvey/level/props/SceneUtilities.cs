namespace Thornvey.Level;

/// <summary>A procedural wobble of position, rotation and scale around where the object stood on its first frame.</summary>
public sealed class OJig : Component
{
    public float power = 0.1f;
    public bool jigPosition = true;
    public Vector3 positionJigAmount;
    public float positionFrequency = 10f;
    public float positionTime;
    public bool jigRotation = true;
    public Vector3 rotationJigAmount;
    public float rotationFrequency = 10f;
    public float rotationTime;
    public bool jigScale = true;
    public Vector3 scaleJigAmount = new(0.1f, -0.1f, 0.1f);
    public float scaleFrequency = 10f;
    public float scaleTime;
    public Vector3 basePosition;
    public Quaternion baseRotation;
    public Vector3 baseScale;
    public float power1;

    protected override void Start()
    {
        basePosition = transform.localPosition;
        baseRotation = transform.localRotation;
        baseScale = transform.localScale;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        positionTime += dt * positionFrequency;
        rotationTime += dt * rotationFrequency;
        scaleTime += dt * scaleFrequency;
        if (jigPosition) transform.localPosition = basePosition + positionJigAmount * MathF.Sin(positionTime) * power;
        if (jigRotation) transform.localRotation = baseRotation * MathX.Euler(rotationJigAmount * MathF.Sin(rotationTime) * power);
        if (jigScale) transform.localScale = baseScale + scaleJigAmount * MathF.Sin(scaleTime) * power;
    }
}

/// <summary>
/// The crocodile's safari: 30 s after it is switched on the jeep leaves, unless the player stands within 15 m
/// (then it asks again every 5 s). The manager then switches itself off until the jeep is back.
/// </summary>
public sealed class SafariManagerCroc : Component
{
    public const float PlayerTooClose = 15f, RetryDelay = 5f;

    public float nextJeepDelta;
    public float nextJeepTime = 30f;
    public GameObject? jeepController;
    public Transform? playerT;

    protected override void OnEnable() => nextJeepDelta = nextJeepTime;

    protected override void Update()
    {
        nextJeepDelta -= Time.deltaTime;
        if (nextJeepDelta > 0f) return;
        if (playerT is not null && Vector3.Distance(playerT.position, transform.position) <= PlayerTooClose)
        {
            nextJeepDelta = RetryDelay;
            return;
        }
        nextJeepDelta = nextJeepTime;
        jeepController?.SetActive(true);
        gameObject.SetActive(false);
    }
}

/// <summary>Moves its object above the animal's spine on the first frame (the eating circle).</summary>
public sealed class FindFillingPosition : Component
{
    public Transform? spine;
    public float height = 2f;

    protected override void Start()
    {
        if (spine is not null) transform.position = spine.position + MathX.Up * height;
    }
}

/// <summary>Switches its object off <see cref="vanishTime"/> seconds after each time it is switched on.</summary>
public sealed class Vanisher : Component
{
    public float vanishTime = 12f;
    public float vanishDelta;

    protected override void OnEnable() => vanishDelta = vanishTime;

    protected override void Update()
    {
        vanishDelta -= Time.deltaTime;
        if (vanishDelta < 0f) gameObject.SetActive(false);
    }
}

/// <summary>
/// Keeps a far scatter group off while the camera is farther than <see cref="dis"/> along x. Only the horizontal
/// x distance counts: a group straight ahead of the camera stays on however deep it lies.
/// </summary>
public sealed class Disabler : Component
{
    public float disToCam;
    public Transform? cameraT;
    public float dis = 60f;
    public GameObject? mainGroup;

    protected override void Start()
    {
        cameraT = FindObjectsOfType<Camera>(includeInactive: true).FirstOrDefault(c => c.CompareTag("MainCamera"))?.transform;
        mainGroup = transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
    }

    protected override void Update()
    {
        if (cameraT is null || mainGroup is null) return;
        disToCam = MathF.Abs(transform.position.X - cameraT.position.X);
        bool near = disToCam < dis;
        if (mainGroup.activeSelf != near) mainGroup.SetActive(near);
    }
}

/// <summary>Shows <see cref="it"/> only while the animal stands in this zone (off at the start when the animal is far).</summary>
public sealed class DisableIt : Component
{
    public const string PlayerAttackerTag = AnimalChoser.PlayerAttackerTag;

    public GameObject? it;
    public Transform? playerT;

    protected override void Start()
    {
        if (it is not null && playerT is not null && Vector3.Distance(playerT.position, transform.position) > 20f) it.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlayerAttackerTag)) it?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PlayerAttackerTag)) it?.SetActive(false);
    }
}

/// <summary>Switches its object off when a power catcher reaches it.</summary>
public sealed class Deactivator : Component
{
    public const string PowerCatcherTag = "PowerCatcher";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PowerCatcherTag)) gameObject.SetActive(false);
    }
}
