/*
 * Adds sine offsets to the local transform captured in Start. Each frame advances three separate
 * phases and rebuilds position, rotation and scale from that stored base, so the offsets do not
 * accumulate; while a channel's flag is on, other writes to it are overwritten.
 */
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
        // Frequencies are in radians per second: at 10 a full swing takes 2π/10, about 0.63 s.
        // Phases advance even for a switched-off channel.
        positionTime += dt * positionFrequency;
        rotationTime += dt * rotationFrequency;
        scaleTime += dt * scaleFrequency;
        if (jigPosition) transform.localPosition = basePosition + positionJigAmount * MathF.Sin(positionTime) * power;
        if (jigRotation) transform.localRotation = baseRotation * MathX.Euler(rotationJigAmount * MathF.Sin(rotationTime) * power);
        // With the defaults the peak is 0.1 * 0.1 = 0.01: x and z grow while y shrinks.
        if (jigScale) transform.localScale = baseScale + scaleJigAmount * MathF.Sin(scaleTime) * power;
    }
}
