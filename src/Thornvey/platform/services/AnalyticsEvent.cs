/*
 * Pairs an event's name with its parameters, as AnalyticsService.LogEvent builds them.
 */
namespace Thornvey.Platform;

public readonly record struct AnalyticsEvent(string Name, IReadOnlyDictionary<string, object> Parameters);
