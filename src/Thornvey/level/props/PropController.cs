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
