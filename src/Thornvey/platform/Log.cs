namespace Thornvey.Platform;

public enum LogLevel { Debug = 0, Info = 1, Warning = 2, Error = 3 }

/// <summary>One line; <see cref="StackTrace"/> is set on the lines that report an exception.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, int Frame, string? StackTrace = null)
{
    /// <summary>The line reports an exception (an error with its stack trace).</summary>
    public bool IsException => StackTrace is not null;

    /// <summary>The kind of line as the on-screen log names it: "Exception" or the level.</summary>
    public string TypeName => IsException ? "Exception" : Level.ToString();
}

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
        var entry = new LogEntry(level, message, FrameSource?.Invoke() ?? 0, stackTrace);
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
