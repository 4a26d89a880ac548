/*
 * Checks what notifManager asks of the device's notification service when its scene starts:
 * nothing off Android; on Android a channel, a permission request if needed, and two reminders.
 * Bed places the component in a scene and fixes the service's time, then Settle runs the frames in
 * which the component starts. The tests read the results from the fake service in GlueServices,
 * and the last class repeats the check in the game's real boot scene.
 */
using Thornvey.Ads.Glue;
using Thornvey.Ads.Publisher;

namespace Thornvey.Tests.Ads.Glue;

[Collection("Ads")]
public sealed class NotificationTests
{
    private static readonly DateTime Morning = new(2026, 3, 1, 9, 0, 0);

    private static GlueBed Bed(RuntimePlatform platform, bool granted = false)
    {
        var bed = new GlueBed(platform, scene: b => b.Add<notifManager>(b.Object("notifManager")));
        // The time and the grant go in after the GlueBed constructor, which resets the services,
        // and before the first frame, when the component starts.
        GlueServices.Notifications.Now = () => Morning;
        if (granted) GlueServices.Notifications.Grant(notifManager.PostNotifications);
        return bed;
    }

    [Theory]
    [InlineData(RuntimePlatform.Desktop)]
    [InlineData(RuntimePlatform.IPhonePlayer)]
    public void Off_Android_nothing_is_asked_of_the_device(RuntimePlatform platform)
    {
        using var bed = Bed(platform);
        bed.Ads.Settle();
        var n = GlueServices.Notifications;
        Assert.Empty(n.Channels);
        Assert.Empty(n.Pending);
        Assert.Empty(n.PermissionRequests);
        Assert.Equal((0, 0), (n.DisplayedCancels, n.CancelAllCount));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)] // an earlier grant is not asked again
    public void A_start_registers_the_channel_asks_permission_and_schedules_both_reminders(bool granted, int requests)
    {
        using var bed = Bed(RuntimePlatform.Android, granted);
        bed.Ads.Settle();
        var n = GlueServices.Notifications;

        Assert.Equal(1, n.DisplayedCancels);
        Assert.Equal(new NotificationChannel("channel_id", "Notification Channel", 3, "Reminder notifications"), Assert.Single(n.Channels));
        Assert.Equal(requests, n.PermissionRequests.Count);
        // Fire times count from the start of the scene: with Morning at 9:00 they are 15:00 the
        // same day and 9:00 the next.
        Assert.Equal(
            new[]
            {
                ("channel_id", "Thornvey is waiting", "come dominate your habitat", Morning.AddHours(6)),
                ("channel_id", "Thornvey is waiting", "Come dominate your habitat!", Morning.AddHours(24)),
            },
            n.Pending.Select(p => (p.ChannelId, p.Title, p.Text, p.FireTime)));
    }

    [Fact]
    public void A_later_start_clears_the_reminders_of_the_earlier_one()
    {
        using var bed = Bed(RuntimePlatform.Android);
        bed.Ads.Settle();
        var n = GlueServices.Notifications;
        // Copied to a list now, because the reload below changes Pending.
        var first = n.Pending.Select(p => p.Id).ToList();

        // Two days on is later than both first reminders, at 6 and 24 hours, so the fire times
        // checked below can only belong to the new pair.
        n.Now = () => Morning.AddDays(2);
        // Loading the active scene again builds a new notifManager, whose start stands in for a
        // later launch.
        bed.Engine.SceneManager.LoadNow(bed.Engine.SceneManager.ActiveBuildIndex);
        bed.Ads.Settle();

        Assert.Equal(2, n.Pending.Count);
        Assert.DoesNotContain(n.Pending, p => first.Contains(p.Id));
        Assert.All(n.Pending, p => Assert.True(p.FireTime > Morning.AddDays(2)));
    }
}

[Collection("Ads")]
public sealed class BootReminderTests
{
    [Fact]
    public void The_boot_scene_schedules_the_reminders_before_it_moves_on()
    {
        using var bed = new CatalogBed();
        bed.Start(Thornvey.Scenes.SceneCatalog.Boot);
        // Enough frames for the boot scene to start its components; the reminders must still be
        // pending afterwards.
        bed.Engine.RunFrames(5);
        Assert.Equal(2, GlueServices.Notifications.Pending.Count);
    }
}
