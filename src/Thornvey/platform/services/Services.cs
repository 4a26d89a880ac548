namespace Thornvey.Platform;

public enum HapticKind { Light, Medium, Heavy }

public readonly record struct AnalyticsEvent(string Name, IReadOnlyDictionary<string, object> Parameters);

/// <summary>Stand-ins for the phone's services. Each records what it was asked so tests and the desktop can read it.</summary>
public sealed class Services
{
    public HapticsService Haptics { get; } = new();
    public AnalyticsService Analytics { get; } = new();
    public AudioService Audio { get; } = new();
}

public sealed class HapticsService
{
    private readonly List<HapticKind> pulses = new();
    public IReadOnlyList<HapticKind> Pulses => pulses;
    public void Pulse(HapticKind kind) { pulses.Add(kind); if (pulses.Count > 1000) pulses.RemoveAt(0); }
}

public sealed class AnalyticsService
{
    private readonly List<AnalyticsEvent> events = new();
    public IReadOnlyList<AnalyticsEvent> Events => events;

    public void LogEvent(string name, params (string key, object value)[] parameters)
    {
        var d = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (k, v) in parameters)
        {
            if (v is not (string or int or long or float or double))
                throw new ArgumentException($"Analytics parameter '{k}' must be a string, an integer or a number");
            d[k] = v;
        }
        events.Add(new AnalyticsEvent(name, d));
    }
}

/// <summary>A sound: a name and, for the desktop's generated tones, a pitch and a length.</summary>
public sealed class AudioClip
{
    public string name;
    public float frequency;
    public float length;
    public AudioClip(string name, float frequency = 440f, float length = 0.15f)
    {
        this.name = name; this.frequency = frequency; this.length = length;
    }
}

public readonly record struct SoundPlay(AudioClip Clip, float Volume, Vector3 Position);

/// <summary>Sounds asked for this session; the desktop drains and plays them.</summary>
public sealed class AudioService
{
    private readonly Queue<SoundPlay> queue = new();
    public int PlayedCount { get; private set; }
    public string? LastClip { get; private set; }
    internal void Play(SoundPlay p)
    {
        PlayedCount++;
        LastClip = p.Clip.name;
        queue.Enqueue(p);
        while (queue.Count > 64) queue.Dequeue();
    }
    public bool TryTake(out SoundPlay p) => queue.TryDequeue(out p);
}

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

    public void PlayOneShot(AudioClip? c, float volumeScale = 1f)
    {
        if (c is null) return;
        OneShotCount++;
        Engine.Services.Audio.Play(new SoundPlay(c, volume * volumeScale, transform.position));
    }

    public void Play()
    {
        isPlaying = true;
        if (clip is not null) Engine.Services.Audio.Play(new SoundPlay(clip, volume, transform.position));
    }

    public void Stop() => isPlaying = false;
    protected override void OnDisable() => isPlaying = false;
}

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

    protected override void OnEnable() { if (playOnAwake) Play(); }

    public void Play() { isPlaying = true; playTime = 0; PlayCount++; }
    public void Stop() => isPlaying = false;

    protected override void Update()
    {
        if (!isPlaying) return;
        playTime += Time.deltaTime;
        if (!looping && playTime >= duration) isPlaying = false;
    }

    protected override void OnDisable() => isPlaying = false;
}

/// <summary>A trail behind a moving object (foot trails, dust).</summary>
public sealed class TrailRenderer : Component
{
    public bool emitting;
    public Color color = new(0.6f, 0.5f, 0.4f, 0.6f);
    public float time = 0.5f;
}
