using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>The crocodile scene's coconuts: the monkeys throw them from a pool, a little above their target.</summary>
public sealed class CoconutManager : Component
{
    public List<Rigidbody> bullets = new();
    public List<GameObject> hitParticles = new();
    public float shootForce = 12f;
    public int bulletIndex, hitIndex;

    public void EnableBullet(Transform bulletPlace, Transform target)
    {
        var coconut = bullets[bulletIndex];
        coconut.gameObject.SetActive(true);
        coconut.transform.position = bulletPlace.position;
        coconut.isKinematic = false;
        coconut.AddForce(shootForce * Vector3.Normalize(target.position - bulletPlace.position + MathX.Up * 0.7f), ForceMode.Impulse);
        // The pool wraps without asking whether the coconut is still in the air.
        bulletIndex = (bulletIndex + 1) % bullets.Count;
    }

    public void EnableHitParticle(Transform pos)
    {
        var hit = hitParticles[hitIndex];
        hit.SetActive(true);
        hit.transform.position = pos.position;
        hitIndex = (hitIndex + 1) % hitParticles.Count;
    }

    protected override void Validate(SceneValidator v)
    {
        if (bullets.Count == 0) v.Fail(this, nameof(bullets), "is empty");
        if (hitParticles.Count == 0) v.Fail(this, nameof(hitParticles), "is empty");
    }
}

/// <summary>A thrown coconut: any contact ends it; the crocodile's hit box takes its damage.</summary>
public sealed class CoconutControllerCroc : Component
{
    public const string BulletTakerTag = "BulletTaker";

    public float damage = 10f;
    public Rigidbody? rb;
    public PlayerControllerCroc? playerController;
    public CoconutManager? coconutManager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(BulletTakerTag)) playerController?.PlayerLoseHealth(damage);
        if (rb is not null) rb.isKinematic = true;
        coconutManager?.EnableHitParticle(transform);
        gameObject.SetActive(false);
    }
}

/// <summary>
/// A melon the hippo throws: it passes its thrower, breaks on anything else into shrinking pieces with a
/// splash and a short damage area, and is gone 5 s later. Switched on again it is whole: every piece back.
/// </summary>
public sealed class MelonController : Component
{
    public const string ThrowerTag = "Enemy";
    public const float GoneAfter = 5f;

    public Rigidbody? rb;
    public Collider? thisCollider;
    public Renderer? thisRenderer;
    public GameObject? debrisObject;
    public GameObject? particle, damager;
    public List<GameObject> pieces = new();
    public GameObject? parent;

    /// <summary>Broken and not yet whole again.</summary>
    private bool broken;

    protected override void OnEnable() => MakeWhole();

    // The thrower switches an active melon "on" again without a new enable: its body made dynamic is the new throw.
    protected override void FixedUpdate()
    {
        if (broken && rb is { isKinematic: false }) MakeWhole();
    }

    /// <summary>Whole for a throw: its own look and collider, every piece back, the last throw's clean-up cancelled.</summary>
    public void MakeWhole()
    {
        broken = false;
        CancelInvoke(nameof(DisableGameobject));
        debrisObject?.SetActive(false);
        particle?.SetActive(false);
        damager?.SetActive(false);
        if (thisCollider is not null) thisCollider.enabled = true;
        if (thisRenderer is not null) thisRenderer.enabled = true;
        foreach (var piece in pieces)
        {
            if (piece is null) continue;
            piece.GetComponent<MelonPiece>()?.Restore();
            piece.SetActive(true);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (broken || other.CompareTag(ThrowerTag)) return;
        broken = true;
        Log.Debug($"Melon '{name}' hit '{other.name}'");
        if (rb is not null) rb.isKinematic = true;
        if (thisCollider is not null) thisCollider.enabled = false;
        if (thisRenderer is not null) thisRenderer.enabled = false;
        debrisObject?.SetActive(true);
        particle?.SetActive(true);
        damager?.SetActive(true);
        Invoke(nameof(DisableGameobject), GoneAfter);
    }

    public void DisableGameobject()
    {
        particle?.SetActive(false);
        // Pieces still shrinking go too; the next throw brings them back whole.
        foreach (var piece in pieces)
            if (piece?.GetComponent<MelonPiece>() is { IsShrinking: true } p) p.gameObject.SetActive(false);
        gameObject.SetActive(false);
    }
}

/// <summary>A melon piece: 3 s after it lands it freezes and shrinks away, then puts itself back for the next throw.</summary>
public sealed class MelonPiece : Component
{
    public float speed = 1f;
    public float currentScale = 1f;
    public float firstScale;
    public bool collided;
    public bool firstTime = true;
    public Vector3 firstPlace;
    public Quaternion firstRot;
    private bool recorded, shrinking;
    public bool IsShrinking => shrinking;

    protected override void Awake() => Record();

    protected override void Start() => firstTime = false;

    private void Record()
    {
        if (recorded) return;
        recorded = true;
        firstPlace = transform.localPosition;
        firstRot = transform.localRotation;
        firstScale = transform.localScale.X;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collided) return;
        collided = true;
        Invoke(nameof(FreezeIt), 3f);
    }

    public void FreezeIt()
    {
        if (GetComponent<Rigidbody>() is { } rb) rb.isKinematic = true;
        if (GetComponent<Collider>() is { } c) c.enabled = false;
        shrinking = true;
    }

    protected override void Update()
    {
        if (!shrinking) return;
        currentScale -= Time.deltaTime * speed;
        transform.localScale = Vector3.One * MathF.Max(currentScale, 0f);
        if (currentScale >= 0f) return;
        Restore();
        gameObject.SetActive(false);
    }

    /// <summary>Back as recorded: whole, in its place, dynamic, its collider on, ready to fall again.</summary>
    public void Restore()
    {
        Record();
        CancelInvoke(nameof(FreezeIt));
        shrinking = false;
        collided = false;
        currentScale = firstScale;
        transform.localScale = Vector3.One * firstScale;
        transform.localPosition = firstPlace;
        transform.localRotation = firstRot;
        if (GetComponent<Rigidbody>() is { } rb) rb.isKinematic = false;
        if (GetComponent<Collider>() is { } c) c.enabled = true;
    }
}
