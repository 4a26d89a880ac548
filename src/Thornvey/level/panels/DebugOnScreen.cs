namespace Thornvey.Level;

/// <summary>
/// The developer's on-screen log: the last <see cref="qsize"/> lines of the game's log, an exception as its
/// message and its stack trace. Present only when the engine runs with its debug overlays; one instance lives
/// across scene loads (a later scene's copy removes itself). It listens from its creation until it is switched
/// off, and not again after.
/// </summary>
public sealed class DebugOnScreen : Component
{
    public int qsize = 15;
    public Queue<string> myLogQueue = new();
    private Action<LogEntry>? sink;
    /// <summary>The one instance kept across loads.</summary>
    private bool kept;
    private string shown = "\n";
    private bool changed;

    protected override void Awake()
    {
        if (!Engine.DebugOverlays || FindObjectsOfType<DebugOnScreen>(includeInactive: true).Any(o => o != this && o.kept))
        {
            Destroy(gameObject);
            return;
        }
        DontDestroyOnLoad(gameObject);
        kept = true;
        sink = e => HandleLog(e.Message, e.StackTrace ?? "", e.TypeName);
        Log.AddSink(sink);
        Log.Info("Started up logging.");
    }

    protected override void OnDisable()
    {
        if (sink is null) return;
        Log.RemoveSink(sink);
        sink = null;
    }

    /// <summary>The log may write from the ad layer's threads; the queue is shared with the drawing.</summary>
    public void HandleLog(string logString, string stackTrace, string type)
    {
        lock (myLogQueue)
        {
            myLogQueue.Enqueue("[" + type + "] : " + logString);
            if (type == "Exception") myLogQueue.Enqueue(stackTrace);
            while (myLogQueue.Count > Math.Max(0, qsize)) myLogQueue.Dequeue();
            changed = true;
        }
    }

    /// <summary>What the label shows: a newline, then the kept lines.</summary>
    public string Shown
    {
        get
        {
            lock (myLogQueue)
            {
                if (changed)
                {
                    shown = "\n" + string.Join("\n", myLogQueue);
                    changed = false;
                }
                return shown;
            }
        }
    }

    protected override void OnGUI(DebugGui gui) => gui.Label(10, 0, 800, Input.screenHeight, Shown, Color.Black);
}
