namespace Thornvey.Platform;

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
