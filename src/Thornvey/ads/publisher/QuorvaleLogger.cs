namespace Thornvey.Ads.Publisher;

/// <summary>
/// The publisher layer's tagged logger, filtered by the settings' log level (read on every call).
/// While no settings are loaded the default level (warnings and errors) applies. Nothing is written while
/// the layer is not bound to an engine.
/// </summary>
public static class QuorvaleLogger
{
    public const string QUORVALE_TAG = "[QUORVALE]";
    public const string INFO_TAG = "[INFO]";
    public const string WARN_TAG = "[WARN]";
    public const string ERROR_TAG = "[ERROR]";

    // The last tagged line of each level: a line polled every frame is tagged once, not once a frame.
    private sealed record TaggedLine(string Text, string Line);
    private static TaggedLine? lastInfo, lastWarn, lastError;

    private static string Tagged(ref TaggedLine? last, string levelTag, string text)
    {
        var seen = Volatile.Read(ref last);
        if (seen is not null && ReferenceEquals(seen.Text, text)) return seen.Line;
        var made = new TaggedLine(text, QUORVALE_TAG + levelTag + " " + text);
        Volatile.Write(ref last, made);
        return made.Line;
    }

    private static LogLevel Level => QuorvaleSettings.Instance?.logLevel ?? LogLevel.Warning;

    public static void Info(string text)
    {
        if ((int)Level >= (int)LogLevel.Info) AdRuntime.Engine?.Log.Info(Tagged(ref lastInfo, INFO_TAG, text));
    }

    public static void Warn(string text)
    {
        if ((int)Level >= (int)LogLevel.Warning) AdRuntime.Engine?.Log.Warning(Tagged(ref lastWarn, WARN_TAG, text));
    }

    public static void Error(string text)
    {
        if ((int)Level >= (int)LogLevel.Error) AdRuntime.Engine?.Log.Error(Tagged(ref lastError, ERROR_TAG, text));
    }
}
