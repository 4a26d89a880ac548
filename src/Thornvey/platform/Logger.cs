namespace Thornvey.Platform;

/// <summary>
/// The one logger of the game. Sinks receive every line at or above <see cref="MinLevel"/>, except that a line
/// said again unchanged frame after frame (a state polled each frame) is written once; its repeats are counted
/// and told in one line when another line comes, when it pauses, and every <see cref="RepeatInterval"/> seconds
/// while it goes on. A line said twice in one frame, or again after a pause, is written each time.
/// </summary>
public sealed class Logger
{
    private readonly List<Action<LogEntry>> sinks = new();
    private readonly object gate = new();
    public LogLevel MinLevel { get; set; } = LogLevel.Info;
    /// <summary>Supplies the current frame number for each line.</summary>
    public Func<int>? FrameSource { get; set; }

    /// <summary>Lines kept in memory for the debug overlay and tests (bounded).</summary>
    public int KeepLast { get; set; } = 500;
    private readonly Queue<LogEntry> recent = new();

    /// <summary>Seconds on a clock that never goes back (the engine hands it its own).</summary>
    public Func<double> TimeSource { get; set; } = static () => System.Diagnostics.Stopwatch.GetTimestamp() / (double)System.Diagnostics.Stopwatch.Frequency;

    /// <summary>How long a repeated line stays quiet before its count is told.</summary>
    public double RepeatInterval { get; set; } = 5.0;

    // The last few lines written, so two lines polled in turn are both quieted.
    private sealed class Said
    {
        public LogLevel level;
        public string message = "";
        public string? stackTrace;
        public int repeats;
        public int saidIn;
        public bool quiet;
        public double writtenAt;
    }
    private readonly Said[] said = { new(), new(), new(), new(), new(), new(), new(), new() };
    private int nextSlot;
    private readonly List<LogEntry> pending = new();

    public void AddSink(Action<LogEntry> sink) { lock (gate) sinks.Add(sink); }

    public void RemoveSink(Action<LogEntry> sink) { lock (gate) sinks.Remove(sink); }

    public static Action<LogEntry> ConsoleSink => e =>
    {
        var w = e.Level >= LogLevel.Warning ? Console.Error : Console.Out;
        w.WriteLine($"[{e.Level.ToString().ToUpperInvariant()}] {e.Message}");
        if (e.StackTrace is { Length: > 0 } trace) w.WriteLine(trace);
    };

    public IReadOnlyList<LogEntry> Recent { get { lock (gate) return recent.ToArray(); } }

    public void Write(LogLevel level, string message) => Write(level, message, null);

    /// <summary>An error that reports an exception, with its stack trace apart from the message.</summary>
    public void Exception(string message, string stackTrace) => Write(LogLevel.Error, message, stackTrace ?? "");

    private void Write(LogLevel level, string message, string? stackTrace)
    {
        if (level < MinLevel) return;
        int frame = FrameSource?.Invoke() ?? 0;
        double now = TimeSource();
        Action<LogEntry>[] targets;
        LogEntry[] lines;
        lock (gate)
        {
            var slot = SlotOf(level, message, stackTrace);
            // Said again in the next frame (or again in a frame it is already quiet in): a poll, so counted.
            if (slot is not null && (slot.saidIn == frame - 1 || (slot.saidIn == frame && slot.quiet)))
            {
                slot.saidIn = frame;
                slot.quiet = true;
                slot.repeats++;
                if (now - slot.writtenAt < RepeatInterval) return;
                // Still said after the interval: its count, and the line stays quiet for another interval.
                pending.Add(Summary(slot, frame));
                slot.repeats = 0;
                slot.writtenAt = now;
            }
            else
            {
                // Another line, or this one after a pause: the counts of the quieted ones first, so the log reads in order.
                TellRepeats(frame);
                pending.Add(new LogEntry(level, message, frame, stackTrace));
                slot ??= Remember(level, message, stackTrace);
                slot.saidIn = frame; slot.writtenAt = now; slot.quiet = false;
            }
            lines = TakePending(out targets);
        }
        Send(lines, targets);
    }

    /// <summary>Tells the counts of lines still being quieted (at exit, so no repeat goes untold).</summary>
    public void FlushRepeats()
    {
        Action<LogEntry>[] targets;
        LogEntry[] lines;
        lock (gate)
        {
            TellRepeats(FrameSource?.Invoke() ?? 0);
            if (pending.Count == 0) return;
            lines = TakePending(out targets);
        }
        Send(lines, targets);
    }

    private Said? SlotOf(LogLevel level, string message, string? stackTrace)
    {
        foreach (var slot in said)
            if (slot.level == level && slot.message.Length > 0 && string.Equals(slot.message, message, StringComparison.Ordinal)
                && string.Equals(slot.stackTrace, stackTrace, StringComparison.Ordinal))
                return slot;
        return null;
    }

    private Said Remember(LogLevel level, string message, string? stackTrace)
    {
        var slot = said[nextSlot];
        nextSlot = (nextSlot + 1) % said.Length;
        slot.level = level; slot.message = message; slot.stackTrace = stackTrace; slot.repeats = 0;
        return slot;
    }

    private void TellRepeats(int frame)
    {
        foreach (var slot in said)
            if (slot.repeats > 0) { pending.Add(Summary(slot, frame)); slot.repeats = 0; }
    }

    private static LogEntry Summary(Said slot, int frame)
        => new(slot.level, $"{slot.message} (said {slot.repeats} more time{(slot.repeats == 1 ? "" : "s")})", frame);

    private LogEntry[] TakePending(out Action<LogEntry>[] targets)
    {
        foreach (var line in pending) recent.Enqueue(line);
        while (recent.Count > KeepLast) recent.Dequeue();
        var lines = pending.ToArray();
        pending.Clear();
        targets = sinks.ToArray();
        return lines;
    }

    private static void Send(LogEntry[] lines, Action<LogEntry>[] targets)
    {
        foreach (var line in lines)
            foreach (var sink in targets) sink(line);
    }

    public void Debug(string m) => Write(LogLevel.Debug, m);
    public void Info(string m) => Write(LogLevel.Info, m);
    public void Warning(string m) => Write(LogLevel.Warning, m);
    public void Error(string m) => Write(LogLevel.Error, m);
}
