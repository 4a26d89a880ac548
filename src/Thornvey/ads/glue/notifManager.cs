using Thornvey.Ads.Publisher;

namespace Thornvey.Ads.Glue;

/// <summary>
/// Reminders to come back: on Android, every start clears the reminders of earlier starts and schedules two,
/// six and twenty-four hours ahead.
/// </summary>
public sealed class notifManager : Component
{
    public const string ChannelId = "channel_id";
    public const string PostNotifications = "android.permission.POST_NOTIFICATIONS";
    public const int DefaultImportance = 3;
    public const string Title = "Thornvey is waiting";

    public static readonly (string Text, double Hours)[] Reminders =
    {
        ("come dominate your habitat", 6),
        ("Come dominate your habitat!", 24),
    };

    protected override void Start()
    {
        if (!GlueServices.IsAndroid || !GlueServices.Serves(Engine)) return;
        var n = GlueServices.Notifications;
        n.CancelAllDisplayedNotifications();
        n.RegisterNotificationChannel(new NotificationChannel(ChannelId, "Notification Channel", DefaultImportance, "Reminder notifications"));
        if (!n.HasPermission(PostNotifications)) n.RequestPermission(PostNotifications);
        // Reminders of earlier starts go first, so each start leaves exactly this start's two pending.
        n.CancelAllNotifications();
        var now = n.Now();
        foreach (var (text, hours) in Reminders)
            n.SendNotification(Title, text, now.AddHours(hours), ChannelId);
    }
}
