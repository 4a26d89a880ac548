/*
 * Turns play requests into SoundPlay entries for the shared AudioService, each carrying the volume
 * and position of that moment; isPlaying is a flag that no clip's end clears.
 */
namespace Thornvey.Platform;

/// <summary>An audio source with one-shot clips and a looped clip.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public float volume = 1f;
    public bool loop;
    public bool playOnAwake;
    public bool isPlaying { get; private set; }
    public int OneShotCount { get; private set; }

    protected override void Awake() { if (playOnAwake && clip is not null) Play(); }

    /// <summary>
    /// Leaves isPlaying alone; volume 0.5 with volumeScale 0.5 queues 0.25.
    /// </summary>
    public void PlayOneShot(AudioClip? c, float volumeScale = 1f)
    {
        if (c is null) return;
        OneShotCount++;
        Engine.Services.Audio.Play(new SoundPlay(c, volume * volumeScale, transform.position));
    }

    public void Play()
    {
        // Set even without a clip, when nothing is queued.
        isPlaying = true;
        if (clip is not null) Engine.Services.Audio.Play(new SoundPlay(clip, volume, transform.position));
    }

    /// <summary>
    /// Clears the flag only; a sound already queued stays there.
    /// </summary>
    public void Stop() => isPlaying = false;
    protected override void OnDisable() => isPlaying = false;
}
