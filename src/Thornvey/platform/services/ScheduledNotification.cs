/*
 * Holds one notification's data as an immutable record, compared by value.
 */
namespace Thornvey.Platform;

public sealed record ScheduledNotification(int Id, string ChannelId, string Title, string Text, DateTime FireTime);
