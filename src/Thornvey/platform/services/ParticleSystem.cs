/*
 * Tracks whether an effect is running and for how long: Play restarts the clock, Update advances
 * it and ends a non-looping run at duration, and Stop or disabling ends it early.
 */
namespace Thornvey.Platform;

/// <summary>A particle effect: play, stop, is-playing. The desktop draws a simple puff while it plays.</summary>
public sealed class ParticleSystem : Component
{
    public Color color = Color.White;
    public float duration = 1f;
    public bool looping;
    public bool playOnAwake;
    public float size = 0.5f;
    public bool isPlaying { get; private set; }
    public bool isEmitting => isPlaying;
    public float playTime { get; private set; }
    public int PlayCount { get; private set; }

    /// <summary>
    /// Happens at each enable, so switching the component off and on replays the effect.
    /// </summary>
    protected override void OnEnable() { if (playOnAwake) Play(); }

    public void Play() { isPlaying = true; playTime = 0; PlayCount++; }
    public void Stop() => isPlaying = false;

    protected override void Update()
    {
        if (!isPlaying) return;
        playTime += Time.deltaTime;
        // While looping, playTime keeps growing past duration instead of wrapping.
        if (!looping && playTime >= duration) isPlaying = false;
    }

    protected override void OnDisable() => isPlaying = false;
}
