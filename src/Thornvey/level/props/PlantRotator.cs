namespace Thornvey.Level;

/// <summary>
/// A plant that bends away as the animal pushes through it (up to 30 degrees) and swings back once it has gone.
/// A plant still swinging back ignores the animal until it stands again; a standing plant costs nothing per frame.
/// </summary>
public sealed class PlantRotator : Component
{
    public const string PlayerAttackerTag = AnimalChoser.PlayerAttackerTag;
    public const float MaxBend = 30f, StableWithin = 4f;

    public Transform? playerT;
    public float bendSpeed = 100f;
    public float backSpeed = 3f;
    public Quaternion firstRot;
    public bool lionIsAround;
    public bool itsStable = true;

    protected override void Start() => firstRot = transform.rotation;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerAttackerTag) || !itsStable) return;
        lionIsAround = true;
        itsStable = false;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PlayerAttackerTag)) lionIsAround = false;
    }

    protected override void Update()
    {
        if (itsStable) return;
        float dt = Time.deltaTime;
        float bent = MathX.Angle(transform.rotation, firstRot);
        if (lionIsAround)
        {
            if (bent < MaxBend && playerT is not null) transform.Rotate(-(bendSpeed * dt * playerT.forward));
            return;
        }
        transform.rotation = MathX.Slerp(transform.rotation, firstRot, dt * backSpeed);
        if (MathX.Angle(transform.rotation, firstRot) < StableWithin) itsStable = true;
    }
}
