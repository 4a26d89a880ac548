namespace Thornvey.Platform;

/// <summary>One line; <see cref="StackTrace"/> is set on the lines that report an exception.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, int Frame, string? StackTrace = null)
{
    /// <summary>The line reports an exception (an error with its stack trace).</summary>
    public bool IsException => StackTrace is not null;

    /// <summary>The kind of line as the on-screen log names it: "Exception" or the level.</summary>
    public string TypeName => IsException ? "Exception" : Level.ToString();
}
