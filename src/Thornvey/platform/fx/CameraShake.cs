namespace Thornvey.Platform;

/// <summary>
/// Shake of the camera on its object. Hits add trauma (kept within 0..1), which dies away at <see cref="decay"/> per
/// second; the shake grows with the square of the trauma. It is applied at draw time through the camera's render
/// offsets, so the follow camera's own pose is never touched.
/// </summary>
public sealed class CameraShake : Component
{
    /// <summary>Largest offset at full trauma, metres, in the camera's own axes.</summary>
    public float maxOffset = 0.35f;
    /// <summary>Largest tilt at full trauma, degrees (pitch, yaw, roll).</summary>
    public Vector3 maxAngles = new(3f, 3f, 5f);
    public float decay = 1.2f;
    /// <summary>How fast the shake wanders, cycles per second.</summary>
    public float frequency = 18f;
    public int seed = 7;

    private Camera? cam;
    private float clock;

    public float trauma { get; private set; }

    protected override void Awake()
    {
        cam = GetComponent<Camera>();
        trauma = 0;
        clock = 0;
        if (cam is null) Log.Warning($"CameraShake on '{gameObject.Path}' has no Camera on its object; it shakes nothing");
    }

    /// <summary>Adds trauma (0.7 for a hit on an enemy, 1 for a huge prey); the sum stays within 0..1.</summary>
    public void AddTrauma(float amount)
    {
        if (!float.IsFinite(amount)) return;
        trauma = MathX.Clamp01(trauma + amount);
    }

    protected override void OnDisable()
    {
        if (cam is null) return;
        cam.renderOffset = Vector3.Zero;
        cam.renderRotationOffset = Quaternion.Identity;
    }

    protected override void LateUpdate()
    {
        if (cam is null) return;
        float dt = Time.deltaTime;
        clock += dt;
        float s = trauma * trauma;
        if (s <= 0f)
        {
            cam.renderOffset = Vector3.Zero;
            cam.renderRotationOffset = Quaternion.Identity;
        }
        else
        {
            float t = clock * frequency;
            var local = new Vector3(Noise(t, 0), Noise(t, 1), Noise(t, 2)) * (maxOffset * s);
            cam.renderOffset = transform.rotation.Rotate(local);
            cam.renderRotationOffset = MathX.Euler(maxAngles.X * s * Noise(t, 3), maxAngles.Y * s * Noise(t, 4), maxAngles.Z * s * Noise(t, 5));
        }
        trauma = MathF.Max(0f, trauma - decay * dt);
    }

    /// <summary>Smooth noise in -1..1 along t, one stream per channel.</summary>
    private float Noise(float t, int channel)
    {
        int i = (int)MathF.Floor(t);
        float f = t - i;
        float a = Hash(i, channel), b = Hash(i + 1, channel);
        float u = f * f * (3f - 2f * f);
        return a + (b - a) * u;
    }

    private float Hash(int i, int channel)
    {
        unchecked
        {
            uint h = (uint)(i * 374761393 + channel * 668265263 + seed * 2147483647);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x7FFFFF - 1f;
        }
    }
}
