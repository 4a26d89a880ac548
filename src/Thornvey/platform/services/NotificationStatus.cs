/*
 * Answers a status check; LocalNotifications returns only Scheduled or Unknown.
 */
namespace Thornvey.Platform;

public enum NotificationStatus { Unavailable, Unknown, Scheduled, Delivered }
