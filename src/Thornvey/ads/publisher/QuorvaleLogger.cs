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

    private static LogLevel Level => QuorvaleSettings.Instance?.logLevel ?? LogLevel.Warning;

    public static void Info(string text)
    {
        if ((int)Level >= (int)LogLevel.Info) AdRuntime.Engine?.Log.Info(QUORVALE_TAG + INFO_TAG + " " + text);
    }

    public static void Warn(string text)
    {
        if ((int)Level >= (int)LogLevel.Warning) AdRuntime.Engine?.Log.Warning(QUORVALE_TAG + WARN_TAG + " " + text);
    }

    public static void Error(string text)
    {
        if ((int)Level >= (int)LogLevel.Error) AdRuntime.Engine?.Log.Error(QUORVALE_TAG + ERROR_TAG + " " + text);
    }
}
