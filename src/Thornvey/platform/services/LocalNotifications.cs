namespace Thornvey.Platform;

/// <summary>
/// Stand-in for the phone's local notifications: channels, the posting permission, and reminders scheduled
/// for a time. Nothing is ever shown; it records what it was asked so tests and the desktop can read it.
/// </summary>
public sealed class LocalNotifications
{
    private readonly List<NotificationChannel> channels = new();
    private readonly List<ScheduledNotification> pending = new();
    private readonly HashSet<string> granted = new(StringComparer.Ordinal);
    private readonly List<string> permissionRequests = new();
    private int nextId = 1;

    /// <summary>The device's wall clock, for due times.</summary>
    public Func<DateTime> Now { get; set; } = () => DateTime.Now;
    /// <summary>Whether a permission request is answered yes (the answer arrives later on a phone; here at once).</summary>
    public bool GrantOnRequest { get; set; }

    public IReadOnlyList<NotificationChannel> Channels => channels;
    public IReadOnlyList<ScheduledNotification> Pending => pending;
    public IReadOnlyList<string> PermissionRequests => permissionRequests;
    public int DisplayedCancels { get; private set; }
    public int CancelAllCount { get; private set; }

    public void CancelAllDisplayedNotifications() => DisplayedCancels++;

    public void RegisterNotificationChannel(NotificationChannel channel)
    {
        channels.RemoveAll(c => c.Id == channel.Id);
        channels.Add(channel);
    }

    public bool HasPermission(string permission) => granted.Contains(permission);
    public void Grant(string permission) => granted.Add(permission);

    public void RequestPermission(string permission)
    {
        permissionRequests.Add(permission);
        if (GrantOnRequest) granted.Add(permission);
    }

    /// <summary>Schedules a reminder on a registered channel; returns its id, or -1 for an unknown channel.</summary>
    public int SendNotification(string title, string text, DateTime fireTime, string channelId)
    {
        if (!channels.Any(c => c.Id == channelId)) return -1;
        var n = new ScheduledNotification(nextId++, channelId, title, text, fireTime);
        pending.Add(n);
        return n.Id;
    }

    public NotificationStatus CheckScheduledNotificationStatus(int id)
        => pending.Any(n => n.Id == id) ? NotificationStatus.Scheduled : NotificationStatus.Unknown;

    /// <summary>Cancels every reminder of the app, pending or shown.</summary>
    public void CancelAllNotifications()
    {
        CancelAllCount++;
        pending.Clear();
    }
}
