namespace Thornvey.Level;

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
