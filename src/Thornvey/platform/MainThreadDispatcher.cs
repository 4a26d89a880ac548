namespace Thornvey.Platform;

/// <summary>Work posted from other threads, run on the main thread once per frame.</summary>
public sealed class MainThreadDispatcher
{
    private readonly System.Collections.Concurrent.ConcurrentQueue<Action> queue = new();
    private readonly Logger log;
    public MainThreadDispatcher(Logger log) { this.log = log; }

    public void Post(Action a) => queue.Enqueue(a);

    public int Pending => queue.Count;

    /// <summary>Runs what was queued before the call; work posted meanwhile waits for the next frame.</summary>
    public void Drain()
    {
        int n = queue.Count;
        for (int i = 0; i < n && queue.TryDequeue(out var a); i++)
        {
            try { a(); }
            catch (Exception e) { log.Error($"Dispatched work failed: {e.GetType().Name}: {e.Message}"); }
        }
    }
}
