namespace Thornvey.Level;

// STAND-INS until the props land: the crocodile scene's coconut pool and the hippo's melon cut down to what the
// monkeys and the hippo need, with the same names and fields. At the merge this file goes and the props' own classes
// stay (the melons then also get their pieces and effects).

/// <summary>Stand-in: the coconut pool the monkeys throw from, one coconut after another.</summary>
public sealed class CoconutManager : Component
{
    public List<Rigidbody> bullets = new();
    public List<GameObject> hitParticles = new();
    public float shootForce = 12f;
    public int bulletIndex, hitIndex;

    public void EnableBullet(Transform bulletPlace, Transform target)
    {
        if (bullets.Count == 0) return;
        var coconut = bullets[bulletIndex];
        coconut.gameObject.SetActive(true);
        coconut.transform.position = bulletPlace.position;
        coconut.isKinematic = false;
        coconut.AddForce(shootForce * Vector3.Normalize(target.position - bulletPlace.position + MathX.Up * 0.7f), ForceMode.Impulse);
        bulletIndex = (bulletIndex + 1) % bullets.Count;
    }
}

/// <summary>Stand-in: the hippo's melon, which breaks on its first contact with anything but the thrower and lays its damage area.</summary>
public sealed class MelonController : Component
{
    public const string ThrowerTag = "Enemy";
    public const float GoneAfter = 5f;

    public Rigidbody? rb;
    public Collider? thisCollider;
    public Renderer? thisRenderer;
    public GameObject? damager;
    private bool broken;

    protected override void OnEnable() => MakeWhole();

    // A melon still on when its turn comes again is made whole by the throw that makes it dynamic.
    protected override void FixedUpdate()
    {
        if (broken && rb is { isKinematic: false }) MakeWhole();
    }

    public void MakeWhole()
    {
        broken = false;
        CancelInvoke(nameof(DisableGameobject));
        damager?.SetActive(false);
        if (thisCollider is not null) thisCollider.enabled = true;
        if (thisRenderer is not null) thisRenderer.enabled = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (broken || other.CompareTag(ThrowerTag)) return;
        broken = true;
        if (rb is not null) rb.isKinematic = true;
        if (thisCollider is not null) thisCollider.enabled = false;
        if (thisRenderer is not null) thisRenderer.enabled = false;
        if (damager is not null)
        {
            damager.transform.rotation = Quaternion.Identity;
            damager.SetActive(true);
        }
        Invoke(nameof(DisableGameobject), GoneAfter);
    }

    public void DisableGameobject() => gameObject.SetActive(false);
}
