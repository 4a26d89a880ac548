/*
 * Keeps logged events in memory, in call order, once their parameter types are checked.
 */
namespace Thornvey.Platform;

public sealed class AnalyticsService
{
    private readonly List<AnalyticsEvent> events = new();
    public IReadOnlyList<AnalyticsEvent> Events => events;

    public void LogEvent(string name, params (string key, object value)[] parameters)
    {
        var d = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (k, v) in parameters)
        {
            // Null fails this test too; the throw precedes events.Add, so a rejected call records
            // nothing.
            if (v is not (string or int or long or float or double))
                throw new ArgumentException($"Analytics parameter '{k}' must be a string, an integer or a number");
            // A repeated key keeps its last value.
            d[k] = v;
        }
        events.Add(new AnalyticsEvent(name, d));
    }
}
