namespace Thornvey.Platform;

public enum LogLevel { Debug = 0, Info = 1, Warning = 2, Error = 3 }

public readonly record struct LogEntry(LogLevel Level, string Message, int Frame);

/// <summary>The one logger of the game. Sinks receive every line at or above <see cref="MinLevel"/>.</summary>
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

    public void AddSink(Action<LogEntry> sink) { lock (gate) sinks.Add(sink); }

    public static Action<LogEntry> ConsoleSink => e =>
    {
        var w = e.Level >= LogLevel.Warning ? Console.Error : Console.Out;
        w.WriteLine($"[{e.Level.ToString().ToUpperInvariant()}] {e.Message}");
    };

    public IReadOnlyList<LogEntry> Recent { get { lock (gate) return recent.ToArray(); } }

    public void Write(LogLevel level, string message)
    {
        if (level < MinLevel) return;
        var entry = new LogEntry(level, message, FrameSource?.Invoke() ?? 0);
        Action<LogEntry>[] targets;
        lock (gate)
        {
            recent.Enqueue(entry);
            while (recent.Count > KeepLast) recent.Dequeue();
            targets = sinks.ToArray();
        }
        foreach (var s in targets) s(entry);
    }

    public void Debug(string m) => Write(LogLevel.Debug, m);
    public void Info(string m) => Write(LogLevel.Info, m);
    public void Warning(string m) => Write(LogLevel.Warning, m);
    public void Error(string m) => Write(LogLevel.Error, m);
}
