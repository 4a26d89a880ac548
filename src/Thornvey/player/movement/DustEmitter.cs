namespace Thornvey.Player;

/// <summary>
/// Dust (or a splash) kicked up by the feet: its object's scale says how much. The particle plays only while the
/// object moves and its scale is above a trace, at a size that follows the scale, as dust emitted by distance does.
/// </summary>
public sealed class DustEmitter : Component
{
    [Required] public ParticleSystem particle;
    /// <summary>Puff size at scale 1.</summary>
    public float sizeAtScaleOne = 0.25f;
    /// <summary>Scales below this show nothing.</summary>
    public float minScale = 0.05f;

    private Vector3 lastPosition;

    protected override void Start() => lastPosition = transform.position;

    protected override void Update()
    {
        float scale = transform.lossyScale.X;
        var now = transform.position;
        bool moved = Vector3.DistanceSquared(now, lastPosition) > 1e-6f;
        lastPosition = now;
        if (scale >= minScale && moved)
        {
            particle.size = sizeAtScaleOne * scale;
            if (!particle.isPlaying) particle.Play();
        }
        else if (particle.isPlaying) particle.Stop();
    }
}
