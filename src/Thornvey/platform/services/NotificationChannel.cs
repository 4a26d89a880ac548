/*
 * Describes a channel; registering another with the same Id replaces it in LocalNotifications.
 */
namespace Thornvey.Platform;

public sealed record NotificationChannel(string Id, string Name, int Importance, string Description);
