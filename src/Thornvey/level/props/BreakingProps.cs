using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>
/// A crocodile-scene prop that the crocodile breaks (its "Breakable" contact, then its break animation calls
/// <see cref="Explode"/>): the prop goes, its prepared fragments fly out from its centre (farther ones harder)
/// and the power it holds flies to the counter.
/// </summary>
public sealed class PropController : Component, IBreakableProp
{
    public int powerBonus = 20;
    public int partsCount;
    public Renderer? _renderer;
    public Collider? _collider;
    public List<Rigidbody> debrisParts = new();
    public Vector3 dir;
    public float force = 3f;
    public GameObject? debrisParent;
    public GameObject? additionalObject;
    public Vector3 offset;
    public PlayerSecondSensorCroc? playerSecondSensor;

    protected override void Awake() => partsCount = debrisParts.Count;

    public void Explode()
    {
        if (_renderer is not null) _renderer.enabled = false;
        if (_collider is not null) _collider.enabled = false;
        debrisParent?.SetActive(true);
        playerSecondSensor?.CollectPower(powerBonus, transform);
        additionalObject?.SetActive(false);
        var centre = transform.position + offset;
        for (int i = 0; i < partsCount; i++)
        {
            var part = debrisParts[i];
            if (part is null || part.IsDestroyed) continue;
            // Not normalised: the fragments farther out fly harder.
            dir = part.transform.position - centre;
            part.AddForce(force * dir, ForceMode.Impulse);
        }
    }

    protected override void Validate(SceneValidator v)
    {
        if (debrisParts.Count == 0) v.Fail(this, nameof(debrisParts), "is empty: the prop has nothing to break into");
    }
}

/// <summary>A ground object that shatters when the animal runs into it: the prepared fragments burst out.</summary>
public sealed class ObjectsOnGround : Component
{
    public const string PlayerAttackerTag = AnimalChoser.PlayerAttackerTag;

    public GameObject? debrisObject;
    public Collider? myCollider;
    /// <summary>The object's drawn shape (its mesh).</summary>
    public ShapeRenderer? meshFilter;
    public Fracture? bomb;

    protected override void Start()
    {
        myCollider = GetComponent<Collider>();
        meshFilter = GetComponent<ShapeRenderer>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerAttackerTag)) return;
        if (myCollider is not null) myCollider.enabled = false;
        debrisObject?.SetActive(true);
        if (meshFilter is not null) meshFilter.enabled = false;
        bomb?.Explode(0f);
    }

    protected override void Validate(SceneValidator v)
    {
        if (bomb is null) v.Fail(this, nameof(bomb), "is not set: the object would never shatter");
    }
}

/// <summary>A fragment that goes to sleep 5 s after it settles, so the debris stops costing physics.</summary>
public sealed class DebrisPart : Component
{
    public const float SleepDelay = 5f;
    public Rigidbody? rb;

    protected override void Awake() => rb = GetComponent<Rigidbody>();

    protected override void Start() => Invoke(nameof(MakeItSleep), SleepDelay);

    protected override void OnCollisionExit(Collision collision) => Invoke(nameof(MakeItSleep), SleepDelay);

    public void MakeItSleep() => rb?.Sleep();
}

/// <summary>A fragment that stays where it lands: half a second after it meets the ground it freezes for good.</summary>
public sealed class PieceController : Component
{
    public const string GroundTag = "Ground";

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.collider.CompareTag(GroundTag)) Invoke(nameof(FreezeIt), 0.5f);
    }

    public void FreezeIt()
    {
        if (GetComponent<Rigidbody>() is { } rb) rb.isKinematic = true;
        if (GetComponent<Collider>() is { } c) c.enabled = false;
        Destroy(this);
    }
}

/// <summary>A trigger that switches off every fragment entering it.</summary>
public sealed class DisableObjects : Component
{
    public const string FragmentTag = "Fragment";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(FragmentTag)) other.gameObject.SetActive(false);
    }
}
