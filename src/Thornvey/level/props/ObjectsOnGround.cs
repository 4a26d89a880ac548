namespace Thornvey.Level;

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
