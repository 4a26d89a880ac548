namespace Thornvey.Ads.Glue;

/// <summary>A decoration that sways about the vertical axis between -60 and +60 degrees.</summary>
public sealed class Rotate : Component
{
    public const float Amplitude = 60f;
    private float loadedAt;

    protected override void Awake() => loadedAt = Time.time;

    protected override void Update()
    {
        float t = Time.time - loadedAt;
        transform.rotation = MathX.Euler(0f, Amplitude * MathF.Sin(t), 0f);
    }
}
