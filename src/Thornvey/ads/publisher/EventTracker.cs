/*
 * Reports game progress behind one static flag, which Initialize raises, called directly or
 * through AfterAssembliesLoaded. Until then the reporting methods log a notice and drop the event
 * rather than queue it. ClearStage sends its attribution milestone before it checks the flag.
 */
using System.Text;

namespace Thornvey.Ads.Publisher;

/// <summary>The default event tracker: stage tries, clears and custom events go to the log; stages 10, 20, 30 to attribution.</summary>
public static class EventTracker
{
    private const string NotInitialized = "Event Tracker is NOT initialized!";
    private static bool _isInitialized;

    public static bool IsInitialized => _isInitialized;

    internal static void ResetState() => _isInitialized = false;

    /// <summary>Engine hook before the first scene.</summary>
    public static void AfterAssembliesLoaded() => Initialize();

    /// <summary>
    /// A repeated call only logs, so the engine hook and a direct call may both run, in either
    /// order.
    /// </summary>
    public static void Initialize()
    {
        if (_isInitialized)
        {
            QuorvaleLogger.Info("Event Tracker is already initialized!");
            return;
        }
        QuorvaleLogger.Info("Initialize Event Tracker");
        _isInitialized = true;
    }

    public static void TryStage(int stageNum, string stageName)
    {
        if (!_isInitialized) { QuorvaleLogger.Info(NotInitialized); return; }
        QuorvaleLogger.Info($"Default Event Tracker: Trying {stageName} {stageNum}");
    }

    /// <summary>
    /// Clearing stage 20 sends "Stage20" to attribution, while 21 sends nothing there. No record of
    /// earlier clears is kept, so clearing 20 again sends it again.
    /// </summary>
    public static void ClearStage(int stageNum, string stageName)
    {
        // The milestone goes out whether or not the tracker is ready.
        if (stageNum is 10 or 20 or 30) AdRuntime.Attribution?.TrackEvent(string.Format("Stage{0}", stageNum));
        if (!_isInitialized) { QuorvaleLogger.Info(NotInitialized); return; }
        QuorvaleLogger.Info($"Default Event Tracker: Cleared {stageName} {stageNum}");
    }

    public static void LogCustomEvent(string eventName, IEnumerable<KeyValuePair<string, string>>? parameters = null)
    {
        if (!_isInitialized) { QuorvaleLogger.Info(NotInitialized); return; }
        // Only null takes this branch; an empty sequence gets the second message with no pairs
        // under it.
        if (parameters is null)
        {
            QuorvaleLogger.Info("Default Event Tracker: " + eventName + " logged without any parameters");
            return;
        }
        // The leading newline starts the pairs on their own line below the message.
        var text = new StringBuilder("\n");
        foreach (var (key, value) in parameters) text.Append(key).Append(" : ").Append(value).Append('\n');
        QuorvaleLogger.Info("Default Event Tracker: " + eventName + " logged with parameters: " + text);
    }
}
