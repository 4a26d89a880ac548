/*
 * Runs one piece through landing, a delayed freeze, shrinking and reset. The first collision
 * schedules FreezeIt, which sets shrinking; Update then counts currentScale down, and below zero
 * calls Restore and switches the object off. MelonController also calls Restore directly, so a new
 * throw can cut in at any stage.
 */
namespace Thornvey.Level;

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
        // One axis stands for all three: Restore writes it back uniformly.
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
        // From firstScale 0.5 at speed 1, the piece is gone in about half a second.
        currentScale -= Time.deltaTime * speed;
        transform.localScale = Vector3.One * MathF.Max(currentScale, 0f);
        if (currentScale >= 0f) return;
        Restore();
        gameObject.SetActive(false);
    }

    /// <summary>Back as recorded: whole, in its place, dynamic, its collider on, ready to fall again.</summary>
    public void Restore()
    {
        // MelonController can restore a piece that has never been active, before Awake has
        // recorded anything; without this call the zero defaults would be written as its pose.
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
