namespace Thornvey.Platform;

/// <summary>
/// An object that bursts into pieces after a delay. Prepared fragments (rigid bodies in <see cref="pieces"/>, or
/// under <see cref="piecesRoot"/>, which is switched on) are made dynamic and thrown out from the centre; with none
/// prepared, small cubes in the object's colour are made in its place. The object's own shapes and solid colliders
/// are hidden. Made pieces are removed after <see cref="pieceLifetime"/> seconds; prepared ones stay.
/// </summary>
public sealed class Fracture : Component
{
    public List<Rigidbody> pieces = new();
    public GameObject? piecesRoot;
    /// <summary>Cubes made when nothing is prepared.</summary>
    public int generatedPieces = 8;
    public float force = 4f;
    public float radius = 3f;
    public float upwards = 0.6f;
    public float pieceLifetime = 4f;
    public bool hideOriginal = true;

    private readonly List<GameObject> made = new();
    private float burstAt = -1f;

    public bool Exploded { get; private set; }

    protected override void Awake()
    {
        made.Clear();
        burstAt = -1f;
        Exploded = false;
    }

    /// <summary>Bursts after <paramref name="delay"/> seconds (at once for 0).</summary>
    public void Explode(float delay = 0f)
    {
        if (Exploded) return;
        if (delay <= 0f) { Burst(); return; }
        burstAt = Time.time + delay;
    }

    protected override void Update()
    {
        if (burstAt >= 0f && Time.time >= burstAt) Burst();
    }

    public void Burst()
    {
        if (Exploded) return;
        Exploded = true;
        burstAt = -1f;
        var center = transform.position;
        var all = new List<Rigidbody>();
        foreach (var p in pieces) if (p is not null && !p.IsDestroyed) all.Add(p);
        if (piecesRoot is not null)
        {
            piecesRoot.SetActive(true);
            foreach (var p in piecesRoot.GetComponentsInChildren<Rigidbody>()) if (!all.Contains(p)) all.Add(p);
        }
        if (all.Count == 0) MakePieces(center, all);
        if (hideOriginal)
        {
            foreach (var r in GetComponents<ShapeRenderer>()) r.enabled = false;
            foreach (var c in GetComponents<Collider>()) if (!c.isTrigger) c.enabled = false;
        }
        foreach (var p in all)
        {
            p.isKinematic = false;
            p.AddExplosionForce(force, center, MathF.Max(radius, 0.01f), upwards);
        }
        if (made.Count > 0 && pieceLifetime > 0) Invoke(nameof(ClearPieces), pieceLifetime);
    }

    private void MakePieces(Vector3 center, List<Rigidbody> into)
    {
        var shape = GetComponent<ShapeRenderer>();
        var size = (shape?.size ?? Vector3.One) * transform.lossyScale;
        var material = shape?.material ?? new Material("Debris", Color.Gray);
        int n = Math.Max(1, generatedPieces);
        int side = Math.Max(1, (int)MathF.Ceiling(MathF.Pow(n, 1f / 3f)));
        var cube = size / side;
        for (int i = 0; i < n; i++)
        {
            int x = i % side, y = i / side % side, z = i / (side * side) % side;
            var offset = new Vector3((x + 0.5f) / side - 0.5f, (y + 0.5f) / side - 0.5f, (z + 0.5f) / side - 0.5f) * size;
            var go = Engine.CreateObject(gameObject.name + " piece " + i);
            go.layer = gameObject.layer;
            go.transform.position = center + transform.rotation.Rotate(offset);
            go.transform.rotation = transform.rotation;
            var r = go.AddComponent<ShapeRenderer>();
            r.shape = PrimitiveShape.Box;
            r.size = cube * 0.9f;
            r.material = material;
            var c = go.AddComponent<BoxCollider>();
            c.size = cube * 0.9f;
            var rb = go.AddComponent<Rigidbody>();
            rb.mass = 0.2f;
            made.Add(go);
            into.Add(rb);
        }
    }

    public void ClearPieces()
    {
        foreach (var go in made) if (!go.IsDestroyed) Engine.Destroy(go);
        made.Clear();
    }
}
